namespace Twinglow.Engine;

/// <summary>An advertising service for tests: the test sets readiness and decides how each advert ends.</summary>
public sealed class ScriptedAdvertisingService : IAdvertisingService
{
    private readonly Queue<Action> pending = new();
    private IAdvertisingListener? listener;
    private Action<ShowResult>? currentCallback;

    /// <summary>What <see cref="IsReady"/> answers; the test sets it.</summary>
    public bool Ready { get; set; }
    /// <summary>The game id given at initialisation, or null.</summary>
    public string? GameId { get; private set; }
    /// <summary>The test mode given at initialisation, or null.</summary>
    public bool? TestMode { get; private set; }
    /// <summary>Placements shown, in order.</summary>
    public List<string> Shown { get; } = new();
    /// <summary>The placement showing until <see cref="End"/>, or null.</summary>
    public string? Current { get; private set; }
    /// <summary>Always false: scripted adverts never cover the game.</summary>
    public bool IsShowing => false;
    /// <summary>True once a listener is set.</summary>
    public bool HasListener => listener is not null;

    /// <summary>Records the game id and test mode.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
    }

    /// <inheritdoc />
    public void SetListener(IAdvertisingListener l) => listener = l;

    /// <summary>Answers <see cref="Ready"/>.</summary>
    public bool IsReady() => Ready;

    /// <inheritdoc />
    public void Show() => Show(SimulatedAdvertisingService.DefaultPlacement);

    /// <summary>Records the placement as shown and current; its started notification arrives at the next tick.</summary>
    public void Show(string placementId)
    {
        Shown.Add(placementId);
        Current = placementId;
        currentCallback = null;
        pending.Enqueue(() => listener?.OnStarted(placementId));
    }

    /// <summary>Shows the placement like <see cref="Show(string)"/>; the callback gets the result given to <see cref="End"/>.</summary>
    public void Show(string placementId, Action<ShowResult> onResult)
    {
        Show(placementId);
        currentCallback = onResult;
    }

    /// <summary>Ends the current advert; the notification and callback arrive at the next tick.</summary>
    public void End(ShowResult result)
    {
        var placement = Current ?? throw new InvalidOperationException("No advert is showing");
        var callback = currentCallback;
        Current = null;
        currentCallback = null;
        pending.Enqueue(() =>
        {
            callback?.Invoke(result);
            listener?.OnFinished(placement, result);
        });
    }

    /// <summary>Delivers the queued notifications and callbacks.</summary>
    public void Tick(float realSeconds)
    {
        while (pending.Count > 0) pending.Dequeue()();
    }
}
