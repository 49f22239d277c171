using Twinglow.Game.Content.Scenes;

namespace Twinglow.Game.Content;

/// <summary>
/// What the pause and back keys press in each scene, first target first: the button a player means by them on
/// whatever is shown. Escape stays the device's back key (it quits); these are the desktop's own additions.
/// </summary>
public static class Shortcuts
{
    private static readonly FocusTarget ResumeFromPause = new(ObjectNames.ContinueButton, ObjectNames.PauseScreen);

    /// <summary>
    /// P pauses and resumes; Back leaves the pause screen, the settings screen or an end screen (a continue offer,
    /// which has no way home, it declines).
    /// </summary>
    public static void BindPlay(SceneBuilder b)
    {
        b.BindShortcut(InputAction.Pause, ResumeFromPause, new FocusTarget(ObjectNames.PauseButton));
        b.BindShortcut(InputAction.Back, ResumeFromPause, new FocusTarget(ObjectNames.BackButton, ObjectNames.SettingsScreen),
            new FocusTarget(ObjectNames.MenuButton), new FocusTarget(ObjectNames.NoButton));
    }

    /// <summary>Back takes the shown panel's Back button; the start screen has none.</summary>
    public static void BindMenu(SceneBuilder b) =>
        b.BindShortcut(InputAction.Back,
            new FocusTarget(MainScene.ModesBack), new FocusTarget(MainScene.ChaptersBack), new FocusTarget(MainScene.ClassicBack),
            new FocusTarget(MainScene.SkinsBack), new FocusTarget(MainScene.SettingsBack), new FocusTarget(MainScene.RewardsBack));
}
