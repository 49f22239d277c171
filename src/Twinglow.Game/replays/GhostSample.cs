namespace Twinglow.Game.Replays;

/// <summary>One physics step of a ghost: the heights of the left and right bulb and <see cref="Flags"/> of what they showed.</summary>
public readonly record struct GhostSample(float LeftY, float RightY, byte Flags)
{
    /// <summary>The left bulb is there (has not shattered).</summary>
    public const byte LeftAlive = 1;
    /// <summary>The right bulb is there.</summary>
    public const byte RightAlive = 2;
    /// <summary>The left bulb shows the palette colour, not white.</summary>
    public const byte LeftColoured = 4;
    /// <summary>The right bulb shows the palette colour.</summary>
    public const byte RightColoured = 8;

    /// <summary>Whether all the given flags are set.</summary>
    public bool Has(byte flag) => (Flags & flag) == flag;
}
