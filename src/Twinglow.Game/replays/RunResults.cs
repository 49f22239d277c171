namespace Twinglow.Game.Replays;

/// <summary>How a run ends, as a replay's outcome names it.</summary>
public static class RunResults
{
    /// <summary>A bulb shattered and the game-over screen showed.</summary>
    public const string GameOver = "game-over";

    /// <summary>A bulb left the finish line and the level-completed screen showed.</summary>
    public const string Completed = "completed";
}
