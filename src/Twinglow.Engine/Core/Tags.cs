namespace Twinglow.Engine;

/// <summary>Tags known to the engine itself.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
}
