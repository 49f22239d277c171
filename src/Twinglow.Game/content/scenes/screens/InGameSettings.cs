using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content;

/// <summary>The settings screen reached from the pause screen: the setting rows, the way to the Controls screen (<see cref="ControlsScreen"/>) and Back.</summary>
public sealed class InGameSettings : ScreenKit
{
    public static GameObject Build(GameObject camera, GameObject pauseScreen)
    {
        var screen = TallScreen(camera, ObjectNames.SettingsScreen, "Settings");
        foreach (var button in Toggles(screen, FlowLayout.SettingsTop))
            (button.PauseScreen, button.SettingsScreen) = (pauseScreen, screen);
        var back = ScreenButton(screen, ObjectNames.BackButton, new Vector2(0f, FlowLayout.SettingsBackY), SpriteNames.IconBack, "Back", FlowPalette.Secondary)
            .AddComponent<SettingScreenButtons>();
        (back.PauseScreen, back.SettingsScreen) = (pauseScreen, screen);
        return screen;
    }

    /// <summary>A screen with the settings screen's taller panel and its smaller title higher up.</summary>
    public static GameObject TallScreen(GameObject camera, string name, string title)
    {
        var screen = Screen(camera, name, title);
        var panel = Find(screen, "Panel");
        panel.Require<SpriteRenderer>().Size = FlowLayout.SettingsPanelSize;
        panel.Transform.LocalPosition = new Vector3(0f, FlowLayout.SettingsPanelY, panel.Transform.LocalPosition.Z);
        var heading = Find(screen, name + " Title");
        heading.Transform.LocalPosition = new Vector3(0f, FlowLayout.SettingsTitleY, 0f);
        heading.Require<TextLabel>().FontSize = FlowLayout.SettingsTitleSize;
        return screen;
    }

    /// <summary>The setting rows in a column from <paramref name="top"/> downwards, each toggle with its switch ("SFX X" ...) lit while the setting is on.</summary>
    public static SettingScreenButtons[] Toggles(GameObject parent, float top) => SettingRows.Build(parent, top, FlowLayout.ButtonOrder);
}
