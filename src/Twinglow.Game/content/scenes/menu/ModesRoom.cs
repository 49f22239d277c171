/*
 * Builds the modes panel that lies one column right of the start screen. Build first fetches the
 * two level panels from the room list, then hangs the arcade card, the daily button and Back on
 * the panel itself, and the two level-mode buttons on a content child with its own UIRect. Helpers
 * create the visuals; Build and the helpers then hand the resulting labels, frames and marks to
 * the behaviour components as references. Children are found again by name, so the names given in
 * ModeButton and those searched for in Marks have to agree.
 */
using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The game modes: the arcade card with its record and runs, and the chapters and classic buttons that open their level panels.</summary>
public sealed class ModesRoom : MenuKit
{
    /// <summary>
    /// MainScene finds the content child by this name and gives its UIRect to the camera movement
    /// as GameModesRect.
    /// </summary>
    public const string ContentName = "Game Modes Content";

    public static GameObject Build(MenuRooms rooms)
    {
        // Asking for these panels builds them now if they don't exist yet, and the later loop in
        // MainScene gets the same objects back. A room is stored only after its Build returns, so
        // a level room that asked for this panel in turn would recurse without end.
        var (chaptersPanel, classicPanel) = (rooms[MainScene.ChaptersLevels], rooms[MainScene.ClassicLevels]);
        var panel = Panel(MainScene.GameModes, MainLayout.GameModes, "Modes");
        ArcadeCard(panel);

        // Only the two mode buttons are parented here; the arcade card, the daily button and Back
        // are children of the panel and stay outside this UIRect.
        var content = Child(panel, ContentName, Vector3.Zero);
        content.AddComponent<UIRect>().UnitsPerOffset = MainLayout.GameModesOffsetUnit;

        // ModeButton returns the button it made, so the component lands on that same object. The
        // progress label comes back through the out parameter.
        var chapters = ModeButton(content, MainScene.ChaptersButton, MainLayout.ChaptersButton, "CHAPTERS", MenuPalette.Pink, out var chaptersProgress)
            .AddComponent<Menu.ChaptersButton>();
        (chapters.CompletedLevels, chapters.ChaptersMenu, chapters.ClassicMenu) = (chaptersProgress, chaptersPanel, classicPanel);
        // Has to follow ModeButton, which creates the children that Marks looks up.
        Marks(chapters);
        // The same array length the chapters panel is built with in MenuRooms, so the count here
        // matches the number of levels passed there.
        chapters.LevelCount = rooms.Content.ChaptersLevels.Length;

        var classic = ModeButton(content, MainScene.ClassicButton, MainLayout.ClassicButton, "CLASSIC", MenuPalette.Cyan, out var classicProgress)
            .AddComponent<Menu.ClassicButton>();
        (classic.CompletedLevels, classic.ChaptersMenu, classic.ClassicMenu) = (classicProgress, chaptersPanel, classicPanel);
        Marks(classic);
        classic.LevelCount = rooms.Content.ClassicLevels.Length;

        DailyChallenge(panel);

        // One column left on the grid, which is the start screen.
        Back(panel, MainScene.ModesBack, -1, 0);
        return panel;
    }

    /// <summary>The daily challenge: the day's arcade course, with the streak as it stands.</summary>
    private static void DailyChallenge(GameObject panel)
    {
        // There is no icon, so without labelAt the label would sit in the button's centre, where
        // the streak needs its own place beside it.
        var daily = MenuButton(panel, MainScene.DailyChallengeButton, MainLayout.DailyChallenge, MainLayout.DailyChallengeSize, MenuPalette.Card,
            "DAILY", null, MainLayout.DailyChallengeTextSize, labelAt: MainLayout.DailyChallengeLabel);
        Decor(daily, SpriteNames.Frame, Vector3.Zero, MainLayout.DailyChallengeSize + MainLayout.ModeFrameMargin, MenuPalette.Yellow, 1);
        // "Streak 0" is just the starting text; the component added next holds the label so that
        // it can replace it.
        var streak = Text(daily, "Streak", "Streak 0", MainLayout.DailyStreak, MainLayout.DailyStreakSize, MenuPalette.Yellow);
        daily.AddComponent<Daily.DailyChallengeButton>().StreakText = streak;
    }

    /// <summary>The caption and the tick a mode button shows its progress with.</summary>
    private static void Marks(Menu.LevelPanelButton button)
    {
        // Both names are set in ModeButton; renaming a child there without changing it here breaks
        // the lookup.
        button.Caption = Find(button.GameObject, "Caption").Require<TextLabel>();
        button.CompleteMark = Find(button.GameObject, "Complete Mark");
    }

    /// <summary>
    /// Builds the card's visuals first, then passes the two frames and the two value labels to
    /// ArcadeButton. The "BEST" and "RUNS" captions aren't handed over, so they stay as written
    /// here.
    /// </summary>
    private static void ArcadeCard(GameObject panel)
    {
        var arcade = MenuButton(panel, MainScene.ArcadeButton, MainLayout.Arcade, MainLayout.ArcadeSize, MenuPalette.Card, "ARCADE", null, MainLayout.ArcadeTextSize, labelAt: MainLayout.ArcadeLabel);
        // The keys start on Arcade, not on the small Daily button read before it.
        arcade.FocusFirst = true;
        // Both frames start on entry 0 of the palette that the button receives as Colors below.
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
        // Uses Kit.Button directly because MenuButton takes no order. Order 3 is above the 1 of
        // the card's frames and the 2 of its icons.
        var watch = Kit.Button(arcade, ObjectNames.ArcadeBestReplayButton, MainLayout.ArcadeBestReplay, MainLayout.ArcadeBestReplaySize, MenuPalette.Card, order: 3);
        Text(watch, "Label", "REPLAY", Vector3.Zero, MainLayout.ArcadeBestReplayTextSize, MenuPalette.Cyan);
        watch.AddComponent<Replays.ArcadeBestReplay>();
    }

    /// <summary>A mode button with its title, caption and completed-levels count; it also takes the camera to the level panels.</summary>
    private static GameObject ModeButton(GameObject parent, string name, Vector3 at, string title, Color accent, out TextLabel progress)
    {
        // With iconAbove left false, the arrow goes to the left edge of the button, inset by
        // IconInset, while labelAt puts the title in its own place.
        var button = MenuButton(parent, name, at, MainLayout.ModeSize, MenuPalette.Card, title, SpriteNames.IconNext, MainLayout.ModeTitleSize, labelAt: MainLayout.ModeTitle);
        Decor(button, SpriteNames.Frame, Vector3.Zero, MainLayout.ModeSize + MainLayout.ModeFrameMargin, accent, 1);
        Text(button, "Caption", Menu.LevelPanelButton.CaptionInProgress, MainLayout.ModeCaption, MainLayout.ModeCaptionSize, MenuPalette.Muted);
        // The check icon is a child of the green circle, so switching this one object shows or
        // hides both.
        var tick = Child(button, "Complete Mark", MainLayout.ModeCompleteMark);
        Sprite(tick, SpriteNames.Circle, MainLayout.ModeCompleteSize, MenuPalette.Green, 3);
        Decor(tick, SpriteNames.IconCheck, Vector3.Zero, MainLayout.ModeCompleteSize * MainLayout.LevelDoneTickShare, Color.White, 4);
        tick.SetActive(false);
        progress = Text(button, "Progress", "0", MainLayout.ModeProgress, MainLayout.ModeProgressSize, accent);
        // The modes lie in column 1 and the level panels in column 2, so both mode buttons make
        // the same step right.
        return Nav(button, 1, 0);
    }
}
