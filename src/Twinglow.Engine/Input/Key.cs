namespace Twinglow.Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    /// <summary>The Escape key.</summary>
    Escape,
    /// <summary>The space bar.</summary>
    Space,
}
