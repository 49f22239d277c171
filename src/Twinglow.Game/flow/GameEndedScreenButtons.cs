namespace Twinglow.Game.Flow;

/// <summary>A button of a chapters end screen: retry, next level, the main menu, the coin-doubling video, or closing the video offer.</summary>
public sealed class GameEndedScreenButtons : Behaviour
{
    /// <summary>Adverts start coming once this many game overs have gathered.</summary>
    public const int AdvertAfterGameOvers = 7;

    private Animator? Anim;
    private AudioSource? AS;

    public Template VideoNotAvailableText { get => Need(field); set; }
    public Animator ReloadScreen { get => Need(field); set; }
    public GameObject VideoScreen { get => Need(field); set; }

    /// <summary>The coin labels of the end screens, shown again once the video has doubled the coins.</summary>
    public TextLabel[] CoinTexts { get; set; } = [];

    private bool ButtonTapped;

    public override void Start()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void FixedUpdate()
    {
        if (ScreenSteps.IsRetryOrNext(GameObject.Name) && ScreenSteps.AdvertDue(Prefs, AdvertAfterGameOvers))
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

    private IEnumerator RandomAd()
    {
        yield return Engine.Wait.Seconds(ScreenSteps.AdvertDelay);
        if (Ads.IsReady())
        {
            Ads.Show();
            Prefs.SetInt(PrefKeys.GameOverCount, 0);
        }
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        string name = GameObject.Name;
        if (name == ObjectNames.VideoButton)
        {
            if (Ads.IsReady()) Ads.Show(AdController.RewardedVideo, HandleShowResult);
            else Instantiate(VideoNotAvailableText, Transform.Position, Transform.Rotation);
        }
        else if (name == ObjectNames.MenuButton)
        {
            LoadScene(SceneNames.Main);
        }
        else if (!ScreenSteps.IsRetryOrNext(name))
        {
            VideoScreen.SetActive(false);
        }
        else if (!ButtonTapped)
        {
            StartCoroutine(RetryAndNext());
            ButtonTapped = true;
        }
    }

    private IEnumerator RetryAndNext()
    {
        yield return ScreenSteps.Reload(ReloadScreen);
        if (GameObject.Name == ObjectNames.RetryButton) GameController.Retry = true;
        else GameController.Next = true;
    }

    private void HandleShowResult(ShowResult result)
    {
        if (result != ShowResult.Finished) return;
        SafePrefs.AddCoins(Prefs, CurrencyController.MoneyEarned);
        CurrencyController.MoneyEarned = Saturating.Add(CurrencyController.MoneyEarned, CurrencyController.MoneyEarned);
        // Left alone, the labels would keep the undoubled coins although the doubled ones were credited.
        Coins.Show(CoinTexts, CurrencyController.MoneyEarned);
        VideoScreen.SetActive(false);
        Prefs.SetInt(PrefKeys.GameOverCount, 0);
    }
}
