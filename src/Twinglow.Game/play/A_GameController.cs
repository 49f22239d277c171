using Twinglow.Game.Replays;

namespace Twinglow.Game.Play;

/// <summary>Runs arcade games: the continue offer, the game-over screen with the high score, retries and continues.</summary>
public sealed class A_GameController : GameControllerBase<ArcadeMode>
{
    /// <summary>The score from which a lost game first offers a continue.</summary>
    public const int ContinueOfferScore = 50;

    public static bool Continue;
    public static bool VideoScreenDone;
    public CurrencyController Currency { get => Need(field); set; }
    public A_ObstacleController Obstacles { get => Need(field); set; }
    public A_ScoreController Scores { get => Need(field); set; }
    public ScoreRecord Records { get => Need(field); set; }

    public override void StartRun()
    {
        BuildCourse(Rules.StartSpeed(0));
        Records.RunStarted(Obstacles);
    }

    /// <summary>The bulbs at <paramref name="speed"/>, the obstacle pacing from the start and the palette a frame later.</summary>
    private void BuildCourse(float speed)
    {
        BuildRun();
        A_Bulb.MovementSpeed = speed;
        Obstacles.SpawnObstacles();
        StartCoroutine(LoadLevel());
    }

    private IEnumerator LoadLevel()
    {
        yield return null;
        Palette.SetColor();
    }

    protected override void ResetRunState()
    {
        CurrencyController.MoneyEarned = 0;
        A_ScoreController.Score = 0;
        Continue = false;
        VideoScreenDone = false;
    }

    protected override void ClearCourse() => Obstacles.DestroyObstacle();

    public override void FixedUpdate()
    {
        Recordings?.Step(A_BulbColorController.SR1, A_BulbColorController.SR2);
        if (GameOver && !CountingDown()) HandleGameOver();
        if (Continue) ContinueRun();
    }

    private void HandleGameOver()
    {
        Scores.SetScore();
        bool offerShown = VideoScreen.ActiveInHierarchy;
        bool screenShown = GameOverScreen.ActiveInHierarchy;
        if (!offerShown && !screenShown && !VideoScreenDone && SceneRules.Offer is not null && A_ScoreController.Score >= ContinueOfferScore)
        {
            VideoScreen.SetActive(true);
            VideoScreenDone = true;
        }
        else if (!screenShown && !offerShown)
        {
            CountGameOver();
            Records.RunEnded(A_ScoreController.Score);
            Currency.SetCurrency();
            Currency.SetText();
            Open(GameOverScreen, GameOverPhrase);
            VideoScreenDone = false;
            if (Recordings?.RunEnded(SceneRules, RunResults.GameOver, A_ScoreController.Score, CurrencyController.MoneyEarned) is { } file
                && Recordings.Store is { } store)
                Records.KeepReplay(file, store);
        }
        if (Retry) Restart(GameOverScreen);
    }

    /// <summary>Rebuilds the run in place, keeping the speed reached, the score and the coins.</summary>
    private void ContinueRun()
    {
        Bulbs.DestroyBulbs();
        ClearCourse();
        BuildCourse(A_Bulb.MovementSpeed);
        Continue = false;
    }
}
