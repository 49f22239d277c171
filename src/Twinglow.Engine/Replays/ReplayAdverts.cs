namespace Twinglow.Engine;

/// <summary>
/// Stands between the game and the host's advertising service. With nothing recording or playing it only passes
/// calls on. While recording it notes every readiness answer, notification and result callback in the frame's
/// order; while playing it hands the game the recorded ones instead and never asks the host's service, so an
/// advert's outcome replays even though the real service depends on wall-clock time.
/// </summary>
internal sealed class ReplayAdverts : IAdvertisingService, IAdvertisingListener
{
    private readonly IAdvertisingService inner;
    private readonly Action<ShowResult> innerResult;
    private IAdvertisingListener? listener;
    private Action<ShowResult>? resultCallback;
    private ReplayRecorder? recorder;
    private ReplayPlayer? player;
    private bool inTick;

    public ReplayAdverts(IAdvertisingService inner)
    {
        this.inner = inner;
        innerResult = OnResult;
    }

    /// <summary>Called at the start of every frame with what is recording or playing in it.</summary>
    public void BeginFrame(ReplayRecorder? frameRecorder, ReplayPlayer? framePlayer)
    {
        recorder = frameRecorder;
        player = framePlayer;
    }

    public bool IsShowing => player is not null ? player.Current >= 0 && player.Frames[player.Current].Frozen : inner.IsShowing;

    public void Initialize(string gameId, bool testMode) => inner.Initialize(gameId, testMode);

    public void SetListener(IAdvertisingListener l)
    {
        listener = l;
        inner.SetListener(this);
    }

    public bool IsReady()
    {
        if (player is not null) return ReplayedAnswer(player);
        bool ready = inner.IsReady();
        recorder?.AddAdvert(new AdvertEvent(AdvertEventKind.Answer, inTick, "", ShowResult.Finished, ready));
        return ready;
    }

    public void Show() => Show(SimulatedAdvertisingService.DefaultPlacement);

    public void Show(string placementId)
    {
        resultCallback = null;
        if (player is null) inner.Show(placementId);
    }

    public void Show(string placementId, Action<ShowResult> onResult)
    {
        resultCallback = onResult;
        if (player is null) inner.Show(placementId, innerResult);
    }

    public void Tick(float realSeconds)
    {
        inTick = true;
        if (player is not null) DeliverRecorded(player);
        else inner.Tick(realSeconds);
        inTick = false;
    }

    public void OnReady(string placementId) => Pass(new AdvertEvent(AdvertEventKind.Ready, inTick, placementId, ShowResult.Finished, false));

    public void OnStarted(string placementId) => Pass(new AdvertEvent(AdvertEventKind.Started, inTick, placementId, ShowResult.Finished, false));

    public void OnFinished(string placementId, ShowResult result) => Pass(new AdvertEvent(AdvertEventKind.Finished, inTick, placementId, result, false));

    public void OnError(string message) => Pass(new AdvertEvent(AdvertEventKind.Error, inTick, message, ShowResult.Failed, false));

    private void OnResult(ShowResult result) => Pass(new AdvertEvent(AdvertEventKind.Result, inTick, "", result, false));

    // Notifications from the host's service: ignored while playing, noted while recording, passed on otherwise.
    private void Pass(in AdvertEvent e)
    {
        if (player is not null) return;
        recorder?.AddAdvert(e);
        Deliver(e);
    }

    private void Deliver(in AdvertEvent e)
    {
        switch (e.Kind)
        {
            case AdvertEventKind.Ready: listener?.OnReady(e.Text); break;
            case AdvertEventKind.Started: listener?.OnStarted(e.Text); break;
            case AdvertEventKind.Finished: listener?.OnFinished(e.Text, e.Result); break;
            case AdvertEventKind.Error: listener?.OnError(e.Text); break;
            case AdvertEventKind.Result:
                var callback = resultCallback;
                resultCallback = null;
                callback?.Invoke(e.Result);
                break;
        }
    }

    private void DeliverRecorded(ReplayPlayer p)
    {
        while (p.PeekAdvert(out var e) && e.DuringTick)
        {
            p.TakeAdvert();
            // An answer here was asked by a callback in the recording; nothing asked it now.
            if (e.Kind == AdvertEventKind.Answer) p.MarkDiverged();
            else Deliver(e);
        }
    }

    private static bool ReplayedAnswer(ReplayPlayer p)
    {
        if (p.PeekAdvert(out var e) && e.Kind == AdvertEventKind.Answer)
        {
            p.TakeAdvert();
            return e.Answer;
        }
        p.MarkDiverged();
        return false;
    }
}
