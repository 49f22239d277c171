using Twinglow.Engine;

namespace Twinglow.Game.Flow;

/// <summary>The screen swaps the three pause screens' buttons share.</summary>
public static class PauseMenu
{
    /// <summary>"Continue": the countdown replaces the pause screen and starts counting.</summary>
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
}
