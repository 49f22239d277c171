namespace Twinglow.Engine;

/// <summary>Video adverts by placement. Every notification and result callback arrives from <see cref="Tick"/>.</summary>
public interface IAdvertisingService
{
    /// <summary>Starts the service for the given game id; test mode asks for test adverts.</summary>
    void Initialize(string gameId, bool testMode);
    /// <summary>Sets the listener that receives the notifications.</summary>
    void SetListener(IAdvertisingListener listener);

    /// <summary>Whether the default placement can be shown now.</summary>
    bool IsReady();

    /// <summary>Shows the default placement.</summary>
    void Show();

    /// <summary>Shows the given placement.</summary>
    void Show(string placementId);

    /// <summary>Shows a placement and reports its outcome once through the callback.</summary>
    void Show(string placementId, Action<ShowResult> onResult);

    /// <summary>True while an advert covers the game; the runtime then stands the game's time and input still.</summary>
    bool IsShowing { get; }

    /// <summary>Called by the runtime once per host frame with the real seconds elapsed.</summary>
    void Tick(float realSeconds);
}
