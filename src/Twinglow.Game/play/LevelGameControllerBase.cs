using Twinglow.Game.Replays;

namespace Twinglow.Game.Play;

/// <summary>
/// The run controller of a mode whose runs end at a finish line: the completion bookkeeping and its bonus,
/// the two-step coin settlement and the level-completed screen.
/// </summary>
public abstract class LevelGameControllerBase<TMode> : GameControllerBase<TMode> where TMode : IMode
{
    /// <summary>From a completion to the level-completed screen.</summary>
    public const float CompletionDelay = 1f;

    public static bool LevelCompleted;
    public static bool Next;

    private bool levelSet;
    public LevelControllerBase<TMode> Level { get => Need(field); set; }
    public ProgressBar ProgressBar { get => Need(field); set; }
    public Phrase LevelCompletedPhrase { get => Need(field); set; }
    public GameObject LevelCompletedScreen { get => Need(field); set; }
    /// <summary>Shown in place of the level-completed screen once the last level is done.</summary>
    public GameObject FinaleScreen { get => Need(field); set; }
    /// <summary>Where the level-completed screen says the coins came from.</summary>
    public CoinBreakdown Breakdown { get => Need(field); set; }
    private bool videoScreenDone;
    private bool lastLevelDone;

    /// <summary>The screen a completion opens: the finale after the last level, else the level-completed screen.</summary>
    private GameObject CompletedScreen => lastLevelDone ? FinaleScreen : LevelCompletedScreen;

    /// <summary>The levels there are: the level files loaded.</summary>
    private int LevelCount => Level.Levels.Length;

    /// <summary>Adds the run's coins (and bonus) to the balance and shows them.</summary>
    protected abstract void SettleCoins();

    /// <summary>Shows the run's coins without settling them again.</summary>
    protected abstract void ShowCoins();

    /// <summary>Whether the run stores its level and completions in the preferences (a player's level keeps its own records).</summary>
    protected virtual bool KeepsProgress => true;

    /// <summary>
    /// Stores the level the run plays, within the levels there are. Values above the last level come from
    /// completing it; values below 0 only from a damaged save, and would otherwise index no level.
    /// </summary>
    public override void StartRun()
    {
        int level = SafePrefs.Level(Prefs, Rules.SelectedLevelKey, LevelCount);
        if (KeepsProgress && Prefs.GetInt(Rules.SelectedLevelKey) != level) Prefs.SetInt(Rules.SelectedLevelKey, level);
        if (KeepsProgress) SafePrefs.AddCount(Prefs, Rules.RunsStartedKey);
        BuildRun();
        StartCoroutine(LoadLevel());
    }

    private IEnumerator LoadLevel()
    {
        yield return null;
        Palette.SetColor();
        Level.InstantiateLevel();
        yield return null;
        ProgressBar.SetSlider();
    }

    protected override void ResetRunState()
    {
        LevelCompleted = false;
        levelSet = false;
        lastLevelDone = false;
        Next = false;
        CurrencyControllerBase<TMode>.MoneyEarned = 0;
        CurrencyControllerBase<TMode>.Bonus = 0;
    }

    protected override void ClearCourse() => Level.DestroyLevel();

    protected override int RunLevel => SafePrefs.Level(Prefs, Rules.SelectedLevelKey, LevelCount);

    public override void FixedUpdate()
    {
        Recordings?.Step(BulbColorControllerBase<TMode>.SR1, BulbColorControllerBase<TMode>.SR2);
        if (LevelCompleted && !levelSet) CompleteLevel();
        if (!LevelCompleted && !GameOver) return;
        if (CountingDown()) return;
        if (GameOver)
        {
            if (!GameOverScreen.ActiveInHierarchy)
            {
                CountGameOver();
                Open(GameOverScreen, GameOverPhrase);
                SettleAndCount();
                Recordings?.RunEnded(Rules, RunResults.GameOver, LostProgress, CurrencyControllerBase<TMode>.MoneyEarned);
            }
            if (Retry) Restart(GameOverScreen);
            return;
        }
        var completed = CompletedScreen;
        if (NoneShown(VideoScreen, completed) && !videoScreenDone)
        {
            SettleAndCount();
            videoScreenDone = true;
        }
        if (NoneShown(completed, VideoScreen) && videoScreenDone)
        {
            Open(completed, LevelCompletedPhrase);
            ShowCoins();
            int bonus = CurrencyControllerBase<TMode>.Bonus;
            Breakdown.Show(Saturating.Subtract(CurrencyControllerBase<TMode>.MoneyEarned, bonus), bonus);
            videoScreenDone = false;
            Recordings?.RunEnded(Rules, RunResults.Completed, 100, CurrencyControllerBase<TMode>.MoneyEarned);
        }
        if (Next) Restart(completed);
    }

    /// <summary>Settles the run's coins and adds them to the mode's total.</summary>
    private void SettleAndCount()
    {
        SettleCoins();
        SafePrefs.AddCount(Prefs, Rules.CoinsEarnedKey, CurrencyControllerBase<TMode>.MoneyEarned);
    }

    // A lost run never counts as the whole way, however near the finish line it came.
    private static int LostProgress => Math.Clamp((int)ProgressBar.SliderValue, 0, 99);

    /// <summary>
    /// Once per completion: completing the furthest level reached unlocks the next one and pays the bonus, and
    /// the selection moves on to the next level.
    /// </summary>
    private void CompleteLevel()
    {
        if (!KeepsProgress)
        {
            WaitBeforeEndScreen(CompletionDelay);
            levelSet = true;
            return;
        }
        int level = SafePrefs.Level(Prefs, Rules.SelectedLevelKey, LevelCount);
        bool first = level == SafePrefs.Within(Prefs, Rules.CompletedLevelsKey, LevelCount);
        if (first) Prefs.SetInt(Rules.CompletedLevelsKey, level + 1);
        CurrencyControllerBase<TMode>.Bonus = first ? Rules.FirstCompletionBonus(level) : 0;
        SafePrefs.AddCount(Stats, StatKeys.LevelsCompleted);
        Prefs.SetInt(Rules.SelectedLevelKey, level + 1);
        lastLevelDone = level == LevelCount - 1;
        WaitBeforeEndScreen(CompletionDelay);
        levelSet = true;
    }
}
