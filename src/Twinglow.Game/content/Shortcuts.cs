using Twinglow.Game.Content.Scenes;

namespace Twinglow.Game.Content;

/// <summary>
/// What the pause and back keys press in each scene, first target first: the button a player means by them on
/// whatever is shown. Escape stays the device's back key (it quits, or pauses a run in view); these are the desktop's own additions.
/// </summary>
public static class Shortcuts
{
    private static readonly FocusTarget ResumeFromPause = new(ObjectNames.ContinueButton, ObjectNames.PauseScreen);

    /// <summary>
    /// P pauses and resumes; Back leaves the pause screen, the settings or Controls screen, or an end screen (a continue offer,
    /// which has no way home, it declines).
    /// </summary>
    public static void BindPlay(SceneBuilder b)
    {
        b.BindShortcut(InputAction.Pause, ResumeFromPause, new FocusTarget(ObjectNames.PauseButton));
        b.BindShortcut(InputAction.Back, ResumeFromPause, new FocusTarget(ObjectNames.BackButton, ObjectNames.SettingsScreen),
            new FocusTarget(ControlsScreen.BackName, ObjectNames.ControlsScreen),
            new FocusTarget(ObjectNames.MenuButton), new FocusTarget(ObjectNames.NoButton));
    }

    /// <summary>Back takes the shown room's Back button; the start screen has none.</summary>
    public static void BindMenu(SceneBuilder b)
    {
        var targets = new List<FocusTarget>();
        foreach (var room in MenuRooms.All)
            if (room.Back is { } back) targets.Add(new FocusTarget(back));
        b.BindShortcut(InputAction.Back, [.. targets]);
    }
}
