/*
 * Checks the main menu as a whole: that its panels are connected, that a player can get from home
 * to a level, and that the objects other code looks up by name carry the expected components. The
 * navigation test turns positions into grid cells with Cell, reads each button as a move between
 * two cells and lets Reach follow those moves. The others start the scene and either release
 * buttons or inspect its objects.
 */
namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class MainSceneTests
{
    /// <summary>Every panel of the main menu, each on a cell of its own.</summary>
    internal static readonly string[] Panels = [.. MenuRooms.All.Select(room => room.Panel)];

    /// <summary>
    /// Divides by the cell size and rounds, so a small offset within a cell does not matter: (12,
    /// -20) becomes (1, -1).
    /// </summary>
    private static (int X, int Y) Cell(Vector3 p) => ((int)MathF.Round(p.X / 12f), (int)MathF.Round(p.Y / 20f));

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2160)]
    public void Every_navigation_button_leads_to_a_panel_and_every_panel_leads_home(int width, int height)
    {
        var game = GameHarness.Start(SceneNames.Main, width: width, height: height);
        // The full object list includes panels that start hidden. As a set, it counts a cell once
        // even if panels share it.
        var panelCells = Panels.Select(name => Cell(game.Runtime.Objects.Single(o => o.Name == name).Transform.Position)).ToHashSet();
        // A button's target is its own cell plus the X and Y of its MainCameraButtons, so a button
        // at (1, 0) with X = 1 leads to (2, 0).
        var moves = game.Runtime.Objects
            .Select(o => (o, nav: o.GetComponent<MainCameraButtons>()))
            .Where(p => p.nav is not null)
            .Select(p => (From: Cell(p.o.Transform.Position), To: (Cell(p.o.Transform.Position).X + p.nav!.X, Cell(p.o.Transform.Position).Y + p.nav.Y), p.o.Name))
            .ToArray();

        Assert.All(moves, m => Assert.True(panelCells.Contains(m.To), $"\"{m.Name}\" leads to {m.To}, where there is no panel"));
        // Following the moves from home must give exactly the panel cells; both sides are sorted
        // because sets have no order to compare.
        var reached = Reach((0, 0), moves.Select(m => (m.From, m.To)));
        Assert.Equal(panelCells.OrderBy(c => c), reached.OrderBy(c => c));
        // The way back is checked from each panel separately, since a move in one direction does
        // not imply its reverse.
        Assert.All(panelCells, cell => Assert.Contains((0, 0), Reach(cell, moves.Select(m => (m.From, m.To)))));
    }

    /// <summary>
    /// Repeats passes over the moves until one adds no cell. With (1, 0) to (2, 0) listed before
    /// (0, 0) to (1, 0), the first pass from home adds (1, 0), the second (2, 0), and the third
    /// ends the loop.
    /// </summary>
    private static HashSet<(int, int)> Reach((int, int) from, IEnumerable<((int, int) From, (int, int) To)> moves)
    {
        var seen = new HashSet<(int, int)> { from };
        var edges = moves.ToArray();
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var (a, b) in edges)
                if (seen.Contains(a) && seen.Add(b)) grew = true;
        }
        return seen;
    }

    [Fact]
    public void Playing_through_the_menu_reaches_a_chapters_level()
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => p.SetInt("Privacy & Policy", 1));
        var camera = game.Object(ObjectNames.MainCamera).Transform;
        game.Release(MainScene.PlayButton);
        // The wait lets the camera reach the next panel before a button there is used.
        game.StepSeconds(2);
        Assert.Equal(12f, camera.Position.X, 1);
        game.Release(MainScene.ChaptersButton);
        game.StepSeconds(2);
        Assert.Equal(24f, camera.Position.X, 1);
        game.Release("Level 0");
        game.StepSeconds(0.5f);
        Assert.Equal(SceneNames.Chapters, game.Runtime.ActiveSceneName);
    }

    [Fact]
    public void The_privacy_notice_blocks_the_buttons_behind_it()
    {
        var game = GameHarness.Start(SceneNames.Main);
        game.StepFrames();
        game.Release(MainScene.PlayButton);
        // No privacy key was set, so the notice is up and the release must leave the target cell
        // at home.
        Assert.Equal(0, MainCameraMovement.MultiplierX);
        Assert.NotNull(game.TryObject(MainScene.AcceptButton));
        Assert.NotNull(game.TryObject(ObjectNames.Link));
    }

    [Fact]
    public void The_scene_holds_the_named_pieces_other_behaviours_rely_on()
    {
        var game = GameHarness.Start(SceneNames.Main);
        foreach (var skin in Skins.Names)
        {
            var button = game.Object(skin);
            Assert.NotNull(button.GetComponent<BuyButton>());
            Assert.NotNull(button.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>());
            // The order of a skin button's children matters: 0 and 1 carry sprites, 2 and 3 hold
            // labels, which may be inactive.
            Assert.NotNull(button.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>());
            Assert.NotNull(button.Transform.GetChild(2).GameObject.GetComponentInChildren<TextLabel>(includeInactive: true));
            Assert.NotNull(button.Transform.GetChild(3).GameObject.GetComponentInChildren<TextLabel>(includeInactive: true));
        }
        foreach (var setting in new[] { "SFX", "Music", "Vibration", "Progress Bar" })
        {
            var toggle = game.Object(setting);
            Assert.NotNull(toggle.GetComponent<BoxCollider2D>());
            Assert.NotNull(toggle.GetComponent<Animator>());
            Assert.NotNull(toggle.GetComponent<AudioSource>());
            Assert.NotNull(game.Object(setting + " X").GetComponent<SpriteRenderer>());
        }
        Assert.Equal(24, game.Runtime.Objects.Count(o => o.GetComponent<LevelButton>() is not null));
        // Two component types mark classic levels, and an object with either counts once.
        Assert.Equal(30, game.Runtime.Objects.Count(o => o.GetComponent<C_LevelButton>() is not null || o.GetComponent<ClassicLevelButton>() is not null));
        Assert.Single(game.Runtime.Objects, o => o.GetComponent<C_LevelButton>() is { LevelNumber: 1 });
        Assert.NotNull(game.Object(MainScene.DailyRewards));
        Assert.NotNull(game.Object(MainScene.FreeCoins).GetComponent<DailyRewardClaim>());
    }
}
