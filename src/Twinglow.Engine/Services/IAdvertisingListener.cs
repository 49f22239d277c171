namespace Twinglow.Engine;

/// <summary>The four notifications of the advertising service, delivered on the main loop.</summary>
public interface IAdvertisingListener
{
    /// <summary>A placement became ready to show.</summary>
    void OnReady(string placementId);
    /// <summary>An advert of the placement started.</summary>
    void OnStarted(string placementId);
    /// <summary>An advert of the placement ended, with how it ended.</summary>
    void OnFinished(string placementId, ShowResult result);
    /// <summary>Something went wrong; the message says what.</summary>
    void OnError(string message);
}
