/*
 * Puts the game into each view in turn and hands it to CheckView, which hovers over the centre of
 * each pressable object on screen and then compares the bounds of those it reached. One test moves
 * the menu's camera from panel to panel, the other shows the screens over play one at a time.
 * Hovering steps the game, so a view has to hold still while it is checked.
 */
namespace Twinglow.Tests.Content;

/// <summary>
/// On every panel and screen, at every supported shape of screen, no two buttons a tap can reach overlap, and a
/// tap on the centre of each button lands on that button (not on a card or panel drawn over it).
/// </summary>
[Collection(ClassWide.Name)]
public class InteractiveLayoutTests
{
    public static readonly TheoryData<int, int> Screens = new()
    {
        { 540, 960 },    // 9:16
        { 540, 1080 },   // 9:18, tall
        { 540, 1170 },   // 9:19.5, tall
        { 540, 1260 },   // 9:21
        { 540, 720 },    // 3:4, short
    };

    /// <summary>
    /// Gives the world-space box around a collider. A circle counts as its enclosing square, which
    /// is stricter at the corners: circles of radius 1 at (0, 0) and (1.8, 1.8) do not meet, yet
    /// their boxes share 0.8 to 1 on both axes and count as overlapping.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(GameObject o)
    {
        var c = o.Require<Collider2D>();
        var half = c switch
        {
            BoxCollider2D box => box.HalfExtents,
            CircleCollider2D circle => new Vector2(circle.WorldRadius),
            _ => throw new InvalidOperationException($"unknown collider on {o.Name}"),
        };
        return (c.WorldCenter - half, c.WorldCenter + half);
    }

    private static bool Overlap(GameObject a, GameObject b)
    {
        // Buttons may share an edge: if one ends at X = 1 and the next begins there, 1 < 1 - 0.001
        // is false and they count as apart.
        const float touch = 1e-3f;
        var (amin, amax) = Bounds(a);
        var (bmin, bmax) = Bounds(b);
        return amin.X < bmax.X - touch && bmin.X < amax.X - touch && amin.Y < bmax.Y - touch && bmin.Y < amax.Y - touch;
    }

    private static Vector2 CentreOnScreen(GameHarness game, GameObject o) => game.ScreenOf(new Vector3(o.Require<Collider2D>().WorldCenter, 0f));

    private static bool OnScreen(GameHarness game, Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < game.Screen.Width && p.Y < game.Screen.Height;

    /// <summary>The object a tap at the centre of <paramref name="o"/> lands on, as the pointer's hover reports it.</summary>
    private static GameObject? HitAtCentre(GameHarness game, GameObject o)
    {
        // Hovered is read only after a frame has run with the pointer in its new place.
        game.Runtime.Input.SetPointer(true, CentreOnScreen(game, o));
        game.StepFrames();
        return game.Runtime.Focus.Hovered;
    }

    /// <summary>Checks every pressable object whose centre is on screen; <paramref name="mustReach"/> are those a tap must reach.</summary>
    private static void CheckView(GameHarness game, string where, Func<GameObject, bool> mustReach)
    {
        // The list is fixed before the first hover, because each hover steps a frame and could
        // change what is pressable.
        var inView = game.Runtime.Objects.Where(o => FocusNavigator.IsPressable(o) && OnScreen(game, CentreOnScreen(game, o))).ToList();
        var reached = new List<GameObject>();
        foreach (var o in inView)
        {
            var hit = HitAtCentre(game, o);
            // An object covered at its centre fails only if it must be reached; otherwise it just
            // drops out of the overlap check, as a tap there goes to what covers it.
            if (hit == o) reached.Add(o);
            else if (mustReach(o)) Assert.Fail($"{where}: a tap on the centre of \"{o.Name}\" lands on \"{hit?.Name ?? "nothing"}\"");
        }
        for (int i = 0; i < reached.Count; i++)
            for (int j = i + 1; j < reached.Count; j++)
                Assert.False(Overlap(reached[i], reached[j]), $"{where}: \"{reached[i].Name}\" and \"{reached[j].Name}\" overlap");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_menu_panel_keeps_its_buttons_apart_and_reachable(int width, int height)
    {
        // Both level lists belong to the same panel, so a second game swaps them by hand and goes
        // through the panels again.
        foreach (bool classic in new[] { false, true })
        {
            var game = GameHarness.Start(SceneNames.Main, width: width, height: height, setup: p =>
            {
                Players.Returning(p);
                p.SetString(PrefKeys.Skin, Skins.Default);
                p.SetInt(PrefKeys.DefaultBought, 1);
            });
            game.StepFrames();
            if (classic)
            {
                game.Runtime.Objects.Single(o => o.Name == MainScene.ChaptersLevels).SetActive(false);
                game.Runtime.Objects.Single(o => o.Name == MainScene.ClassicLevels).SetActive(true);
            }
            foreach (var (x, y) in new[] { (0, 0), (1, 0), (2, 0), (0, -1), (-1, 0), (0, 1) })
            {
                // The multipliers are static and choose the panel the camera goes to. Both are set
                // on each round, so none is left from the panel before, and the three seconds give
                // the camera time to arrive.
                MainCameraMovement.MultiplierX = x;
                MainCameraMovement.MultiplierY = y;
                game.StepSeconds(3f);
                CheckView(game, $"{width}x{height} panel ({x}, {y})", _ => true);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_over_play_keeps_its_buttons_apart_and_reachable(int width, int height)
    {
        foreach (var scene in new[] { SceneNames.Chapters, SceneNames.Classic, SceneNames.Arcade })
        {
            var game = GameHarness.Start(scene, width: width, height: height);
            game.StepFrames(2);
            var all = game.Runtime.Objects;
            GameObject? Named(string name) => all.FirstOrDefault(o => o.Name == name);
            // A name the scene lacks gives null and is filtered out, so one list serves all three
            // modes.
            var screens = new[] { ObjectNames.PauseScreen, ObjectNames.SettingsScreen, "Game Over Screen", "Level Completed Screen", ObjectNames.FinaleScreen, "Video Screen", "Continue Screen" }
                .Select(Named).Where(s => s is not null).Select(s => s!).ToList();
            CheckView(game, $"{scene} {width}x{height} in play", _ => true);
            foreach (var screen in screens)
            {
                // The chapters video offer lies on the level-completed screen: showing it shows both.
                var shown = screen.Transform.Parent?.GameObject is { } parent && screens.Contains(parent) ? parent : screen;
                // All screens go off first, then the parent and the screen come on, and last any
                // screen nested in this one goes off again. For the video offer that leaves the
                // card and the offer showing; for the card itself it leaves the card alone.
                foreach (var s in screens) s.SetActive(false);
                shown.SetActive(true);
                screen.SetActive(true);
                foreach (var s in screens) if (s != screen && s.Transform.Parent?.GameObject == screen) s.SetActive(false);
                game.StepFrames();
                // Only buttons of this screen must be reachable; those of play or of the card
                // beneath may be covered by it.
                CheckView(game, $"{scene} {width}x{height} {screen.Name}", o => IsUnder(o, screen));
            }
        }
    }

    /// <summary>
    /// Walks up the parents and counts the root as under itself.
    /// </summary>
    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }
}
