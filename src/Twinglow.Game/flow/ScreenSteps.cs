namespace Twinglow.Game.Flow;

/// <summary>The steps the countdown, pause screen and end screens of the three modes share.</summary>
public static class ScreenSteps
{
    public const int CountFrom = 3;
    public const float CountStepSeconds = 1f;
    public const float GoSeconds = 0.5f;
    public const string Go = "Go!";

    /// <summary>How long the reload curtain plays before the next run is asked for.</summary>
    public const float ReloadTime = 0.4f;

    /// <summary>An end-screen advert waits a moment after the screen appears.</summary>
    public const float AdvertDelay = 0.5f;

    /// <summary>
    /// One second per number, then "Go!", at which <paramref name="resumePlay"/> lifts the pause; half a second
    /// later the label clears and the countdown object hides.
    /// </summary>
    public static IEnumerator Count(TextLabel text, GameObject countdown, Action resumePlay)
    {
        int counter = CountFrom;
        do
        {
            text.Text = counter.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CountStepSeconds);
            counter--;
        }
        while (counter > 0);
        text.Text = Go;
        resumePlay();
        yield return Wait.Seconds(GoSeconds);
        text.Text = "";
        countdown.SetActive(false);
    }

    /// <summary>"Continue" on a pause screen: the countdown replaces it and starts counting.</summary>
    public static void Continue(GameObject countdown, GameObject pauseScreen, ref bool startCountdown)
    {
        Replace(pauseScreen, countdown);
        startCountdown = true;
    }

    /// <summary>Shows <paramref name="next"/> in place of <paramref name="current"/>.</summary>
    public static void Replace(GameObject current, GameObject next)
    {
        next.SetActive(true);
        current.SetActive(false);
    }

    public static bool IsRetryOrNext(string name) => name == ObjectNames.RetryButton || name == ObjectNames.NextLevelButton;

    /// <summary>True once more than <paramref name="advertAfterGameOvers"/> game overs have gathered since the last advert.</summary>
    public static bool AdvertDue(IPreferenceStore prefs, int advertAfterGameOvers) =>
        SafePrefs.Count(prefs, PrefKeys.GameOverCount) > advertAfterGameOvers;

    /// <summary>An interstitial through the wrapper, after the advert delay.</summary>
    public static IEnumerator RandomAd()
    {
        yield return Wait.Seconds(AdvertDelay);
        // The wrapper is built into every scene; without one there is simply no advert.
        if (AdController.Instance is { IsAlive: true } wrapper) wrapper.ShowAdvertisement(AdController.Video);
    }

    /// <summary>The reload curtain starts to fall; the caller asks for the next run after <see cref="ReloadTime"/>.</summary>
    public static Wait Reload(Animator reloadScreen)
    {
        reloadScreen.SetTrigger(AnimatorTriggers.Reload);
        return Wait.Seconds(ReloadTime);
    }
}
