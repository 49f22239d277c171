using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The game modes: the arcade card with its record and runs, and the chapters and classic buttons that open their level panels.</summary>
public sealed class ModesRoom : MenuKit
{
    public const string ContentName = "Game Modes Content";

    public static GameObject Build(MenuRooms rooms)
    {
        var (chaptersPanel, classicPanel) = (rooms[MainScene.ChaptersLevels], rooms[MainScene.ClassicLevels]);
        var panel = Panel(MainScene.GameModes, MainLayout.GameModes, "Modes");
        ArcadeCard(panel);

        var content = Child(panel, ContentName, Vector3.Zero);
        content.AddComponent<UIRect>().UnitsPerOffset = MainLayout.GameModesOffsetUnit;

        var chapters = ModeButton(content, MainScene.ChaptersButton, MainLayout.ChaptersButton, "CHAPTERS", MenuPalette.Pink, out var chaptersProgress)
            .AddComponent<Menu.ChaptersButton>();
        (chapters.CompletedLevels, chapters.ChaptersMenu, chapters.ClassicMenu) = (chaptersProgress, chaptersPanel, classicPanel);
        chapters.LevelCount = rooms.Content.ChaptersLevels.Length;

        var classic = ModeButton(content, MainScene.ClassicButton, MainLayout.ClassicButton, "CLASSIC", MenuPalette.Cyan, out var classicProgress)
            .AddComponent<Menu.ClassicButton>();
        (classic.CompletedLevels, classic.ChaptersMenu, classic.ClassicMenu) = (classicProgress, chaptersPanel, classicPanel);
        classic.LevelCount = rooms.Content.ClassicLevels.Length;

        Back(panel, MainScene.ModesBack, -1, 0);
        return panel;
    }

    private static void ArcadeCard(GameObject panel)
    {
        var arcade = MenuButton(panel, MainScene.ArcadeButton, MainLayout.Arcade, MainLayout.ArcadeSize, MenuPalette.Card, "ARCADE", null, MainLayout.ArcadeTextSize, labelAt: MainLayout.ArcadeLabel);
        var frame = Decor(arcade, SpriteNames.Frame, Vector3.Zero, MainLayout.ArcadeSize + MainLayout.ArcadeFrameMargin, MenuContent.ArcadeFramePalette[0], 1);
        var frame2 = Decor(arcade, SpriteNames.Frame, MainLayout.ArcadeInnerFrame, MainLayout.ArcadeInnerFrameSize, MenuContent.ArcadeFramePalette[0], 1);
        Decor(arcade, SpriteNames.IconStar, MainLayout.BestIcon, MainLayout.BestIconSize, MenuPalette.Yellow, 2);
        Text(arcade, "Best Caption", "BEST", MainLayout.BestCaption, MainLayout.ArcadeCaptionSize, MenuPalette.Muted);
        var best = Text(arcade, "High Score Text", "0", MainLayout.BestValue, MainLayout.ArcadeValueSize, Color.White);
        Decor(arcade, SpriteNames.IconRetry, MainLayout.RunsIcon, MainLayout.RunsIconSize, MenuPalette.Cyan, 2);
        Text(arcade, "Runs Caption", "RUNS", MainLayout.RunsCaption, MainLayout.ArcadeCaptionSize, MenuPalette.Muted);
        var runs = Text(arcade, "Attempts Text", "0", MainLayout.RunsValue, MainLayout.ArcadeValueSize, Color.White);

        var button = arcade.AddComponent<Menu.ArcadeButton>();
        (button.Frame, button.Frame2, button.HighScoreText, button.AttemptsText) = (frame, frame2, best, runs);
        button.Colors = MenuContent.ArcadeFramePalette;
        ArcadeBestReplay(arcade);
    }

    /// <summary>The best arcade run's replay, in the card's corner; it hides itself while none is kept.</summary>
    private static void ArcadeBestReplay(GameObject arcade)
    {
        var watch = Kit.Button(arcade, ObjectNames.ArcadeBestReplayButton, MainLayout.ArcadeBestReplay, MainLayout.ArcadeBestReplaySize, MenuPalette.Card, order: 3);
        Text(watch, "Label", "REPLAY", Vector3.Zero, MainLayout.ArcadeBestReplayTextSize, MenuPalette.Cyan);
        watch.AddComponent<Replays.ArcadeBestReplay>();
    }

    /// <summary>A mode button with its title, caption and completed-levels count; it also takes the camera to the level panels.</summary>
    private static GameObject ModeButton(GameObject parent, string name, Vector3 at, string title, Color accent, out TextLabel progress)
    {
        var button = MenuButton(parent, name, at, MainLayout.ModeSize, MenuPalette.Card, title, SpriteNames.IconNext, MainLayout.ModeTitleSize, labelAt: MainLayout.ModeTitle);
        Decor(button, SpriteNames.Frame, Vector3.Zero, MainLayout.ModeSize + MainLayout.ModeFrameMargin, accent, 1);
        Text(button, "Caption", "levels done", MainLayout.ModeCaption, MainLayout.ModeCaptionSize, MenuPalette.Muted);
        progress = Text(button, "Progress", "0", MainLayout.ModeProgress, MainLayout.ModeProgressSize, accent);
        return Nav(button, 1, 0);
    }
}
