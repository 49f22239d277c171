using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>The game's sounds by name and length; the host synthesizes each one.</summary>
public static class Sounds
{
    /// <summary>A soft pop when a tap toggles a bulb.</summary>
    public static readonly AudioClip Tap = new("tap", 0.16f);
    /// <summary>A bright chime when a wall dissolves.</summary>
    public static readonly AudioClip WallHit = new("wall-hit", 0.5f);
    /// <summary>Glass breaking when a bulb shatters.</summary>
    public static readonly AudioClip Shatter = new("shatter", 0.7f);
    /// <summary>A short click for buttons.</summary>
    public static readonly AudioClip Click = new("click", 0.12f);
    /// <summary>A rising confirmation for starting a level.</summary>
    public static readonly AudioClip Confirm = new("confirm", 0.35f);
    /// <summary>The background music track, long enough for the two-source relay to be heard.</summary>
    public static readonly AudioClip MusicTrack = new("music", 150f);
}
