using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content;

/// <summary>The settings screen reached from the pause screen: the setting toggles and Back.</summary>
public sealed class InGameSettings : ScreenKit
{
    /// <summary>The toggle rows from the top; a new setting is one more line here.</summary>
    private static readonly (string Name, string Icon, string Text)[] Rows =
    [
        (ObjectNames.Sfx, SpriteNames.IconSfx, "Sound"),
        (ObjectNames.Music, SpriteNames.IconMusic, "Music"),
        (ObjectNames.Vibration, SpriteNames.IconVibration, "Vibration"),
        (ObjectNames.ProgressBarToggle, SpriteNames.IconBar, "Progress Bar"),
    ];

    public static GameObject Build(GameObject camera, GameObject pauseScreen)
    {
        var screen = Screen(camera, ObjectNames.SettingsScreen, "Settings");
        foreach (var toggle in Toggles(screen, FlowLayout.TogglesTop))
            (toggle.PauseScreen, toggle.SettingsScreen) = (pauseScreen, screen);
        var back = ScreenButton(screen, ObjectNames.BackButton, new Vector2(0f, FlowLayout.BackButtonY), SpriteNames.IconBack, "Back", FlowPalette.Secondary)
            .AddComponent<SettingScreenButtons>();
        (back.PauseScreen, back.SettingsScreen) = (pauseScreen, screen);
        return screen;
    }

    /// <summary>The setting toggles in a column from <paramref name="top"/> downwards, each with its frame ("SFX X" ...) shown while the setting is on.</summary>
    public static SettingScreenButtons[] Toggles(GameObject parent, float top)
    {
        var result = new SettingScreenButtons[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            var (name, icon, text) = Rows[i];
            var button = ScreenButton(parent, name, new Vector2(0f, top - FlowLayout.ToggleStep * i), icon, text, FlowPalette.Secondary);
            var frame = Place(button, name + ObjectNames.FrameSuffix, Vector2.Zero);
            Sprite(frame, SpriteNames.Frame, FlowLayout.FrameSize, FlowPalette.Primary, FlowLayout.ButtonOrder + 3);
            frame.AddComponent<SettingScreenFrames>();
            result[i] = button.AddComponent<SettingScreenButtons>();
        }
        return result;
    }
}
