/*
 * Assembles the home panel at the origin of the menu's grid and returns its root. Build adds the
 * decoration and title first, then the buttons and the balance. Each button goes from MenuButton
 * through Nav, whose column and row step has to agree with where MainLayout puts the destination
 * panel.
 */
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The start screen: title, the two menu bulbs, Play, the ways to skins and settings, the daily reward and the balance.</summary>
public sealed class HomeRoom : MenuKit
{
    public static GameObject Build()
    {
        var panel = Node(MainScene.StartScreen, MainLayout.StartScreen);
        Decor(panel, SpriteNames.Glow, MainLayout.Glow, MainLayout.GlowSize, MenuPalette.Purple.WithAlpha(0.35f), -30);

        var title = Child(panel, MainScene.Title, MainLayout.Title);
        Text(title, "Title Text", "Twinglow", Vector3.Zero, MainLayout.TitleSize, MenuPalette.Yellow);
        Text(title, "Tagline", "match the glow", MainLayout.Tagline, MainLayout.TaglineSize, MenuPalette.Muted);

        // MenuBulbs() is called once per position, so each object gets the result of its own call.
        // Both objects share one name, so a lookup by name cannot tell left from right.
        foreach (var at in new[] { MainLayout.LeftBulb, MainLayout.RightBulb })
            Child(panel, "Menu Bulbs", at).AddComponent<MainMenuBulbs>().Bulbs = MenuContent.MenuBulbs();

        // The keys start on Play, not on the small Daily button read before it.
        Nav(MenuButton(panel, MainScene.PlayButton, MainLayout.Play, MainLayout.PlaySize, MenuPalette.Pink, "PLAY", SpriteNames.IconPlay, MainLayout.PlayTextSize), 1, 0)
            .FocusFirst = true;
        // The closing pair counts 12 by 20 cells from home: 0, -1 matches Skins at (0, -20), and
        // Create's 1, -1 matches MyLevels at (12, -20).
        Nav(MenuButton(panel, MainScene.SkinsButton, MainLayout.SkinsButton, MainLayout.CornerButtonSize, MenuPalette.Purple, "Skins", SpriteNames.IconSkins, MainLayout.CornerTextSize, iconAbove: true), 0, -1);
        Nav(MenuButton(panel, MainScene.SettingsButton, MainLayout.SettingsButton, MainLayout.CornerButtonSize, MenuPalette.Cyan, "Settings", SpriteNames.IconGear, MainLayout.CornerTextSize, iconAbove: true), -1, 0);
        Nav(MenuButton(panel, MyLevelsRoom.NavName, MainLayout.MyLevelsButton, MainLayout.CornerButtonSize, MenuPalette.Green, "Create", SpriteNames.IconStar, MainLayout.CornerTextSize, iconAbove: true), 1, -1)
            .AddComponent<Editor.TallPlacement>().TallPosition = MainLayout.TallMyLevelsButton;
        var rewards = Nav(MenuButton(panel, MainScene.RewardsButton, MainLayout.RewardsButton, MainLayout.RewardsSize, MenuPalette.Green, "Daily", SpriteNames.IconGift, MainLayout.RewardsTextSize), 0, 1);
        // The Decor call takes no object name, so the badge gets its own afterwards.
        Decor(rewards, SpriteNames.Circle, MainLayout.RewardBadge, new Vector2(MainLayout.RewardBadgeSize), MenuPalette.Pink, 20).GameObject.Name = MainScene.RewardBadge;
        Coins(panel, MainScene.CoinBalance, MainLayout.HomeCoins);
        return panel;
    }
}
