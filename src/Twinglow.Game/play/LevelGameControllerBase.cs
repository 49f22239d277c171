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
    private bool videoScreenDone;

    /// <summary>The levels there are: the level files loaded.</summary>
    private int LevelCount => Level.Levels.Length;

    /// <summary>Adds the run's coins (and bonus) to the balance and shows them.</summary>
    protected abstract void SettleCoins();

    /// <summary>Shows the run's coins without settling them again.</summary>
    protected abstract void ShowCoins();

    /// <summary>
    /// Stores the level the run plays, within the levels there are. Values above the last level come from
    /// completing it; values below 0 only from a damaged save, and would otherwise index no level.
    /// </summary>
    public override void StartRun()
    {
        int level = SafePrefs.Level(Prefs, Rules.SelectedLevelKey, LevelCount);
        if (Prefs.GetInt(Rules.SelectedLevelKey) != level) Prefs.SetInt(Rules.SelectedLevelKey, level);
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
                SettleCoins();
                Recordings?.RunEnded(Rules, RunResults.GameOver, LostProgress, CurrencyControllerBase<TMode>.MoneyEarned);
            }
            if (Retry) Restart(GameOverScreen);
            return;
        }
        if (NoneShown(VideoScreen, LevelCompletedScreen) && !videoScreenDone)
        {
            SettleCoins();
            videoScreenDone = true;
        }
        if (NoneShown(LevelCompletedScreen, VideoScreen) && videoScreenDone)
        {
            Open(LevelCompletedScreen, LevelCompletedPhrase);
            ShowCoins();
            videoScreenDone = false;
            Recordings?.RunEnded(Rules, RunResults.Completed, 100, CurrencyControllerBase<TMode>.MoneyEarned);
        }
        if (Next) Restart(LevelCompletedScreen);
    }

    /// <summary>
    /// Once per completion: completing the furthest level reached unlocks the next one and pays the bonus, and
    /// the selection moves on to the next level.
    /// </summary>
    // A lost run never counts as the whole way, however near the finish line it came.
    private static int LostProgress => Math.Clamp((int)ProgressBar.SliderValue, 0, 99);

    private void CompleteLevel()
    {
        int level = SafePrefs.Level(Prefs, Rules.SelectedLevelKey, LevelCount);
        bool first = level == SafePrefs.Within(Prefs, Rules.CompletedLevelsKey, LevelCount);
        if (first) Prefs.SetInt(Rules.CompletedLevelsKey, level + 1);
        CurrencyControllerBase<TMode>.Bonus = first ? Rules.FirstCompletionBonus(level) : 0;
        Prefs.SetInt(Rules.SelectedLevelKey, level + 1);
        WaitBeforeEndScreen(CompletionDelay);
        levelSet = true;
    }
}
