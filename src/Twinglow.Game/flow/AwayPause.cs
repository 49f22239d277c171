using Twinglow.Engine;
using Twinglow.Game.Content;

namespace Twinglow.Game.Flow;

/// <summary>
/// Pauses a run when the player leaves the window, by pressing the pause button as they would, so the button's
/// own rules decide (no pause after a loss, in menus there is no button). Play does not resume by itself. Only a
/// change from focused to unfocused counts: a window on a virtual display may never be given focus at all.
/// </summary>
public sealed class AwayPause(GameRuntime runtime)
{
    private bool focused;

    /// <summary>The host reports once a frame whether the window has the player's attention.</summary>
    public void Report(bool hasFocus)
    {
        if (focused && !hasFocus) runtime.PressObject(ObjectNames.PauseButton);
        focused = hasFocus;
    }
}
