namespace Twinglow.Game.Play;

/// <summary>Runs arcade games: start, the continue offer, the game-over screen with the high score, retries and continues.</summary>
public sealed class A_GameController : GameControllerBase<ArcadeMode>
{
    /// <summary>The score from which a lost game first offers a continue.</summary>
    public const int ContinueOfferScore = 50;

    public static bool Continue;
    public BulbSkinController BSC { get => Need(field); set; }
    public BulbController BC { get => Need(field); set; }
    public ColorController CC { get => Need(field); set; }
    public A_CameraMovement CM { get => Need(field); set; }
    public Phrase GameOverP { get => Need(field); set; }
    public CurrencyController CurC { get => Need(field); set; }
    public A_ObstacleController OC { get => Need(field); set; }
    public A_ScoreController SC { get => Need(field); set; }
    public GameObject GameOverScreen { get => Need(field); set; }
    public GameObject VideoScreen { get => Need(field); set; }
    private float Countdown;
    public static bool VideoScreenDone;

    public override void Awake()
    {
        Paused = false;
        LevelStartFunction();
        VariableReset();
    }

    public void LevelStartFunction()
    {
        BSC.SetSkin();
        BC.InstantiateBulbs(5f);
        CM.CameraShakeReload();
        OC.SpawnObstacles();
        StartCoroutine(LoadLevel());
        SafePrefs.AddCount(Prefs, PrefKeys.Attempts);
    }

    private IEnumerator LoadLevel()
    {
        yield return null;
        CC.SetColor();
    }

    public void VariableReset()
    {
        GameOver = false;
        Retry = false;
        CurrencyController.MoneyEarned = 0;
        Countdown = 0.5f;
        A_ScoreController.Score = 0;
        Continue = false;
        VideoScreenDone = false;
    }

    public void LevelReload()
    {
        BC.DestroyBulbs();
        OC.DestroyObstacle();
        LevelStartFunction();
    }

    public override void FixedUpdate()
    {
        if (GameOver && !RunRules.CountingDown(ref Countdown, Time.DeltaTime)) HandleGameOver();
        if (Continue) ContinueRun();
    }

    private void HandleGameOver()
    {
        SC.SetScore();
        bool offerShown = VideoScreen.ActiveInHierarchy;
        bool screenShown = GameOverScreen.ActiveInHierarchy;
        if (!offerShown && !screenShown && !VideoScreenDone && A_ScoreController.Score >= ContinueOfferScore)
        {
            VideoScreen.SetActive(true);
            VideoScreenDone = true;
        }
        else if (!screenShown && !offerShown)
        {
            RunRules.CountGameOver(Prefs);
            if (SafePrefs.Count(Prefs, PrefKeys.HighScore) < A_ScoreController.Score)
                Prefs.SetInt(PrefKeys.HighScore, A_ScoreController.Score);
            CurC.SetCurrency();
            CurC.SetText();
            GameOverScreen.SetActive(true);
            GameOverP.SetPhrase();
            VideoScreenDone = false;
        }
        if (Retry)
        {
            VariableReset();
            LevelReload();
            GameOverScreen.SetActive(false);
        }
    }

    /// <summary>Rebuilds the run in place, keeping the speed reached, the score and the coins.</summary>
    private void ContinueRun()
    {
        BC.DestroyBulbs();
        OC.DestroyObstacle();
        BSC.SetSkin();
        BC.InstantiateBulbs(A_Bulb.MovementSpeed);
        CM.CameraShakeReload();
        OC.SpawnObstacles();
        StartCoroutine(LoadLevel());
        Continue = false;
    }
}
