namespace Twinglow.Engine;

/// <summary>How a shown advert ended.</summary>
public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}
