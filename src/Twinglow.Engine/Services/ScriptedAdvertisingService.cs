namespace Twinglow.Engine;

/// <summary>An advertising service for tests: the test sets readiness and decides how each advert ends.</summary>
public sealed class ScriptedAdvertisingService : IAdvertisingService
{
    private readonly Queue<Action> pending = new();
    private IAdvertisingListener? listener;
    private Action<ShowResult>? currentCallback;

    public bool Ready { get; set; }
    public string? GameId { get; private set; }
    public bool? TestMode { get; private set; }
    public List<string> Shown { get; } = new();
    public string? Current { get; private set; }
    public bool IsShowing => false;
    public bool HasListener => listener is not null;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
    }

    public void SetListener(IAdvertisingListener l) => listener = l;

    public bool IsReady() => Ready;

    public void Show() => Show(SimulatedAdvertisingService.DefaultPlacement);

    public void Show(string placementId)
    {
        Shown.Add(placementId);
        Current = placementId;
        currentCallback = null;
        pending.Enqueue(() => listener?.OnStarted(placementId));
    }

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

    public void Tick(float realSeconds)
    {
        while (pending.Count > 0) pending.Dequeue()();
    }
}
