using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The settings panel: the setting rows under the heading, and Back.</summary>
public sealed class SettingsRoom : MenuKit
{
    public static GameObject Build()
    {
        var panel = Panel(MainScene.SettingsPanel, MainLayout.Settings, "Settings");
        // Menu rows have no pause screen to return to: only the in-game "Back Button" uses those references.
        SettingRows.Build(panel, MainLayout.SettingsTopRow, 0);
        Nav(MenuButton(panel, MainScene.StatsButton, MainLayout.StatsButton, MainLayout.StatsButtonSize, MenuPalette.Purple, "Stats",
            SpriteNames.IconStar, MainLayout.StatsButtonTextSize), 0, -1);
        ControlsRoom.Way(panel);
        Back(panel, MainScene.SettingsBack, 1, 0);
        return panel;
    }
}
