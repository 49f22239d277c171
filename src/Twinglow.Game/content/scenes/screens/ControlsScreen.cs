/*
 * Builds a screen and its two-way link with the settings screen: a Back button on the new screen
 * and a Controls button placed on the settings screen carry ScreenSwapButtons with mirrored From
 * and To. The settings screen must therefore exist first, as FlowObjects.PlayOverlay ensures.
 */
using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>The Controls screen reached from the settings screen over play: the chosen keys, the fixed controls and Back.</summary>
public sealed class ControlsScreen : ScreenKit
{
    public const string BackName = "Controls Back";

    public static GameObject Build(GameObject camera, GameObject settingsScreen)
    {
        var screen = InGameSettings.TallScreen(camera, ObjectNames.ControlsScreen, "Controls");
        ControlsRows.Build(screen, FlowLayout.SettingsTop, FlowLayout.ButtonOrder);
        var back = ScreenButton(screen, BackName, new Vector2(0f, FlowLayout.SettingsBackY), SpriteNames.IconBack, "Back", FlowPalette.Secondary)
            .AddComponent<ScreenSwapButton>();
        (back.From, back.To) = (screen, settingsScreen);

        // Centred at -5.45 and 0.8 high, this button spans -5.85 to -5.05, just above Back's
        // centre at -6.55.
        var way = Place(settingsScreen, ObjectNames.ControlsButton, new Vector2(0f, FlowLayout.ControlsButtonY));
        Sprite(way, SpriteNames.Button, FlowLayout.ControlsButtonSize, FlowPalette.Secondary, FlowLayout.ButtonOrder);
        Pressable(way, FlowLayout.ControlsButtonSize, Sounds.Click);
        // One order above the button sprite, 921 over 920, so the text isn't hidden.
        ScreenText(way, ObjectNames.ControlsButton + " Label", Vector2.Zero, "Controls", FlowLayout.ButtonTextSize, Color.White, FlowLayout.ButtonOrder + 1);
        var swap = way.AddComponent<ScreenSwapButton>();
        (swap.From, swap.To) = (settingsScreen, screen);
        return screen;
    }
}
