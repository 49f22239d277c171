namespace Twinglow.Game.Stats;

/// <summary>
/// The ten best arcade runs in the stats file, best first, as three keys per place ("Top Run 1 Score", "... Date",
/// "... Replay"). A tie keeps the older run above the newer one.
/// </summary>
public static class TopRuns
{
    public const int Count = 10;

    private static readonly string[] ScoreKeys = Keys("Score");
    private static readonly string[] DateKeys = Keys("Date");
    private static readonly string[] ReplayKeys = Keys("Replay");

    /// <summary>The run at <paramref name="place"/> (0 is the best); a score of 0 marks an empty place.</summary>
    public static TopRun At(IPreferenceStore stats, int place) =>
        new(SafePrefs.Count(stats, ScoreKeys[place]), stats.GetString(DateKeys[place]), stats.GetString(ReplayKeys[place]));

    /// <summary>
    /// Puts a run of <paramref name="score"/> on <paramref name="date"/> into its place; the place it took (0 is the
    /// best), or -1 when it scored nothing or fewer than all ten.
    /// </summary>
    public static int Add(IPreferenceStore stats, int score, DateOnly date, string replay = "")
    {
        if (score <= 0) return -1;
        int place = 0;
        while (place < Count && At(stats, place).Score >= score) place++;
        if (place == Count) return -1;
        for (int i = Count - 1; i > place; i--) Write(stats, i, At(stats, i - 1));
        Write(stats, place, new TopRun(score, DayText(date), replay));
        return place;
    }

    /// <summary>Names the replay file kept of the run at <paramref name="place"/>, once it is written.</summary>
    public static void KeepReplay(IPreferenceStore stats, int place, string replay) => stats.SetString(ReplayKeys[place], replay);

    /// <summary>The replay files the ten places name, empty names included.</summary>
    public static string[] ReplayNames(IPreferenceStore stats)
    {
        var names = new string[Count];
        for (int place = 0; place < Count; place++) names[place] = stats.GetString(ReplayKeys[place]);
        return names;
    }

    public static string DayText(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static void Write(IPreferenceStore stats, int place, TopRun run)
    {
        stats.SetInt(ScoreKeys[place], run.Score);
        stats.SetString(DateKeys[place], run.Date);
        stats.SetString(ReplayKeys[place], run.Replay);
    }

    private static string[] Keys(string what)
    {
        var keys = new string[Count];
        for (int i = 0; i < Count; i++) keys[i] = $"Top Run {i + 1} {what}";
        return keys;
    }
}
