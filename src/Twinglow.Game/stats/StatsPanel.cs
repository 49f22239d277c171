namespace Twinglow.Game.Stats;

/// <summary>
/// The stats panel: the totals line by line, and the ten best arcade runs with their dates. The totals follow the
/// stats file as the menu changes it (a skin bought); the run in progress when the menu was opened is added first.
/// </summary>
public sealed class StatsPanel : Behaviour
{
    /// <summary>The totals' captions, in the order of their lines.</summary>
    public static readonly string[] Captions =
    [
        "Chapters runs", "Classic runs", "Arcade runs", "Daily runs", "Walls passed", "Coins earned", "Coins spent",
        "Shatters", "Time played", "Levels completed", "Best arcade score", "Best daily score", "Best daily, last 30 days",
        "Longest daily streak",
    ];

    private const int TimeLine = 8;

    public TextLabel[] Values { get; set; } = [];
    public TextLabel[] TopScores { get; set; } = [];
    public TextLabel[] TopDates { get; set; } = [];
    /// <summary>Each best run's watch button, hidden unless a replay of the run is kept.</summary>
    public GameObject[] WatchButtons { get; set; } = [];

    private readonly NumberText[] numbers = new NumberText[Captions.Length];
    private int shownSeconds = -1;
    private string timeText = "";

    public override void Start()
    {
        var store = Replays.RunRecordings.For(Runtime)?.Store;
        for (int i = 0; i < numbers.Length; i++) numbers[i] = new NumberText();
        RunTally.Flush(Stats);
        for (int place = 0; place < TopRuns.Count; place++)
        {
            var run = TopRuns.At(Stats, place);
            TopScores[place].Text = run.Score > 0 ? run.Score.ToString(CultureInfo.InvariantCulture) : "-";
            TopDates[place].Text = run.Score > 0 ? run.Date : "";
            WatchButtons[place].SetActive(run.Score > 0 && store is not null && store.Has(run.Replay));
        }
        Update();
    }

    public override void Update()
    {
        for (int line = 0; line < Values.Length; line++)
            Values[line].Text = line == TimeLine ? TimeText(SafePrefs.Count(Stats, StatKeys.SecondsPlayed)) : numbers[line].Of(ValueOf(line));
    }

    private int ValueOf(int line) => line switch
    {
        0 => SafePrefs.Count(Stats, ModeRules.Chapters.RunsKey),
        1 => SafePrefs.Count(Stats, ModeRules.Classic.RunsKey),
        2 => SafePrefs.Count(Stats, ModeRules.Arcade.RunsKey),
        3 => SafePrefs.Count(Stats, ModeRules.Daily.RunsKey),
        4 => SafePrefs.Count(Stats, StatKeys.WallsPassed),
        5 => SafePrefs.Count(Stats, StatKeys.CoinsEarned),
        6 => SafePrefs.Count(Stats, StatKeys.CoinsSpent),
        7 => SafePrefs.Count(Stats, StatKeys.Shatters),
        9 => SafePrefs.Count(Stats, StatKeys.LevelsCompleted),
        10 => SafePrefs.Count(Prefs, PrefKeys.HighScore),
        11 => DailyBook.BestEver(Stats),
        12 => DailyBook.BestOfLastDays(Stats, UtcDay.Today(Clock)),
        _ => DailyBook.LongestStreak(Stats),
    };

    /// <summary>"45s", "12m 05s", "3h 07m": rebuilt only when the number of seconds changes.</summary>
    private string TimeText(int seconds)
    {
        if (seconds == shownSeconds) return timeText;
        shownSeconds = seconds;
        int hours = seconds / 3600, minutes = seconds / 60 % 60;
        timeText = hours > 0 ? string.Create(CultureInfo.InvariantCulture, $"{hours}h {minutes:00}m")
            : minutes > 0 ? string.Create(CultureInfo.InvariantCulture, $"{minutes}m {seconds % 60:00}s")
            : string.Create(CultureInfo.InvariantCulture, $"{seconds}s");
        return timeText;
    }
}
