namespace Twinglow.Game.Flow;

/// <summary>
/// Pauses a run when the player leaves the window, by pressing the pause button as they would, so the button's
/// own rules decide (no pause after a loss; in menus there is no button). While the player stays away the button
/// is pressed every frame, so a countdown that ends meanwhile pauses again at once; play never resumes by itself.
/// Only a change from focused to unfocused starts this: a window on a virtual display may never be given focus.
/// </summary>
public sealed class AwayPause(GameRuntime runtime)
{
    private bool focused;
    private bool away;

    /// <summary>The host reports once a frame whether the window has the player's attention.</summary>
    public void Report(bool hasFocus)
    {
        if (focused && !hasFocus) away = true;
        if (hasFocus) away = false;
        focused = hasFocus;
        if (away) runtime.PressObject(ObjectNames.PauseButton);
    }
}
