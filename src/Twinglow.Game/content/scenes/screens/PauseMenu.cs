using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>The round pause button over play and the pause screen it opens: continue, main menu, settings.</summary>
public sealed class PauseMenu : ScreenKit
{
    /// <summary>The buttons from the top; the mode's pause-menu behaviour tells them apart by name.</summary>
    private static readonly (string Name, string Icon, string Text, Color Color)[] Buttons =
    [
        (ObjectNames.ContinueButton, SpriteNames.IconPlay, "Continue", FlowPalette.Primary),
        (ObjectNames.MainMenuButton, SpriteNames.IconHome, "Main Menu", FlowPalette.Secondary),
        (ObjectNames.SettingsButton, SpriteNames.IconGear, "Settings", FlowPalette.Secondary),
    ];

    public static GameObject Build(GameObject camera)
    {
        var screen = Screen(camera, ObjectNames.PauseScreen, "Paused");
        // The desktop keys beside the buttons, said once, small, under them.
        var hint = ScreenText(screen, "Pause Keys Hint", new Vector2(0f, FlowLayout.PauseHintY), "", FlowLayout.HintSize, FlowPalette.Soft);
        hint.GameObject.AddComponent<PauseKeysHint>().Label = hint;
        return screen;
    }

    /// <summary>Fills the pause screen once the countdown and the settings screen it leads to exist.</summary>
    public static void AddButtons(PlayOverlay overlay, ModeRules rules)
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (name, icon, text, color) = Buttons[i];
            var button = ScreenButton(overlay.PauseScreen, name, new Vector2(0f, FlowLayout.ButtonStep * (1 - i)), icon, text, color);
            rules.AddPauseMenuButton(button, overlay);
        }
    }

    public static GameObject PauseButton(GameObject camera, GameObject pauseScreen, ModeRules rules)
    {
        var button = Place(camera, ObjectNames.PauseButton, FlowLayout.PauseButtonAt);
        // Keys steer the bulbs in play, so the focus never rests here; P presses it.
        button.Focusable = false;
        Sprite(button, SpriteNames.RoundButton, new Vector2(FlowLayout.PauseButtonSize), FlowPalette.Secondary, FlowLayout.PauseButtonOrder);
        Sprite(Place(button, "Pause Icon", Vector2.Zero), SpriteNames.IconPause, FlowLayout.IconSize, Color.White, FlowLayout.PauseButtonOrder + 1);
        button.AddComponent<CircleCollider2D>().Radius = FlowLayout.PauseButtonSize / 2f;
        rules.AddPauseButton(button, pauseScreen);
        return button;
    }
}
