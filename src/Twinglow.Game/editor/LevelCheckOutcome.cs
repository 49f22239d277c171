namespace Twinglow.Game.Editor;

/// <summary>How the bot's run of a level ended.</summary>
public enum LevelCheckOutcome
{
    /// <summary>The bot crossed the finish line: the level is proven playable.</summary>
    Finishable,
    /// <summary>A bulb shattered at <see cref="LevelCheckResult.FailedRow"/>.</summary>
    Failed,
    /// <summary>The run neither finished nor failed in the time the level should take.</summary>
    TimedOut,
}
