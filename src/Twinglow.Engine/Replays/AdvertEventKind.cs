namespace Twinglow.Engine;

/// <summary>What reached the game from the advertising service.</summary>
public enum AdvertEventKind
{
    /// <summary>An answer to a readiness question (<see cref="IAdvertisingService.IsReady"/>).</summary>
    Answer,
    /// <summary>The ready notification of a placement.</summary>
    Ready,
    /// <summary>The started notification of a placement.</summary>
    Started,
    /// <summary>The finished notification of a placement, with its result.</summary>
    Finished,
    /// <summary>The error notification, with its message.</summary>
    Error,
    /// <summary>The result handed to the callback of a shown placement.</summary>
    Result,
}
