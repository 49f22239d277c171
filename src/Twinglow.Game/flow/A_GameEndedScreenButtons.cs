namespace Twinglow.Game.Flow;

/// <summary>A button of an arcade end screen: a new game, the rewarded continue, declining the offer, or the main menu.</summary>
public sealed class A_GameEndedScreenButtons : GameEndedScreenButtonsBase<ArcadeMode>
{
    /// <summary>Set by the advert wrapper when the rewarded video ends; the "Continue Button" consumes it.</summary>
    public static bool WillContinue;

    public GameObject VideoScreen { get => Need(field); set; }

    public override void Start()
    {
        base.Start();
        WillContinue = false;
    }

    public override void Update()
    {
        if (GameObject.Name != ObjectNames.ContinueButton || !WillContinue) return;
        StartCoroutine(Continue());
        WillContinue = false;
        // The video has been watched: a release still pending asks for no second one.
        ButtonTapped = true;
    }

    protected override void Act(string name)
    {
        if (name == ObjectNames.ContinueButton)
        {
            if (!ButtonTapped && AdController.Instance is { IsAlive: true } wrapper) wrapper.ShowButtonAdvertisement(AdController.RewardedVideo, Transform);
        }
        else if (name == ObjectNames.RetryButton) Reload();
        else if (name == ObjectNames.NoButton) VideoScreen.SetActive(false);
    }

    private IEnumerator Continue()
    {
        yield return ScreenSteps.Reload(ReloadScreen);
        A_GameController.GameOver = false;
        A_GameController.Continue = true;
        VideoScreen.SetActive(false);
    }
}
