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
    /// <summary>A rising run of notes as the level-completed screen opens.</summary>
    public static readonly AudioClip LevelCompleted = new("level-completed", 1.1f);
    /// <summary>Coins pouring in while an end screen counts them up.</summary>
    public static readonly AudioClip CoinsCounted = new("coins-counted", 0.8f);
    /// <summary>A bright fanfare for a new arcade record.</summary>
    public static readonly AudioClip NewBest = new("new-best", 1.4f);
    /// <summary>A soft falling phrase as the game-over screen opens: a loss, not a punishment.</summary>
    public static readonly AudioClip GameOver = new("game-over", 0.9f);
    /// <summary>A hopeful question as the continue offer appears.</summary>
    public static readonly AudioClip ContinueOffer = new("continue-offer", 0.7f);
    /// <summary>A sparkle of coins when the daily reward is claimed.</summary>
    public static readonly AudioClip DailyClaim = new("daily-claim", 0.9f);
    /// <summary>The background music track, long enough for the two-source relay to be heard.</summary>
    public static readonly AudioClip MusicTrack = new("music", 150f);

    /// <summary>Every short effect, for the host to make ahead of play.</summary>
    public static readonly AudioClip[] Effects =
        [Tap, WallHit, Shatter, Click, Confirm, LevelCompleted, CoinsCounted, NewBest, GameOver, ContinueOffer, DailyClaim];
}
