using Twinglow.Engine;
using Twinglow.Game.Menu;
using static Twinglow.Game.Content.Kit;
using static Twinglow.Game.Content.Scenes.MenuKit;
using L = Twinglow.Game.Content.Scenes.MainLayout;
using P = Twinglow.Game.Content.Scenes.MenuPalette;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The settings: one toggle a row, each inside the frame that shows while its setting is on.</summary>
public static class SettingsRoom
{
    /// <summary>The toggle rows from the top; a new setting is one more line here.</summary>
    private static readonly (string Name, string Text, string Icon, Color Accent)[] Toggles =
    [
        (ObjectNames.Sfx, "Sound effects", SpriteNames.IconSfx, P.Pink),
        (ObjectNames.Music, "Music", SpriteNames.IconMusic, P.Purple),
        (ObjectNames.Vibration, "Vibration", SpriteNames.IconVibration, P.Cyan),
        (ObjectNames.ProgressBarToggle, "Progress bar", SpriteNames.IconBar, P.Green),
    ];

    public static GameObject Build()
    {
        var panel = Panel(MainScene.SettingsPanel, L.Settings, "Settings");
        for (int i = 0; i < Toggles.Length; i++)
        {
            var (name, text, icon, accent) = Toggles[i];
            var at = new System.Numerics.Vector3(0, L.ToggleTopRow - i * L.ToggleRowStep, 0);
            var frame = Child(panel, name + ObjectNames.FrameSuffix, at);
            Sprite(frame, SpriteNames.Frame, L.ToggleFrameSize, accent);
            frame.AddComponent<SettingScreenFrames>();
            // Menu toggles have no pause screen to return to: only the in-game "Back Button" uses those references.
            MenuButton(panel, name, at, L.ToggleSize, P.Card, text, icon, L.ToggleTextSize).AddComponent<SettingScreenButtons>();
        }
        Back(panel, MainScene.SettingsBack, 1, 0);
        return panel;
    }
}
