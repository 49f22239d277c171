using System.Collections;
using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Flow;

/// <summary>Timings and steps the three end screens' buttons share.</summary>
public static class EndScreenButtons
{
    /// <summary>How long the reload curtain plays before the next run is asked for.</summary>
    public const float ReloadTime = 0.4f;

    /// <summary>The advert waits a moment after the screen appears.</summary>
    public const float AdvertDelay = 0.5f;

    public static bool IsRetryOrNext(string name) => name == ObjectNames.RetryButton || name == ObjectNames.NextLevelButton;

    /// <summary>True once more than <paramref name="advertAfterGameOvers"/> game overs have gathered since the last advert.</summary>
    public static bool AdvertDue(IPreferenceStore prefs, int advertAfterGameOvers) =>
        prefs.GetInt(PrefKeys.GameOverCount) > advertAfterGameOvers;

    /// <summary>An interstitial through the wrapper, after the advert delay.</summary>
    public static IEnumerator RandomAd()
    {
        yield return Wait.Seconds(AdvertDelay);
        // The wrapper is built into every scene; without one there is simply no advert.
        if (AdController.instance is { IsAlive: true } wrapper) wrapper.ShowAdvertisement(AdController.Video);
    }

    /// <summary>The reload curtain starts to fall; the caller asks for the next run after <see cref="ReloadTime"/>.</summary>
    public static Wait Reload(Animator reloadScreen)
    {
        reloadScreen.SetTrigger(AnimatorTriggers.Reload);
        return Wait.Seconds(ReloadTime);
    }
}
