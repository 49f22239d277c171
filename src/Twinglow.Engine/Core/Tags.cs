namespace Twinglow.Engine;

/// <summary>Tags known to the engine itself.</summary>
public static class Tags
{
    /// <summary>The tag of objects given none.</summary>
    public const string Untagged = "Untagged";
}
