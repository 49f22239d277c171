namespace Twinglow.Game.Play;

/// <summary>Runs chapters runs: starts them, watches them end, shows the end screen and starts the next one in place.</summary>
public sealed class GameController : LevelGameControllerBase<ChaptersMode>
{
    public const int LastLevel = 23;
    public const int LevelCount = LastLevel + 1;

    private bool LevelSet;
    public BulbSkinController BSC { get => Need(field); set; }
    public BulbController BC { get => Need(field); set; }
    public LevelController LC { get => Need(field); set; }
    public ColorController CC { get => Need(field); set; }
    public ProgressBar PB { get => Need(field); set; }
    public CameraMovement CM { get => Need(field); set; }
    public Phrase GameOverP { get => Need(field); set; }
    public Phrase LevelCompletedP { get => Need(field); set; }
    public CurrencyController CurC { get => Need(field); set; }
    private float Countdown;
    public GameObject GameOverScreen { get => Need(field); set; }
    public GameObject LevelCompletedScreen { get => Need(field); set; }
    public GameObject VideoScreen { get => Need(field); set; }
    private bool VideoScreenDone;

    public override void Awake()
    {
        Paused = false;
        LevelStartFunction();
        VariableReset();
    }

    public void LevelStartFunction()
    {
        int level = RunRules.ClampLevel(Prefs, PrefKeys.SelectedLevel, LastLevel);
        BSC.SetSkin();
        BC.InstantiateBulbs(5 + level % 6 / 2);
        CM.CameraShakeReload();
        StartCoroutine(LoadLevel());
    }

    private IEnumerator LoadLevel()
    {
        yield return null;
        CC.SetColor();
        LC.InstantiateLevel();
        yield return null;
        PB.SetSlider();
    }

    public void VariableReset()
    {
        GameOver = false;
        LevelCompleted = false;
        LevelSet = false;
        Retry = false;
        Next = false;
        CurrencyController.MoneyEarned = 0;
        CurrencyController.Bonus = 0;
        Countdown = 0.5f;
    }

    public void LevelReload()
    {
        BC.DestroyBulbs();
        LC.DestroyLevel();
        LevelStartFunction();
    }

    public override void FixedUpdate()
    {
        if (LevelCompleted && !LevelSet)
        {
            int level = SafePrefs.Level(Prefs, PrefKeys.SelectedLevel, LevelCount);
            CurrencyController.Bonus = RunRules.FirstCompletion(Prefs, PrefKeys.CompletedLevels, level, LevelCount) ? (level / 6 * 10 + 10) * (level % 6) : 0;
            Prefs.SetInt(PrefKeys.SelectedLevel, level + 1);
            Countdown = 1f;
            LevelSet = true;
        }
        if (!LevelCompleted && !GameOver) return;
        if (RunRules.CountingDown(ref Countdown, Time.DeltaTime)) return;
        if (GameOver)
        {
            if (RunRules.OpenGameOver(Prefs, GameOverScreen, GameOverP)) CurC.SetCurrency();
            if (Retry) Restart(GameOverScreen);
            return;
        }
        if (RunRules.NoneShown(VideoScreen, LevelCompletedScreen) && !VideoScreenDone)
        {
            CurC.SetCurrency();
            VideoScreenDone = true;
        }
        if (RunRules.NoneShown(LevelCompletedScreen, VideoScreen) && VideoScreenDone)
        {
            RunRules.Open(LevelCompletedScreen, LevelCompletedP);
            CurC.SetText();
            VideoScreenDone = false;
        }
        if (Next) Restart(LevelCompletedScreen);
    }

    /// <summary>A fresh run of the level now selected, in place of the end screen.</summary>
    private void Restart(GameObject endScreen)
    {
        VariableReset();
        LevelReload();
        endScreen.SetActive(false);
    }
}
