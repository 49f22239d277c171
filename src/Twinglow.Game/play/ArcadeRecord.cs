using Twinglow.Game.Replays;

namespace Twinglow.Game.Play;

/// <summary>Arcade's record: "Attempts" counts games, "High Score" keeps the best, and the stats keep the ten best runs.</summary>
public sealed class ArcadeRecord : ScoreRecord
{
    private readonly NumberText line = new("High Score: ");

    /// <summary>Where the game that ended entered the ten best runs (0 is the best), or -1; its replay is named there.</summary>
    public int TopPlace { get; private set; } = -1;

    public override int Best => Prefs.GetInt(PrefKeys.HighScore);

    public override void RunStarted(A_ObstacleController obstacles) => SafePrefs.AddCount(Prefs, PrefKeys.Attempts);

    public override void RunEnded(int score)
    {
        if (SafePrefs.Count(Prefs, PrefKeys.HighScore) < score) Prefs.SetInt(PrefKeys.HighScore, score);
        TopPlace = TopRuns.Add(Stats, score, UtcDay.Today(Clock));
    }

    public override void KeepReplay(ReplayFile file, ReplayStore store)
    {
        if (TopPlace < 0) return;
        string name = store.NewTopArcadeName();
        TopRuns.KeepReplay(Stats, TopPlace, name);
        store.KeepAsLater(file, name, TopRuns.ReplayNames(Stats));
    }

    public override string RecordLine => line.Of(SafePrefs.Count(Prefs, PrefKeys.HighScore));
}
