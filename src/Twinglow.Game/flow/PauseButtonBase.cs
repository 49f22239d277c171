/*
 * Raises the mode's shared Paused flag and opens the pause screen; the flag is lowered only when
 * the countdown reaches "Go!".
 */
namespace Twinglow.Game.Flow;

/// <summary>The on-screen pause button: it pauses only a run in progress, and only once.</summary>
public abstract class PauseButtonBase<TMode> : Behaviour, IPausesRun where TMode : IMode
{
    public GameObject PauseScreen { get => Need(field); set; }

    /// <summary>
    /// Paused is not tested here: it stays true through the countdown, when the run is still in
    /// view although OnPress refuses.
    /// </summary>
    public bool RunInView =>
        !PauseScreen.ActiveSelf && Find(ObjectNames.SettingsScreen) is null && Find(ObjectNames.ControlsScreen) is null
        && !GameControllerBase<TMode>.GameOver && !(TMode.Rules.CompletesLevels && LevelGameControllerBase<TMode>.LevelCompleted);

    public override void OnPress()
    {
        if (PauseScreen.ActiveSelf) return;
        if (GameControllerBase<TMode>.Paused || GameControllerBase<TMode>.GameOver) return;
        if (TMode.Rules.CompletesLevels && LevelGameControllerBase<TMode>.LevelCompleted) return;
        GameControllerBase<TMode>.Paused = true;
        PauseScreen.SetActive(true);
    }
}
