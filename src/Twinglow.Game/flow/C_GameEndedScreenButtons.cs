namespace Twinglow.Game.Flow;

/// <summary>A button of a classic end screen: retry, next level or the main menu.</summary>
public sealed class C_GameEndedScreenButtons : Behaviour
{
    /// <summary>Adverts start coming once this many game overs have gathered.</summary>
    public const int AdvertAfterGameOvers = 6;

    private Animator? Anim;
    private AudioSource? AS;

    public Animator ReloadScreen { get => Need(field); set; }

    private bool ButtonTapped;

    public override void Start()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void FixedUpdate()
    {
        if (ScreenSteps.IsRetryOrNext(GameObject.Name) && ScreenSteps.AdvertDue(Prefs, AdvertAfterGameOvers))
            StartCoroutine(ScreenSteps.RandomAd());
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

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        if (GameObject.Name == ObjectNames.MenuButton)
        {
            LoadScene(SceneNames.Main);
        }
        else if (ScreenSteps.IsRetryOrNext(GameObject.Name) && !ButtonTapped)
        {
            StartCoroutine(RetryAndNext());
            ButtonTapped = true;
        }
    }

    private IEnumerator RetryAndNext()
    {
        yield return ScreenSteps.Reload(ReloadScreen);
        if (GameObject.Name == ObjectNames.RetryButton) C_GameController.Retry = true;
        else C_GameController.Next = true;
    }
}
