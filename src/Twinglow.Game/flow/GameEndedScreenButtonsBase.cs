namespace Twinglow.Game.Flow;

/// <summary>
/// A button of an end screen; its role comes from its object name. Every mode's "Menu Button" goes home and its
/// reload buttons raise the run controller's flag once the curtain has fallen; the sibling acts on its own names.
/// Once more than the mode's number of game overs have gathered, the reload buttons ask for an advert by themselves.
/// </summary>
public abstract class GameEndedScreenButtonsBase<TMode> : Behaviour where TMode : IMode
{
    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    public Animator ReloadScreen { get => Need(field); set; }

    /// <summary>Set while this button's reload is pending; a second release starts none.</summary>
    protected bool ButtonTapped { get; set; }

    public override void Start()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void FixedUpdate()
    {
        if (Reloads(GameObject.Name) && ScreenSteps.AdvertDue(Prefs, TMode.Rules.AdvertAfterGameOvers))
            StartCoroutine(RandomAd());
    }

    /// <summary>
    /// A reload ends with this screen hidden and its routines stopped, so the tap it took stays spent (a second
    /// release while it is pending, or just after, reloads nothing) until the screen is shown again.
    /// </summary>
    public override void OnActivated() => ButtonTapped = false;

    public override void OnRelease()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        StartCoroutine(Wait());
    }

    /// <summary>
    /// Whether a button of this name starts the next run: retry, and where runs complete levels next level and the
    /// finale's replay (the selection past the last level comes back to it at the run's start).
    /// </summary>
    protected static bool Reloads(string name) =>
        name == ObjectNames.RetryButton
        || (TMode.Rules.CompletesLevels && name is ObjectNames.NextLevelButton or ObjectNames.ReplayLevelButton);

    /// <summary>An interstitial, half a second after the screen appears.</summary>
    protected virtual IEnumerator RandomAd() => ScreenSteps.RandomAd();

    /// <summary>What a button other than "Menu Button" does, 0.3 seconds after its release.</summary>
    protected abstract void Act(string name);

    /// <summary>The curtain falls and the next run is asked for, once per shown screen.</summary>
    protected void Reload()
    {
        if (ButtonTapped) return;
        StartCoroutine(RetryAndNext());
        ButtonTapped = true;
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        string name = GameObject.Name;
        if (name == ObjectNames.MenuButton) LoadScene(SceneNames.Main);
        else if (name == ObjectNames.WatchReplayButton) Replays.ReplayWatch.LastRun(Runtime);
        else Act(name);
    }

    private IEnumerator RetryAndNext()
    {
        yield return ScreenSteps.Reload(ReloadScreen);
        if (GameObject.Name == ObjectNames.RetryButton) GameControllerBase<TMode>.Retry = true;
        else LevelGameControllerBase<TMode>.Next = true;
    }
}
