/*
 * Drives input by hand, through queued finger changes, a pointer position or key actions, and
 * checks what objects, lanes and focus make of it. Screen builds a standard layout, Act plays one
 * action per frame, and Presses strips the shared log down to press, release and click entries.
 * LaneProbe adds lane taps and touch phases to that same log. Input is handed over between frames
 * and handled as frames are stepped, and a press made by keys needs one more frame for its release
 * and click.
 */
namespace Twinglow.Tests.Engine;

/// <summary>Queued pointer changes, the screen's edge, the drawing order of hits, lane taps, focus and shortcuts.</summary>
public class InputAndFocusTests
{
    private sealed class LaneProbe : Behaviour
    {
        public List<string> Log { get; set; } = new();

        /// <summary>
        /// Reads the input lists once per frame, so a touch that stays in the list is logged again
        /// in the next frame.
        /// </summary>
        public override void Update()
        {
            for (int i = 0; i < Input.LaneTapCount; i++) Log.Add($"lane.{Input.GetLaneTap(i)}");
            for (int i = 0; i < Input.TouchCount; i++) Log.Add($"touch.{Input.GetTouch(i).Phase}");
        }
    }

    /// <summary>
    /// Under a parent the position is local to it. The name doubles as the probe's Id, so log
    /// entries tell which button was hit. The object is returned so that callers can change it
    /// further, as Screen does with Focusable.
    /// </summary>
    private static GameObject Button(SceneBuilder b, List<string> log, string name, Vector2 at, int order = 0, GameObject? parent = null)
    {
        var o = parent is null ? b.Add(name, new Vector3(at, 0f)) : parent.AddChild(new GameObject(name));
        if (parent is not null) o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<SpriteRenderer>().SortingOrder = order;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);
        var probe = o.AddComponent<EngineProbe>();
        probe.Id = name;
        probe.Log = log;
        return o;
    }

    /// <summary>
    /// A screen of four buttons (Top, Left, Right, Bottom), a non-focusable pause button, one button beside the
    /// view and one under a blocker drawn above it. 540x960 with half-height 8 shows x from -4.5 to 4.5.
    /// </summary>
    private static GameHarness Screen(List<string> log, bool withButtons = true, string? first = null)
    {
        var game = GameHarness.WithScene(b =>
        {
            b.Add("Main Camera", new Vector3(0, 0, -10)).AddComponent<Camera>();
            b.Add("Lanes", Vector3.Zero).AddComponent<LaneProbe>().Log = log;
            Button(b, log, "Pause", new Vector2(-3.5f, 7f)).Focusable = false;
            // Without the buttons just Pause is left, which cannot take focus; in that state
            // steering turns into lane taps.
            if (!withButtons) return;
            Button(b, log, "Top", new Vector2(0f, 4f));
            Button(b, log, "Left", new Vector2(-2f, 0f));
            Button(b, log, "Right", new Vector2(2f, 0f));
            Button(b, log, "Bottom", new Vector2(0f, -4f));
            Button(b, log, "Beside", new Vector2(12f, 0f));
            Button(b, log, "Covered", new Vector2(0f, -6.5f));
            // Spans x from -1.5 to 1.5 and y from -7.5 to -5.5, so it hides the whole of Covered,
            // which reaches from -1 to 1 and from -7 to -6.
            var blocker = b.Add("Blocker", new Vector3(0f, -6.5f, 0f));
            blocker.AddComponent<SpriteRenderer>().SortingOrder = 5;
            blocker.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 2f);
        });
        if (first is not null) game.Object(first).FocusFirst = true;
        return game;
    }

    /// <summary>
    /// Gives each action a frame of its own, so two in a row are handled one after the other. After
    /// Submit the release is still to come when this returns.
    /// </summary>
    private static void Act(GameHarness game, params InputAction[] actions)
    {
        foreach (var a in actions)
        {
            game.Runtime.Input.PressAction(a);
            game.StepFrames();
        }
    }

    /// <summary>
    /// Leaves out the lifecycle, lane and touch entries and keeps the order of the rest.
    /// </summary>
    private static List<string> Presses(List<string> log) => log.FindAll(e => e.EndsWith(".Press") || e.EndsWith(".Release") || e.EndsWith(".Click"));

    [Fact]
    public void A_press_and_release_between_two_frames_make_one_complete_tap_at_the_press_position()
    {
        var log = new List<string>();
        var game = Screen(log);
        var at = game.ScreenOf(new Vector3(2f, 0f, 0f));
        game.Runtime.Input.QueueFinger(0, true, at);
        // Both changes arrive before a frame runs; looking at just the latest state would lose the
        // tap, since the finger is up before and after.
        game.Runtime.Input.QueueFinger(0, false, at);
        game.StepFrames(3);
        Assert.Equal(["Right.Press", "Right.Release", "Right.Click"], Presses(log));
        Assert.Equal(["touch.Began", "touch.Ended"], log.FindAll(e => e.StartsWith("touch.")));
    }

    /// <summary>
    /// The view is 540 pixels wide at 60 pixels to a unit, so x = -40 and x = 600 lie outside it.
    /// In the last row x = 405 is (405 - 270) / 60 = 2.25 units, inside Right, which spans 1 to 3:
    /// the release must not count because the press began outside.
    /// </summary>
    [Theory]
    [InlineData(-40f, 480f, -40f, 480f)]     // in the bar left of the screen
    [InlineData(600f, 480f, 600f, 480f)]     // in the bar right of it
    [InlineData(-40f, 480f, 405f, 480f)]     // down in the bar, up over a button
    public void A_press_beside_the_screen_reports_nothing(float downX, float downY, float upX, float upY)
    {
        var log = new List<string>();
        var game = Screen(log);
        game.Runtime.Input.QueueFinger(0, true, new Vector2(downX, downY));
        game.StepFrames();
        game.Runtime.Input.QueueFinger(0, false, new Vector2(upX, upY));
        game.StepFrames(2);
        Assert.Empty(Presses(log));
        Assert.DoesNotContain(log, e => e.StartsWith("touch."));
    }

    [Fact]
    public void A_finger_lifted_beside_the_screen_is_cancelled_and_releases_nothing()
    {
        var log = new List<string>();
        var game = Screen(log);
        game.Runtime.Input.QueueFinger(0, true, game.ScreenOf(new Vector3(2f, 0f, 0f)));
        game.StepFrames();
        // x = 700 is past the right edge at 540, so the touch ends as Canceled and the button gets
        // no release.
        game.Runtime.Input.QueueFinger(0, false, new Vector2(700f, 480f));
        game.StepFrames(2);
        Assert.Equal(["Right.Press"], Presses(log));
        Assert.Contains("touch.Canceled", log);

        // The same finger taps again, to show that the cancelled touch doesn't block it. The log
        // still holds the first press, hence two in a row.
        game.Runtime.Input.QueueFinger(0, true, game.ScreenOf(new Vector3(2f, 0f, 0f)));
        game.Runtime.Input.QueueFinger(0, false, game.ScreenOf(new Vector3(2f, 0f, 0f)));
        game.StepFrames(2);
        Assert.Equal(["Right.Press", "Right.Press", "Right.Release", "Right.Click"], Presses(log));
    }

    [Theory]
    [InlineData(0, 0, "Second")]    // equal order: the one made later is drawn over the other
    [InlineData(3, 0, "First")]
    [InlineData(0, 3, "Second")]
    public void The_hit_lands_on_the_object_drawn_on_top(int firstOrder, int secondOrder, string expected)
    {
        var log = new List<string>();
        var game = GameHarness.WithScene(b =>
        {
            b.Add("Main Camera", new Vector3(0, 0, -10)).AddComponent<Camera>();
            Button(b, log, "First", Vector2.Zero, firstOrder);
            Button(b, log, "Second", new Vector2(0.5f, 0f), secondOrder);
        });
        // First covers x from -1 to 1 and Second from -0.5 to 1.5, so 0.25 lies in both.
        game.Tap(game.ScreenOf(new Vector3(0.25f, 0f, 0f)));
        Assert.Equal([$"{expected}.Press", $"{expected}.Release", $"{expected}.Click"], Presses(log));
    }

    [Fact]
    public void A_sprite_drawn_above_a_UI_image_takes_the_press()
    {
        var log = new List<string>();
        var game = GameHarness.WithScene(b =>
        {
            b.Add("Main Camera", new Vector3(0, 0, -10)).AddComponent<Camera>();
            var ui = Button(b, log, "Image", Vector2.Zero);
            // The object already has a sprite at order 0. With the image at 1 and the other sprite
            // at 2, the order has to count across both kinds; being UI doesn't put it on top.
            ui.AddComponent<UIImage>().SortingOrder = 1;
            Button(b, log, "Sprite", Vector2.Zero, 2);
        });
        game.Tap(game.ScreenOf(Vector3.Zero));
        Assert.Equal(["Sprite.Press", "Sprite.Release", "Sprite.Click"], Presses(log));
    }

    [Fact]
    public void Tab_walks_the_tappable_objects_in_reading_order_and_wraps()
    {
        var log = new List<string>();
        var game = Screen(log);
        var seen = new List<string?>();
        // Five steps over four stops show the wrap. Pause, Beside and Covered are skipped: not
        // focusable, outside the view and under the blocker.
        for (int i = 0; i < 5; i++)
        {
            Act(game, InputAction.Next);
            seen.Add(game.Runtime.Focus.Focused?.Name);
        }
        Assert.Equal(["Top", "Left", "Right", "Bottom", "Top"], seen);
        Act(game, InputAction.Previous);
        Assert.Equal("Bottom", game.Runtime.Focus.Focused?.Name);
        Assert.Empty(Presses(log));
    }

    /// <summary>
    /// From Top, Left and Right are equally far below, and the tie goes to Left.
    /// </summary>
    [Theory]
    [InlineData(InputAction.MoveDown, "Top", "Left")]
    [InlineData(InputAction.MoveRight, "Left", "Right")]
    [InlineData(InputAction.MoveLeft, "Right", "Left")]
    [InlineData(InputAction.MoveDown, "Right", "Bottom")]
    [InlineData(InputAction.MoveUp, "Left", "Top")]
    [InlineData(InputAction.MoveUp, "Top", "Top")]          // nothing above: the focus stays
    [InlineData(InputAction.SteerRight, "Left", "Right")]   // with buttons on screen the arrows walk them
    public void The_arrows_move_to_the_nearest_object_in_their_direction(InputAction action, string from, string to)
    {
        var log = new List<string>();
        var game = Screen(log);
        // The loop below walks on until the starting object has the focus, so that name must be
        // one that Tab can reach.
        Act(game, InputAction.Next);
        while (game.Runtime.Focus.Focused?.Name != from) Act(game, InputAction.Next);
        Act(game, action);
        Assert.Equal(to, game.Runtime.Focus.Focused?.Name);
        Assert.DoesNotContain(log, e => e.StartsWith("lane."));
        Assert.Empty(Presses(log));
    }

    /// <summary>
    /// Tap actions reach the lanes with or without buttons. Steering does so when nothing can take
    /// focus and otherwise moves the focus; MoveLeft and Submit give no lane tap even then.
    /// </summary>
    [Theory]
    [InlineData(InputAction.TapLeft, true, "Left")]
    [InlineData(InputAction.TapRight, true, "Right")]
    [InlineData(InputAction.TapLeft, false, "Left")]
    [InlineData(InputAction.SteerLeft, false, "Left")]
    [InlineData(InputAction.SteerRight, false, "Right")]
    [InlineData(InputAction.SteerLeft, true, null)]
    [InlineData(InputAction.MoveLeft, false, null)]
    [InlineData(InputAction.Submit, false, null)]
    public void Lane_taps_come_from_tap_actions_and_from_steering_while_nothing_can_take_focus(InputAction action, bool buttons, string? lane)
    {
        var log = new List<string>();
        var game = Screen(log, buttons);
        Act(game, action);
        game.StepFrames();
        Assert.Equal(lane is null ? [] : [$"lane.{lane}"], log.FindAll(e => e.StartsWith("lane.")));
        Assert.Empty(Presses(log));
        Assert.DoesNotContain(log, e => e.StartsWith("touch."));
    }

    [Fact]
    public void Submit_presses_the_focused_object_exactly_as_a_tap_on_it()
    {
        var tapLog = new List<string>();
        var tapped = Screen(tapLog);
        tapped.Tap(tapped.ScreenOf(new Vector3(-2f, 0f, 0f)));

        var log = new List<string>();
        var game = Screen(log);
        // Two steps go from no focus to Top and then to Left, the button tapped in the reference
        // run.
        Act(game, InputAction.Next, InputAction.Next);
        Assert.Empty(Presses(log));
        Act(game, InputAction.Submit);
        // The submit frame carries just the press; release and click follow in the next.
        Assert.Equal(["Left.Press"], Presses(log));
        game.StepFrames();
        Assert.Equal(Presses(tapLog), Presses(log));
    }

    /// <summary>
    /// With no focus yet, Next and the arrows land on the mark itself, while Previous goes one stop
    /// back from it: Right gives Left.
    /// </summary>
    [Theory]
    [InlineData("Right", InputAction.Next, "Right")]
    [InlineData("Right", InputAction.Previous, "Left")]
    [InlineData("Right", InputAction.MoveDown, "Right")]
    [InlineData("Bottom", InputAction.Next, "Bottom")]
    [InlineData("Bottom", InputAction.MoveUp, "Bottom")]
    // Marked but out of reach: the focus starts at the top as if nothing were marked.
    [InlineData("Beside", InputAction.Next, "Top")]
    [InlineData("Covered", InputAction.Next, "Top")]
    [InlineData("Pause", InputAction.Next, "Top")]
    public void With_nothing_focused_the_focus_starts_on_the_marked_object_it_can_reach(string marked, InputAction action, string expected)
    {
        var log = new List<string>();
        var game = Screen(log, first: marked);
        Act(game, action);
        game.StepFrames();
        Assert.Equal(expected, game.Runtime.Focus.Focused?.Name);
        Assert.Empty(Presses(log));
    }

    [Fact]
    public void From_the_marked_object_Tab_still_walks_in_reading_order()
    {
        var log = new List<string>();
        var game = Screen(log, first: "Right");
        var seen = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            Act(game, InputAction.Next);
            seen.Add(game.Runtime.Focus.Focused?.Name);
        }
        // The mark changes where the walk starts, not its order: after Right comes Bottom, then
        // the wrap to Top.
        Assert.Equal(["Right", "Bottom", "Top", "Left", "Right"], seen);
    }

    [Theory]
    [InlineData(null, "Top")]
    [InlineData("Right", "Right")]
    // Marked but covered: the press goes where the focus starts without the mark.
    [InlineData("Covered", "Top")]
    public void Submit_with_nothing_focused_presses_where_the_focus_starts(string? marked, string expected)
    {
        var log = new List<string>();
        var game = Screen(log, first: marked);
        // One action both sets the focus and presses; the frame after it brings release and click.
        Act(game, InputAction.Submit);
        game.StepFrames();
        Assert.Equal(expected, game.Runtime.Focus.Focused?.Name);
        Assert.Equal([$"{expected}.Press", $"{expected}.Release", $"{expected}.Click"], Presses(log));
    }

    [Fact]
    public void The_focus_follows_the_moving_pointer_and_the_hover_marks_every_pressable_object()
    {
        var log = new List<string>();
        var game = Screen(log);
        var input = game.Runtime.Input;
        input.SetPointer(true, game.ScreenOf(new Vector3(2f, 0f, 0f)));
        game.StepFrames();
        Assert.Equal("Right", game.Runtime.Focus.Focused?.Name);
        Assert.Equal("Right", game.Runtime.Focus.Hovered?.Name);

        // Pause can be pressed but not focused, so it takes the hover, while the pointer's move
        // away from Right clears the focus.
        input.SetPointer(true, game.ScreenOf(new Vector3(-3.5f, 7f, 0f)));
        game.StepFrames();
        Assert.Equal("Pause", game.Runtime.Focus.Hovered?.Name);
        Assert.Null(game.Runtime.Focus.Focused);

        // This point lies over both Covered and Blocker. The blocker is on top and has no press
        // handler, so nothing is hovered.
        input.SetPointer(true, game.ScreenOf(new Vector3(0f, -6.5f, 0f)));
        game.StepFrames();
        Assert.Null(game.Runtime.Focus.Hovered);

        Act(game, InputAction.Next);
        // Once the pointer is gone the hover ends, but the focus set by the key stays.
        input.SetPointer(false, default);
        game.StepFrames();
        Assert.Equal("Top", game.Runtime.Focus.Focused?.Name);
        Assert.Null(game.Runtime.Focus.Hovered);
        Assert.Empty(Presses(log));
    }

    [Fact]
    public void A_shortcut_presses_the_first_bound_object_that_a_tap_could_reach()
    {
        var log = new List<string>();
        GameObject? screen = null;
        var game = GameHarness.WithScene(b =>
        {
            b.Add("Main Camera", new Vector3(0, 0, -10)).AddComponent<Camera>();
            Button(b, log, "Pause", new Vector2(-3.5f, 7f)).Focusable = false;
            Button(b, log, "Continue", new Vector2(0f, -3f));
            screen = b.Add("Pause Screen", Vector3.Zero);
            Button(b, log, "Continue", new Vector2(0f, 2f), parent: screen);
            screen.SetActive(false);
        });
        // Targets are tried in order. The second name limits the first target to the Continue
        // under Pause Screen: while that screen is hidden the other Continue is in view, yet Pause
        // gets the press.
        game.Runtime.Focus.Bind(InputAction.Pause, new FocusTarget("Continue", "Pause Screen"), new FocusTarget("Pause"));

        Act(game, InputAction.Pause);
        game.StepFrames();
        Assert.Equal(["Pause.Press", "Pause.Release", "Pause.Click"], Presses(log));

        log.Clear();
        // With the screen shown the first target is in reach, so Pause, though still in view, is
        // passed over.
        screen!.SetActive(true);
        Act(game, InputAction.Pause);
        game.StepFrames();
        Assert.Equal(["Continue.Press", "Continue.Release", "Continue.Click"], Presses(log));
        Assert.Equal(2f, game.Runtime.Find("Pause Screen")!.Transform.GetChild(0).Position.Y);

        log.Clear();
        Act(game, InputAction.Back);
        game.StepFrames();
        Assert.Empty(Presses(log));
    }

    [Fact]
    public void A_focus_set_by_keys_moves_on_to_the_next_screen_once_it_stands_still()
    {
        var log = new List<string>();
        GameObject? first = null, second = null;
        var game = GameHarness.WithScene(b =>
        {
            b.Add("Main Camera", new Vector3(0, 0, -10)).AddComponent<Camera>();
            first = b.Add("First Screen", Vector3.Zero);
            Button(b, log, "Go", new Vector2(0f, 0f), parent: first);
            second = b.Add("Second Screen", Vector3.Zero);
            Button(b, log, "Stay", new Vector2(0f, 2f), parent: second);
            Button(b, log, "Leave", new Vector2(0f, -2f), parent: second);
            second.SetActive(false);
        });
        Act(game, InputAction.Next);
        Assert.Equal("Go", game.Runtime.Focus.Focused?.Name);
        // The focused button vanishes with its screen. Three frames later the focus is on Stay,
        // first in reading order at y = 2, without another key press.
        first!.SetActive(false);
        second!.SetActive(true);
        game.StepFrames(3);
        Assert.Equal("Stay", game.Runtime.Focus.Focused?.Name);
        Assert.Empty(Presses(log));
    }
}
