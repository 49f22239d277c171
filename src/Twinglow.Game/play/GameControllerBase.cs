using Twinglow.Game.Replays;

namespace Twinglow.Game.Play;

/// <summary>
/// The mode's run controller: starts a run, watches it end, shows the end screen and starts the next run in
/// place. It owns the mode's run flags, one set per mode.
/// </summary>
public abstract class GameControllerBase<TMode> : Behaviour where TMode : IMode
{
    /// <summary>From a shatter to the game-over screen.</summary>
    public const float LossDelay = 0.5f;

    public static bool Paused;
    public static bool GameOver;
    public static bool Retry;

    public BulbSkinController SkinController { get => Need(field); set; }
    public BulbController Bulbs { get => Need(field); set; }
    public ColorController Palette { get => Need(field); set; }
    public CameraMovementBase<TMode> Camera { get => Need(field); set; }
    public Phrase GameOverPhrase { get => Need(field); set; }
    public GameObject GameOverScreen { get => Need(field); set; }
    public GameObject VideoScreen { get => Need(field); set; }
    private float countdown;

    protected static ModeRules Rules => TMode.Rules;

    /// <summary>The rules of this scene: the mode's own, or those of a row sharing its family (the daily challenge plays arcade's).</summary>
    public ModeRules SceneRules { get; set; } = TMode.Rules;

    public override void Awake()
    {
        Recordings = RunRecordings.For(Runtime);
        // A game scene started directly on a fresh folder starts as one reached from the menu would.
        FirstLaunch.Apply(Prefs, Clock);
        Paused = false;
        BeginRun();
        SafePrefs.AddCount(Stats, SceneRules.RunsKey);
        VariableReset();
    }

    /// <summary>Where the mode's runs are recorded, when anything records them.</summary>
    protected RunRecordings? Recordings { get; private set; }

    /// <summary>The level a run starting now plays (0 without levels).</summary>
    protected virtual int RunLevel => 0;

    private void BeginRun()
    {
        Recordings?.RunStarted(SceneRules, RunLevel);
        StartRun();
    }

    /// <summary>Builds a new run: bulbs, camera, course and the loading routine.</summary>
    public abstract void StartRun();

    /// <summary>Clears the run flags and counters of the mode.</summary>
    public void VariableReset()
    {
        GameOver = false;
        Retry = false;
        countdown = LossDelay;
        ResetRunState();
    }

    /// <summary>The mode's own flags and counters, cleared with the shared ones.</summary>
    protected abstract void ResetRunState();

    /// <summary>Removes the old run's bulbs and course and starts a new run.</summary>
    public void LevelReload()
    {
        Bulbs.DestroyBulbs();
        ClearCourse();
        BeginRun();
        SafePrefs.AddCount(Stats, SceneRules.RunsKey);
    }

    protected abstract void ClearCourse();

    /// <summary>The pair of bulbs of the equipped skin, and a camera ready to shake again.</summary>
    protected void BuildRun()
    {
        SkinController.SetSkin();
        Bulbs.InstantiateBulbs();
        Camera.CameraShakeReload();
    }

    /// <summary>A fresh run in place of the end screen.</summary>
    protected void Restart(GameObject endScreen)
    {
        VariableReset();
        LevelReload();
        endScreen.SetActive(false);
    }

    /// <summary>Counts the wait before an end screen; true while it is still running.</summary>
    protected bool CountingDown()
    {
        if (countdown <= 0f) return false;
        countdown -= Time.DeltaTime;
        return true;
    }

    protected void WaitBeforeEndScreen(float seconds) => countdown = seconds;

    /// <summary>One more lost run since the last advert.</summary>
    protected void CountGameOver() => SafePrefs.AddCount(Prefs, PrefKeys.GameOverCount);

    protected static bool NoneShown(GameObject screen, GameObject other) => !screen.ActiveInHierarchy && !other.ActiveInHierarchy;

    /// <summary>Time in play, for the stats.</summary>
    public override void Update()
    {
        if (!Paused && !GameOver) RunTally.Seconds += Time.DeltaTime;
    }

    /// <summary>Shows an end screen with a fresh phrase; what the run did goes into the stats.</summary>
    protected void Open(GameObject screen, Phrase phrase)
    {
        RunTally.Flush(Stats);
        screen.SetActive(true);
        phrase.SetPhrase();
    }
}
