using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The menu's Controls panel, left of the settings: the chosen keys, the fixed controls, and Back to the settings.</summary>
public sealed class ControlsRoom : MenuKit
{
    public const string PanelName = "Controls Menu";
    public const string BackName = "Controls Back";

    public static GameObject Build()
    {
        var panel = Panel(PanelName, MainLayout.Controls, "Controls");
        ControlsRows.Build(panel, MainLayout.ControlsTopRow, 0);
        Back(panel, BackName, 1, 0);
        return panel;
    }

    /// <summary>The way in from the settings panel, which stands one cell to the right.</summary>
    public static GameObject Way(GameObject settings) =>
        Nav(MenuButton(settings, ObjectNames.ControlsButton, MainLayout.ControlsButton, MainLayout.ControlsButtonSize, MenuPalette.Purple,
            "Controls", SpriteNames.IconVibration, MainLayout.StatsButtonTextSize), -1, 0);
}
