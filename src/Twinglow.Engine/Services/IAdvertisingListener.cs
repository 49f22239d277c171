namespace Twinglow.Engine;

/// <summary>The four notifications of the advertising service, delivered on the main loop.</summary>
public interface IAdvertisingListener
{
    void OnReady(string placementId);
    void OnStarted(string placementId);
    void OnFinished(string placementId, ShowResult result);
    void OnError(string message);
}
