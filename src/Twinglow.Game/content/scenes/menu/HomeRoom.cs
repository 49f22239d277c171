using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;
using static Twinglow.Game.Content.Kit;
using static Twinglow.Game.Content.Scenes.MenuKit;
using L = Twinglow.Game.Content.Scenes.MainLayout;
using P = Twinglow.Game.Content.Scenes.MenuPalette;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The start screen: title, the two menu bulbs, Play, the ways to skins and settings, the daily reward and the balance.</summary>
public static class HomeRoom
{
    public static GameObject Build()
    {
        var panel = Node(MainScene.StartScreen, L.StartScreen);
        Decor(panel, SpriteNames.Glow, L.Glow, L.GlowSize, P.Purple.WithAlpha(0.35f), -30);

        var title = Child(panel, MainScene.Title, L.Title);
        Text(title, "Title Text", "Twinglow", Vector3.Zero, L.TitleSize, P.Yellow);
        Text(title, "Tagline", "match the glow", L.Tagline, L.TaglineSize, P.Muted);

        foreach (var at in new[] { L.LeftBulb, L.RightBulb })
            Child(panel, "Menu Bulbs", at).AddComponent<MainMenuBulbs>().Bulbs = MenuContent.MenuBulbs();

        Nav(MenuButton(panel, MainScene.PlayButton, L.Play, L.PlaySize, P.Pink, "PLAY", SpriteNames.IconPlay, L.PlayTextSize), 1, 0);
        Nav(MenuButton(panel, MainScene.SkinsButton, L.SkinsButton, L.CornerButtonSize, P.Purple, "Skins", SpriteNames.IconSkins, L.CornerTextSize, iconAbove: true), 0, -1);
        Nav(MenuButton(panel, MainScene.SettingsButton, L.SettingsButton, L.CornerButtonSize, P.Cyan, "Settings", SpriteNames.IconGear, L.CornerTextSize, iconAbove: true), -1, 0);
        var rewards = Nav(MenuButton(panel, MainScene.RewardsButton, L.RewardsButton, L.RewardsSize, P.Green, "Daily", SpriteNames.IconGift, L.RewardsTextSize), 0, 1);
        Decor(rewards, SpriteNames.Circle, L.RewardBadge, new Vector2(L.RewardBadgeSize), P.Pink, 20).GameObject.Name = MainScene.RewardBadge;
        Coins(panel, MainScene.CoinBalance, L.HomeCoins);
        return panel;
    }
}
