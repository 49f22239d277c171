namespace Twinglow.Game.Stats;

/// <summary>
/// The keys of the totals in the stats file. Each mode's count of runs is named on its rules
/// (<see cref="ModeRules.RunsKey"/>), the top runs in <see cref="TopRuns"/>, the daily records in
/// <see cref="DailyBook"/>.
/// </summary>
public static class StatKeys
{
    public const string WallsPassed = "Walls Passed";
    public const string CoinsEarned = "Coins Earned";
    public const string CoinsSpent = "Coins Spent";
    public const string Shatters = "Shatters";
    public const string SecondsPlayed = "Seconds Played";
    public const string LevelsCompleted = "Levels Completed";
}
