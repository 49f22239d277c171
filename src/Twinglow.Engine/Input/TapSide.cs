namespace Twinglow.Engine;

/// <summary>The half of the screen a lane tap is on.</summary>
public enum TapSide
{
    /// <summary>The left half.</summary>
    Left,
    /// <summary>The right half.</summary>
    Right,
}
