namespace Twinglow.Engine;

/// <summary>How a shown advert ended.</summary>
public enum ShowResult
{
    /// <summary>Watched to the end.</summary>
    Finished,
    /// <summary>Closed before the end.</summary>
    Skipped,
    /// <summary>Could not be shown.</summary>
    Failed,
}
