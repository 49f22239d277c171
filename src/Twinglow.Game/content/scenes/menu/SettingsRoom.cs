using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The settings: one toggle a row, each inside the frame that shows while its setting is on.</summary>
public sealed class SettingsRoom : MenuKit
{
    /// <summary>The toggle rows from the top; a new setting is one more line here.</summary>
    private static readonly (string Name, string Text, string Icon, Color Accent)[] Toggles =
    [
        (ObjectNames.Sfx, "Sound effects", SpriteNames.IconSfx, MenuPalette.Pink),
        (ObjectNames.Music, "Music", SpriteNames.IconMusic, MenuPalette.Purple),
        (ObjectNames.Vibration, "Vibration", SpriteNames.IconVibration, MenuPalette.Cyan),
        (ObjectNames.ProgressBarToggle, "Progress bar", SpriteNames.IconBar, MenuPalette.Green),
    ];

    public static GameObject Build()
    {
        var panel = Panel(MainScene.SettingsPanel, MainLayout.Settings, "Settings");
        for (int i = 0; i < Toggles.Length; i++)
        {
            var (name, text, icon, accent) = Toggles[i];
            var at = new System.Numerics.Vector3(0, MainLayout.ToggleTopRow - i * MainLayout.ToggleRowStep, 0);
            var frame = Child(panel, name + ObjectNames.FrameSuffix, at);
            Sprite(frame, SpriteNames.Frame, MainLayout.ToggleFrameSize, accent);
            frame.AddComponent<SettingScreenFrames>();
            // Menu toggles have no pause screen to return to: only the in-game "Back Button" uses those references.
            MenuButton(panel, name, at, MainLayout.ToggleSize, MenuPalette.Card, text, icon, MainLayout.ToggleTextSize).AddComponent<SettingScreenButtons>();
        }
        Back(panel, MainScene.SettingsBack, 1, 0);
        return panel;
    }
}
