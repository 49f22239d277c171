using System.Collections;
using Twinglow.Engine;
using Twinglow.Game.Course;
using Twinglow.Game.Flow;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Play;

/// <summary>Runs chapters runs: starts them, watches them end, shows the end screen and starts the next one in place.</summary>
public sealed class GameController : Behaviour
{
    public const int LastLevel = 23;

    public static bool Paused;
    public static bool GameOver;
    public static bool LevelCompleted;
    public static bool Retry;
    public static bool Next;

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
            int level = Prefs.GetInt(PrefKeys.SelectedLevel);
            int bonus = 0;
            if (level == Prefs.GetInt(PrefKeys.CompletedLevels))
            {
                Prefs.SetInt(PrefKeys.CompletedLevels, level + 1);
                bonus = (level / 6 * 10 + 10) * (level % 6);
            }
            CurrencyController.Bonus = bonus;
            Prefs.SetInt(PrefKeys.SelectedLevel, level + 1);
            Countdown = 1f;
            LevelSet = true;
        }
        if (!LevelCompleted && !GameOver) return;
        if (Countdown > 0f)
        {
            Countdown -= Time.DeltaTime;
            return;
        }
        if (GameOver)
        {
            if (!GameOverScreen.ActiveInHierarchy)
            {
                RunRules.CountGameOver(Prefs);
                GameOverScreen.SetActive(true);
                GameOverP.SetPhrase();
                CurC.SetCurrency();
            }
            if (Retry)
            {
                VariableReset();
                LevelReload();
                GameOverScreen.SetActive(false);
            }
            return;
        }
        if (!VideoScreen.ActiveInHierarchy && !LevelCompletedScreen.ActiveInHierarchy && !VideoScreenDone)
        {
            CurC.SetCurrency();
            VideoScreenDone = true;
        }
        if (!LevelCompletedScreen.ActiveInHierarchy && !VideoScreen.ActiveInHierarchy && VideoScreenDone)
        {
            LevelCompletedScreen.SetActive(true);
            LevelCompletedP.SetPhrase();
            CurC.SetText();
            VideoScreenDone = false;
        }
        if (Next)
        {
            VariableReset();
            LevelReload();
            LevelCompletedScreen.SetActive(false);
        }
    }
}
