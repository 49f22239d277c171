using Twinglow.Game.Replays;
using Twinglow.Game.Stats;

namespace Twinglow.Game.Daily;

/// <summary>
/// The daily challenge's record: each run plays the course of the UTC day it starts on, a lost game writes the
/// day's records (never arcade's "High Score" or "Attempts"), and the game-over screen shows today's best and the
/// streak. <see cref="Day"/> and <see cref="NewBestToday"/> say which run to keep as the day's ghost.
/// </summary>
public sealed class DailyRecord : ScoreRecord
{
    private readonly DailyDraws draws = new();
    private int shownBest = -1;
    private int shownStreak = -1;
    private string line = "";

    /// <summary>The day whose course the current run plays.</summary>
    public DateOnly Day { get; private set; }

    /// <summary>The game that ended beat the best of its day.</summary>
    public bool NewBestToday { get; private set; }

    public override int Best => DailyBook.BestOn(Stats, Day);

    public override void RunStarted(A_ObstacleController obstacles)
    {
        Day = UtcDay.Today(Clock);
        draws.Restart(DailySeed.Of(Day));
        obstacles.Draws = draws;
        NewBestToday = false;
    }

    public override void RunEnded(int score) => NewBestToday = DailyBook.Record(Stats, Day, score);

    public override void KeepReplay(ReplayFile file, ReplayStore store)
    {
        if (!NewBestToday) return;
        DailyBook.KeepBestReplay(Stats, Day, ReplayStore.DailyBestName);
        store.KeepAsLater(file, ReplayStore.DailyBestName, TopRuns.ReplayNames(Stats));
    }

    public override string RecordLine
    {
        get
        {
            int best = Best, streak = DailyBook.Streak(Stats, Day);
            if (best != shownBest || streak != shownStreak)
            {
                (shownBest, shownStreak) = (best, streak);
                line = string.Create(CultureInfo.InvariantCulture, $"Today's best {best} · Streak {streak}");
            }
            return line;
        }
    }
}
