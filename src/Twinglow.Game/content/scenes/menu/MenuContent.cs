using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Content;

/// <summary>What the main menu is authored with: skin prices, menu bulb templates, the arcade frame palette and the day colours.</summary>
public static class MenuContent
{
    /// <summary>Skin prices in coins, in skin order: the first skins within a few runs, the last a long-term goal.</summary>
    public static readonly int[] SkinPrices = [0, 60, 120, 250, 500, 1000, 2000];

    /// <summary>
    /// The two colours each skin's menu bulb alternates between, in skin order: white, as every bulb starts a run,
    /// then the skin's own colour, so the home screen shows the idea of the game whatever the skin.
    /// </summary>
    public static readonly Color[][] MenuBulbColors =
    [
        [Color.White, new(1f, 0.85f, 0.35f, 1f)],
        [Color.White, new(1f, 0.7f, 0.8f, 1f)],
        [Color.White, new(0.45f, 0.9f, 1f, 1f)],
        [Color.White, new(0.95f, 0.8f, 0.45f, 1f)],
        [Color.White, new(0.55f, 0.6f, 1f, 1f)],
        [Color.White, new(0.6f, 1f, 0.8f, 1f)],
        [Color.White, new(0.85f, 0.6f, 1f, 1f)],
    ];

    /// <summary>The arcade button's frame palette.</summary>
    public static readonly Color[] ArcadeFramePalette =
    [
        new(1f, 0.3f, 0.5f, 1f),
        new(1f, 0.6f, 0.2f, 1f),
        new(1f, 0.9f, 0.25f, 1f),
        new(0.35f, 0.95f, 0.5f, 1f),
        new(0.25f, 0.8f, 1f, 1f),
        new(0.6f, 0.4f, 1f, 1f),
    ];

    /// <summary>Coins of the daily reward for each day of a streak; the seventh day is the big one.</summary>
    public static readonly int[] DailyRewards = [10, 15, 20, 30, 40, 60, 100];

    /// <summary>The colour of each reached day slot of the daily reward, day 1 first: deep enough for white text.</summary>
    public static readonly Color[] DayColors =
    [
        new(0.13f, 0.52f, 0.78f, 1f),
        new(0.12f, 0.6f, 0.42f, 1f),
        new(0.72f, 0.55f, 0.08f, 1f),
        new(0.82f, 0.42f, 0.12f, 1f),
        new(0.8f, 0.2f, 0.4f, 1f),
        new(0.45f, 0.28f, 0.85f, 1f),
        new(0.85f, 0.6f, 0.1f, 1f),
    ];

    public static readonly Vector2 MenuBulbSize = new(2.2f, 2.2f);
    public const int MenuBulbOrder = 5;

    /// <summary>The menu bulb template of each skin, named after the skin, in skin order.</summary>
    public static Template[] MenuBulbs()
    {
        var templates = new Template[Skins.Names.Length];
        for (int i = 0; i < templates.Length; i++) templates[i] = MenuBulb(i);
        return templates;
    }

    public static Template MenuBulb(int skin)
    {
        var sprite = SpriteNames.Bulbs[skin];
        var colors = MenuBulbColors[skin];
        return new Template(Skins.Names[skin], root =>
        {
            root.Tag = GameTags.MainMenuBulb;
            Kit.Sprite(root, sprite, MenuBulbSize, colors[1], MenuBulbOrder).Patterned = true;
            root.AddComponent<Animator>();
            root.AddComponent<MainMenuBulbColors>().Colors = [colors[0], colors[1]];
        });
    }
}
