using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The menu's own style of the common pieces: panels with a heading, labelled buttons, camera moves, coin balances.</summary>
public abstract class MenuKit : Kit
{
    /// <summary>A menu panel at its place on the grid, with its rounded backdrop and heading.</summary>
    public static GameObject Panel(string name, Vector3 at, string heading)
    {
        var panel = Node(name, at);
        Decor(panel, SpriteNames.Panel, Vector3.Zero, MainLayout.PanelSize, MenuPalette.Panel, -20);
        Text(panel, "Heading", heading, new Vector3(0, MainLayout.HeaderY, 0), MainLayout.HeadingSize, Color.White);
        return panel;
    }

    /// <summary>A button with its "Label" and an optional icon, beside the label or above it.</summary>
    public static GameObject MenuButton(GameObject parent, string name, Vector3 at, Vector2 size, Color face, string text, string? icon,
        float fontSize, bool iconAbove = false, Vector3? labelAt = null)
    {
        var button = Kit.Button(parent, name, at, size, face);
        var labelPos = labelAt ?? (icon is null ? Vector3.Zero : iconAbove ? MainLayout.LabelUnderIcon : MainLayout.LabelBesideIcon);
        Text(button, "Label", text, labelPos, fontSize, Color.White);
        if (icon is not null)
        {
            var iconAt = iconAbove ? MainLayout.IconAboveLabel : new Vector3(-size.X / 2 + MainLayout.IconInset, 0, 0);
            float iconSize = iconAbove ? MainLayout.IconAboveSize : MathF.Min(MainLayout.IconMaxSize, size.Y * MainLayout.IconHeightShare);
            Decor(button, icon, iconAt, new Vector2(iconSize, iconSize), Color.White, 1);
        }
        return button;
    }

    /// <summary>A panel's Back button, taking the camera one step by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static GameObject Back(GameObject panel, string name, int x, int y) =>
        Nav(MenuButton(panel, name, MainLayout.BackButton, MainLayout.BackSize, MenuPalette.Card, "Back", SpriteNames.IconBack, MainLayout.BackTextSize), x, y);

    /// <summary>Lets a button move the menu camera one panel by (<paramref name="x"/>, <paramref name="y"/>) on the grid.</summary>
    public static GameObject Nav(GameObject button, int x, int y)
    {
        var nav = button.AddComponent<MainCameraButtons>();
        nav.X = x;
        nav.Y = y;
        return button;
    }

    /// <summary>
    /// The player's coin balance ending at <paramref name="at"/> with a coin after it: the digits grow leftwards, so
    /// the largest balance stays on the screen.
    /// </summary>
    public static GameObject Coins(GameObject parent, string name, Vector3 at, float size = MainLayout.CoinsTextSize)
    {
        var coins = Child(parent, name, at);
        var label = coins.AddComponent<TextLabel>();
        label.FontSize = size;
        label.Color = MenuPalette.Yellow;
        label.Alignment = TextAlignment.Right;
        coins.AddComponent<MainMenuCurrency>();
        float scale = size / MainLayout.CoinsTextSize;
        Decor(coins, SpriteNames.IconCoin, MainLayout.CoinsIcon * scale, MainLayout.CoinsIconSize * scale, MenuPalette.Yellow, 3);
        return coins;
    }

    /// <summary>
    /// A level button face: child 0 its number label (a world text, or a UI text where <paramref name="worldLabel"/>
    /// is false), child 1 the lock sign (hidden until locked), then the marks its button shows as progress reads: a
    /// tick for a level done, a halo behind the next level to play. A tutorial shows a book in place of a number.
    /// </summary>
    public static GameObject LevelFace(GameObject parent, string name, Vector3 at, Color color, bool tutorial, string number, bool worldLabel,
        out LevelMarks marks)
    {
        var button = Child(parent, name, at);
        Sprite(button, SpriteNames.RoundButton, MainLayout.LevelSize, color);
        var label = Child(button, "Number", Vector3.Zero);
        string text = tutorial ? "" : number;
        if (worldLabel) Label(label, text, MainLayout.LevelNumberSize, MenuPalette.Ink);
        else Label<UIText>(label, text, MainLayout.LevelNumberSize, MenuPalette.Ink);
        var lockSign = Decor(button, SpriteNames.IconLock, Vector3.Zero, MainLayout.LockSize, MenuPalette.Lock, 2).GameObject;
        lockSign.SetActive(false);

        var done = Child(button, "Done", MainLayout.LevelDoneMark);
        Sprite(done, SpriteNames.Circle, MainLayout.LevelDoneSize, MenuPalette.Green, 3);
        Decor(done, SpriteNames.IconCheck, Vector3.Zero, MainLayout.LevelDoneSize * MainLayout.LevelDoneTickShare, Color.White, 4);
        done.SetActive(false);
        var current = Decor(button, SpriteNames.Circle, Vector3.Zero, MainLayout.LevelSize * MainLayout.LevelHaloScale, MenuPalette.Current, -1).GameObject;
        current.SetActive(false);
        var icon = tutorial ? Decor(button, SpriteNames.IconLearn, Vector3.Zero, MainLayout.LevelIconSize, MenuPalette.Ink, 1).GameObject : null;
        marks = new LevelMarks(lockSign, done, current, icon);
        return Pressable(button, MainLayout.LevelSize, Sounds.Confirm);
    }

    /// <summary>Hands a level button its face's marks.</summary>
    public static void Mark<TMode>(LevelButtonBase<TMode> button, LevelMarks marks) where TMode : IMode =>
        (button.Lock, button.Done, button.Current, button.Icon) = (marks.Lock, marks.Done, marks.Current, marks.Icon);

    /// <summary>The x of a level button in one of the six columns.</summary>
    public static float LevelX(int column) => (column - MainLayout.LevelMiddleColumn) * MainLayout.LevelColumnStep;
}
