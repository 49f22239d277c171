using System.Numerics;
using Twinglow.Engine;
using static Twinglow.Game.Content.Kit;
using static Twinglow.Game.Content.Scenes.MenuKit;
using L = Twinglow.Game.Content.Scenes.MainLayout;
using P = Twinglow.Game.Content.Scenes.MenuPalette;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The game modes: the arcade card with its record and runs, and the chapters and classic buttons that open their level panels.</summary>
public static class ModesRoom
{
    public const string ContentName = "Game Modes Content";

    public static GameObject Build(GameObject chaptersPanel, GameObject classicPanel)
    {
        var panel = Panel(MainScene.GameModes, L.GameModes, "Modes");
        ArcadeCard(panel);

        var content = Child(panel, ContentName, Vector3.Zero);
        content.AddComponent<UIRect>().UnitsPerOffset = L.GameModesOffsetUnit;

        var chapters = ModeButton(content, MainScene.ChaptersButton, L.ChaptersButton, "CHAPTERS", P.Pink, out var chaptersProgress)
            .AddComponent<Menu.ChaptersButton>();
        (chapters.CompletedLevels, chapters.ChaptersMenu, chapters.ClassicMenu) = (chaptersProgress, chaptersPanel, classicPanel);

        var classic = ModeButton(content, MainScene.ClassicButton, L.ClassicButton, "CLASSIC", P.Cyan, out var classicProgress)
            .AddComponent<Menu.ClassicButton>();
        (classic.CompletedLevels, classic.ChaptersMenu, classic.ClassicMenu) = (classicProgress, chaptersPanel, classicPanel);

        Back(panel, MainScene.ModesBack, -1, 0);
        return panel;
    }

    private static void ArcadeCard(GameObject panel)
    {
        var arcade = MenuButton(panel, MainScene.ArcadeButton, L.Arcade, L.ArcadeSize, P.Card, "ARCADE", null, L.ArcadeTextSize, labelAt: L.ArcadeLabel);
        var frame = Decor(arcade, SpriteNames.Frame, Vector3.Zero, L.ArcadeSize + L.ArcadeFrameMargin, MenuContent.ArcadeFramePalette[0], 1);
        var frame2 = Decor(arcade, SpriteNames.Frame, L.ArcadeInnerFrame, L.ArcadeInnerFrameSize, MenuContent.ArcadeFramePalette[0], 1);
        Decor(arcade, SpriteNames.IconStar, L.BestIcon, L.BestIconSize, P.Yellow, 2);
        Text(arcade, "Best Caption", "BEST", L.BestCaption, L.ArcadeCaptionSize, P.Muted);
        var best = Text(arcade, "High Score Text", "0", L.BestValue, L.ArcadeValueSize, Color.White);
        Decor(arcade, SpriteNames.IconRetry, L.RunsIcon, L.RunsIconSize, P.Cyan, 2);
        Text(arcade, "Runs Caption", "RUNS", L.RunsCaption, L.ArcadeCaptionSize, P.Muted);
        var runs = Text(arcade, "Attempts Text", "0", L.RunsValue, L.ArcadeValueSize, Color.White);

        var button = arcade.AddComponent<Menu.ArcadeButton>();
        (button.Frame, button.Frame2, button.HighScoreText, button.AttemptsText) = (frame, frame2, best, runs);
        button.Colors = MenuContent.ArcadeFramePalette;
    }

    /// <summary>A mode button with its title, caption and completed-levels count; it also takes the camera to the level panels.</summary>
    private static GameObject ModeButton(GameObject parent, string name, Vector3 at, string title, Color accent, out TextLabel progress)
    {
        var button = MenuButton(parent, name, at, L.ModeSize, P.Card, title, SpriteNames.IconNext, L.ModeTitleSize, labelAt: L.ModeTitle);
        Decor(button, SpriteNames.Frame, Vector3.Zero, L.ModeSize + L.ModeFrameMargin, accent, 1);
        Text(button, "Caption", "levels done", L.ModeCaption, L.ModeCaptionSize, P.Muted);
        progress = Text(button, "Progress", "0", L.ModeProgress, L.ModeProgressSize, accent);
        return Nav(button, 1, 0);
    }
}
