namespace Twinglow.Game.Flow;

/// <summary>A button of an arcade end screen: a new game, the rewarded continue, declining the offer, or the main menu.</summary>
public sealed class A_GameEndedScreenButtons : Behaviour
{
    /// <summary>Adverts start coming once this many game overs have gathered.</summary>
    public const int AdvertAfterGameOvers = 3;

    public static bool willContinue;

    private Animator? Anim;
    private AudioSource? AS;

    public Animator ReloadScreen { get => Need(field); set; }
    public GameObject VideoScreen { get => Need(field); set; }

    private bool ButtonTapped;

    public override void Start()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
        willContinue = false;
    }

    public override void FixedUpdate()
    {
        if (GameObject.Name == ObjectNames.RetryButton && ScreenSteps.AdvertDue(Prefs, AdvertAfterGameOvers))
            StartCoroutine(ScreenSteps.RandomAd());
    }

    public override void Update()
    {
        if (GameObject.Name == ObjectNames.ContinueButton && willContinue)
        {
            StartCoroutine(Continue());
            willContinue = false;
            // The video has been watched: a release still pending asks for no second one.
            ButtonTapped = true;
        }
    }

    /// <summary>
    /// A reload or a continue ends with this screen hidden and its routines stopped, so the tap it took stays spent (a second
    /// release while it is pending, or just after, reloads nothing) until the screen is shown again.
    /// </summary>
    public override void OnActivated() => ButtonTapped = false;

    public override void OnRelease()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        string name = GameObject.Name;
        if (name == ObjectNames.ContinueButton)
        {
            if (!ButtonTapped && AdController.instance is { IsAlive: true } wrapper) wrapper.ShowButtonAdvertisement(AdController.RewardedVideo, Transform);
        }
        else if (name == ObjectNames.RetryButton && !ButtonTapped)
        {
            StartCoroutine(Retry());
            ButtonTapped = true;
        }
        else if (name == ObjectNames.NoButton)
        {
            VideoScreen.SetActive(false);
        }
        else if (name == ObjectNames.MenuButton)
        {
            LoadScene(SceneNames.Main);
        }
    }

    private IEnumerator Retry()
    {
        yield return ScreenSteps.Reload(ReloadScreen);
        A_GameController.Retry = true;
    }

    private IEnumerator Continue()
    {
        yield return ScreenSteps.Reload(ReloadScreen);
        A_GameController.GameOver = false;
        A_GameController.Continue = true;
        VideoScreen.SetActive(false);
    }
}
