namespace Twinglow.Game.Editor;

/// <summary>
/// Whether the bot finished a level. <see cref="FailedRow"/> is the row it shattered on (the row count for the
/// finish line), <see cref="Seed"/> the run that decided it and <see cref="Frames"/> how long that run took.
/// </summary>
public sealed record LevelCheckResult(LevelCheckOutcome Outcome, int FailedRow, int Seed, int Frames)
{
    public bool IsPlayable => Outcome == LevelCheckOutcome.Finishable;

    public static LevelCheckResult Finished(int seed, int frames) => new(LevelCheckOutcome.Finishable, -1, seed, frames);

    public static LevelCheckResult FailedAt(int row, int seed, int frames) => new(LevelCheckOutcome.Failed, row, seed, frames);

    public static LevelCheckResult TimedOut(int seed, int frames) => new(LevelCheckOutcome.TimedOut, -1, seed, frames);
}
