namespace Twinglow.Engine;

/// <summary>
/// An offline stand-in for a real advertising network. Placements become ready a while after start-up and
/// after each advert. Showing one puts up a full-screen advert card with its own countdown: interstitials can
/// be skipped after a moment, rewarded videos can be closed at any time and report "skipped" if closed early.
/// </summary>
/// <param name="readyDelay">Seconds until a placement is ready, after initialisation and after each advert.</param>
/// <param name="interstitialLength">Seconds an interstitial runs.</param>
/// <param name="rewardedLength">Seconds a rewarded video runs.</param>
/// <param name="skipAfter">Seconds before an interstitial can be skipped.</param>
public sealed class SimulatedAdvertisingService(float readyDelay = 3f, float interstitialLength = 5f, float rewardedLength = 6f, float skipAfter = 2f)
    : IAdvertisingService
{
    /// <summary>The interstitial placement that <see cref="Show()"/> shows.</summary>
    public const string DefaultPlacement = "defaultVideo";
    /// <summary>The rewarded placement: closable at any time, skipped when closed early.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    private readonly Queue<(Kind kind, string placement, ShowResult result, string message)> notices = new();
    private IAdvertisingListener? listener;
    private Action<ShowResult>? callback;
    private float readyIn;
    private bool initialized;

    private enum Kind { Ready, Started, Finished, Error }

    /// <summary>Seconds until a placement is ready, after initialisation and after each advert.</summary>
    public float ReadyDelay { get; } = readyDelay;
    /// <summary>Seconds an interstitial runs.</summary>
    public float InterstitialLength { get; } = interstitialLength;
    /// <summary>Seconds a rewarded video runs.</summary>
    public float RewardedLength { get; } = rewardedLength;
    /// <summary>Seconds before an interstitial can be skipped.</summary>
    public float SkipAfter { get; } = skipAfter;

    /// <summary>The game id given at initialisation, or null.</summary>
    public string? GameId { get; private set; }

    /// <summary>The placement on the card, or null when no advert is up.</summary>
    public string? CardPlacement { get; private set; }
    /// <summary>True while the card shows the rewarded placement.</summary>
    public bool CardIsRewarded => CardPlacement == RewardedPlacement;
    /// <summary>Seconds until the advert on the card finishes.</summary>
    public float CardSecondsLeft { get; private set; }
    /// <summary>Seconds the advert on the card has been up.</summary>
    public float CardElapsed { get; private set; }

    /// <summary>Interstitials offer a skip control once <see cref="SkipAfter"/> seconds have passed.</summary>
    public bool CardCanSkip => CardPlacement is not null && !CardIsRewarded && CardElapsed >= SkipAfter;

    /// <summary>Rewarded videos offer a close control at any time.</summary>
    public bool CardCanClose => CardIsRewarded;

    /// <summary>True while an advert card is up.</summary>
    public bool IsShowing => CardPlacement is not null;

    /// <summary>Records the game id; the first call starts the ready countdown.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        if (initialized) return;
        initialized = true;
        readyIn = ReadyDelay;
    }

    /// <inheritdoc />
    public void SetListener(IAdvertisingListener l) => listener = l;

    /// <summary>True once initialised and the ready delay has passed, while no card is up.</summary>
    public bool IsReady() => initialized && !IsShowing && readyIn <= 0f;

    /// <inheritdoc />
    public void Show() => Show(DefaultPlacement);

    /// <summary>Puts up the placement's card; when not ready, reports an error and a failed finish instead.</summary>
    public void Show(string placementId) => Open(placementId, null);

    /// <summary>Shows the placement like <see cref="Show(string)"/>, reporting the outcome once through the callback.</summary>
    public void Show(string placementId, Action<ShowResult> onResult) => Open(placementId, onResult);

    private void Open(string placementId, Action<ShowResult>? onResult)
    {
        if (!IsReady())
        {
            notices.Enqueue((Kind.Error, placementId, ShowResult.Failed, $"placement {placementId} is not ready"));
            notices.Enqueue((Kind.Finished, placementId, ShowResult.Failed, ""));
            callback = onResult;
            return;
        }
        CardPlacement = placementId;
        CardElapsed = 0f;
        CardSecondsLeft = placementId == RewardedPlacement ? RewardedLength : InterstitialLength;
        callback = onResult;
        notices.Enqueue((Kind.Started, placementId, ShowResult.Finished, ""));
    }

    /// <summary>The skip control of an interstitial.</summary>
    public void Skip()
    {
        if (CardCanSkip) Close(ShowResult.Skipped);
    }

    /// <summary>The close control of a rewarded video: early closes count as skipped.</summary>
    public void CloseRewarded()
    {
        if (CardCanClose) Close(CardSecondsLeft > 0f ? ShowResult.Skipped : ShowResult.Finished);
    }

    private void Close(ShowResult result)
    {
        var placement = CardPlacement ?? DefaultPlacement;
        CardPlacement = null;
        readyIn = ReadyDelay;
        notices.Enqueue((Kind.Finished, placement, result, ""));
    }

    /// <summary>Runs the card's countdown (finishing the advert at zero) or the ready countdown, then delivers the queued notifications and callbacks.</summary>
    public void Tick(float realSeconds)
    {
        if (IsShowing)
        {
            CardElapsed += realSeconds;
            CardSecondsLeft = MathF.Max(0f, CardSecondsLeft - realSeconds);
            if (CardSecondsLeft <= 0f) Close(ShowResult.Finished);
        }
        else if (initialized && readyIn > 0f)
        {
            readyIn -= realSeconds;
            if (readyIn <= 0f) notices.Enqueue((Kind.Ready, DefaultPlacement, ShowResult.Finished, ""));
        }
        while (notices.Count > 0)
        {
            var (kind, placement, result, message) = notices.Dequeue();
            switch (kind)
            {
                case Kind.Ready: listener?.OnReady(placement); break;
                case Kind.Started: listener?.OnStarted(placement); break;
                case Kind.Error: listener?.OnError(message); break;
                case Kind.Finished:
                    var cb = callback;
                    callback = null;
                    cb?.Invoke(result);
                    listener?.OnFinished(placement, result);
                    break;
            }
        }
    }
}
