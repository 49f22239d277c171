/*
 * Pins the engine behaviour that game code builds on: creation order, the fixed physics step,
 * deferred destruction, coroutines, trigger contacts, pointer hits, scene changes and first
 * activation. Many tests call Fixture for a scene with a camera and a root probe, step frames by
 * hand and then compare the logged callbacks. Time moves on just through those steps, so a test
 * can check the state right after a call and again a frame later.
 */
using System.Collections;

namespace Twinglow.Tests.Engine;

public class EngineSemanticsTests
{
    /// <summary>
    /// Extra objects from the callback are added after the camera and the root. The probe is
    /// captured while the scene is built, so WithScene has to run the builder before it returns.
    /// Log and Id are set before the root wakes, so its Awake is logged too.
    /// </summary>
    private static (GameHarness game, EngineProbe root) Fixture(List<string> log, Action<SceneBuilder>? more = null)
    {
        EngineProbe? probe = null;
        var game = GameHarness.WithScene(b =>
        {
            var cam = b.Add("Main Camera", new Vector3(0, 0, -10));
            cam.AddComponent<Camera>();
            var o = b.Add("Root", Vector3.Zero);
            probe = o.AddComponent<EngineProbe>();
            probe.Log = log;
            probe.Id = "root";
            more?.Invoke(b);
        });
        return (game, probe!);
    }

    [Fact]
    public void Instantiate_runs_creation_of_the_whole_tree_before_returning_and_names_the_clone()
    {
        var log = new List<string>();
        // The root gets a list of its own, which keeps its callbacks out of the compared log.
        var (_, root) = Fixture(new List<string>());
        var template = new Template("Pair", r =>
        {
            var parent = r.AddComponent<EngineProbe>();
            parent.Id = "parent";
            parent.Log = log;
            var child = r.AddChild(new GameObject("Child")).AddComponent<EngineProbe>();
            child.Id = "child";
            child.Log = log;
        });
        var made = root.Spawn(template);
        Assert.Equal("Pair(Clone)", made.Name);
        // No frame has been stepped, so both Awake calls must have run inside Spawn, parent first.
        Assert.Equal(["parent.Awake", "child.Awake"], log);
    }

    [Fact]
    public void Creation_order_inside_Instantiate_lets_the_first_object_finish_before_the_second_exists()
    {
        var seen = new List<string>();
        var (_, root) = Fixture(new List<string>());
        var template = new Template("Bulb", r => r.AddComponent<NamesItself>().Seen = seen);
        root.Spawn(template);
        root.Spawn(template);
        // The first clone renames itself in Awake, so the second finds one object under the clone
        // name. If waking waited until both existed, the first would count 2.
        Assert.Equal(["first sees 1 object(s) named Bulb(Clone)", "second sees 1 object(s) named Bulb(Clone)"], seen);
    }

    private sealed class NamesItself : Behaviour
    {
        public List<string> Seen { get; set; } = new();

        public override void Awake()
        {
            int clones = 0;
            foreach (var o in Runtime.Objects) if (o.Name == "Bulb(Clone)") clones++;
            // The count and the lookup have to come before the renaming below, which changes the
            // results of both.
            Seen.Add($"{(Find("First") is null ? "first" : "second")} sees {clones} object(s) named Bulb(Clone)");
            GameObject.Name = Find("First") is null ? "First" : "Second";
        }
    }

    [Fact]
    public void Start_comes_before_the_first_physics_step_and_frame_and_runs_once()
    {
        var log = new List<string>();
        var (game, _) = Fixture(log);
        Assert.Equal(["root.Awake"], log);
        game.StepFrames(2);
        // Index 0 holds Awake, so Start at index 1 rules out an earlier Fixed or Update entry.
        Assert.Equal("root.Start", log[1]);
        Assert.Single(log, e => e == "root.Start");
        Assert.Contains("root.Update", log);
    }

    /// <summary>
    /// A frame lasts 1/60 s and a step 0.02 s, so n frames give n * 5 / 6 steps, rounded down: 2
    /// frames give 1.67, hence 1. Rows 6 and 60 land exactly on a step, so time lost to rounding
    /// would show as one step too few.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 5)]
    [InlineData(60, 50)]
    public void Physics_steps_follow_elapsed_time_at_fifty_per_second(int frames, int steps)
    {
        var log = new List<string>();
        var (game, _) = Fixture(log);
        game.StepFrames(frames);
        Assert.Equal(steps, log.Count(e => e == "root.Fixed"));
        Assert.Equal(frames, log.Count(e => e == "root.Update"));
    }

    [Fact]
    public void A_long_stall_catches_up_at_most_a_third_of_a_second()
    {
        var log = new List<string>();
        var (game, _) = Fixture(log);
        game.Runtime.Tick(5f);
        // Five seconds would be 250 steps; a third of a second holds 16.67, of which the 16 whole
        // steps run.
        Assert.Equal(16, log.Count(e => e == "root.Fixed"));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_references_then_count_as_empty()
    {
        var (game, root) = Fixture(new List<string>(), b => b.Add("Target", Vector3.Zero).AddComponent<SpriteRenderer>());
        var target = game.Object("Target");
        var sprite = target.Require<SpriteRenderer>();
        root.Kill(target);
        // Until the frame ends the object still counts as alive, yet the lookup by name already
        // skips it.
        Assert.True(target);
        Assert.Null(root.Lookup("Target"));
        game.StepFrames();
        Assert.False(target);
        Assert.False(sprite);
        Assert.DoesNotContain(sprite, game.Runtime.Sprites);
    }

    [Fact]
    public void Routines_wait_seconds_and_frames_and_stop_when_their_object_is_deactivated()
    {
        var steps = new List<string>();
        IEnumerator Body(EngineProbe p)
        {
            steps.Add("begin");
            yield return null;
            steps.Add("next frame");
            yield return Wait.Seconds(0.5f);
            steps.Add("after wait");
            yield return Wait.Seconds(10f);
            steps.Add("never");
        }
        var (game, root) = Fixture(new List<string>());
        // Set before the first frame is stepped, because Start reads it then.
        root.RoutineOnStart = Body;
        game.StepFrames();
        Assert.Equal(["begin"], steps);
        game.StepFrames();
        Assert.Equal(["begin", "next frame"], steps);
        // The half-second wait began in the second frame: 0.45 s is too short, and 0.1 s more
        // brings it to 0.55.
        game.StepSeconds(0.45f);
        Assert.Equal(2, steps.Count);
        game.StepSeconds(0.1f);
        Assert.Equal("after wait", steps[^1]);
        // Switching off drops the routine and switching on again doesn't resume it; the 11 s below
        // would have outlasted its 10 s wait.
        root.GameObject.SetActive(false);
        root.GameObject.SetActive(true);
        game.StepSeconds(11f);
        Assert.DoesNotContain("never", steps);
    }

    [Fact]
    public void Trigger_contacts_begin_and_end_once_on_both_sides()
    {
        var log = new List<string>();
        var (game, _) = Fixture(log, b =>
        {
            var mover = b.Add("Mover", new Vector3(0, -3, 0));
            mover.AddComponent<CircleCollider2D>().Radius = 0.4f;
            // From y = -3 at 5 units per second the circle meets the wall at y = -0.65 after 0.47
            // s and clears it at y = 0.65 after 0.73 s, well inside the 2 s run. The wall has no
            // body of its own and is still notified.
            mover.AddComponent<Rigidbody2D>().Velocity = new Vector2(0, 5);
            var mp = mover.AddComponent<EngineProbe>();
            mp.Log = log;
            mp.Id = "mover";
            var wall = b.Add("Wall", new Vector3(0, 0, 0));
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(3, 0.5f);
            var wp = wall.AddComponent<EngineProbe>();
            wp.Log = log;
            wp.Id = "wall";
        });
        game.StepSeconds(2f);
        Assert.Single(log, e => e == "mover.Enter:Wall");
        Assert.Single(log, e => e == "wall.Enter:Mover");
        Assert.Single(log, e => e == "mover.Exit:Wall");
        Assert.Single(log, e => e == "wall.Exit:Mover");
        Assert.True(log.IndexOf("mover.Enter:Wall") < log.IndexOf("mover.Exit:Wall"));
    }

    [Fact]
    public void A_rotated_box_is_hit_only_where_it_actually_lies()
    {
        var box = new GameObject("Box");
        var col = box.AddComponent<BoxCollider2D>();
        col.Size = new Vector2(4, 0.4f);
        // Turned by 90 degrees, the 4 by 0.4 box reaches 2 up and down but 0.2 to either side;
        // ignoring the rotation would flip both results.
        box.Transform.LocalRotation = Mathf.RotationZ(90);
        Assert.True(col.Contains(new Vector2(0, 1.8f)));
        Assert.False(col.Contains(new Vector2(1.8f, 0)));
    }

    [Fact]
    public void Press_release_and_click_reach_the_topmost_object_under_the_finger()
    {
        var log = new List<string>();
        var (game, _) = Fixture(log, b =>
        {
            foreach (var (name, order) in new[] { ("Below", 1), ("Above", 5) })
            {
                var o = b.Add(name, Vector3.Zero);
                // Both boxes cover the same spot, so the press has to be settled by what is drawn
                // on top.
                o.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
                o.AddComponent<SpriteRenderer>().SortingOrder = order;
                var p = o.AddComponent<EngineProbe>();
                p.Log = log;
                p.Id = name;
            }
        });
        log.Clear();
        game.Click("Above");
        Assert.Equal(["Above.Press", "Above.Release", "Above.Click"], log.Where(e => e.Contains(".Press") || e.Contains(".Release") || e.Contains(".Click")));
    }

    [Fact]
    public void Scene_load_keeps_survivors_and_runs_creation_in_build_order()
    {
        var log = new List<string>();
        var game = GameHarness.Start("One",
        [
            new SceneRecipe("One", b =>
            {
                var keep = b.Add("Keeper", Vector3.Zero);
                keep.AddComponent<Survivor>();
                b.Add("Gone", Vector3.Zero);
            }),
            new SceneRecipe("Two", b =>
            {
                foreach (var id in new[] { "a", "b" })
                {
                    var p = b.Add(id, Vector3.Zero).AddComponent<EngineProbe>();
                    p.Id = id;
                    p.Log = log;
                }
            }),
        ]);
        game.StepFrames();
        game.Runtime.LoadScene("Two");
        // The request waits for the next frame; until then the old scene stays active.
        Assert.Equal("One", game.Runtime.ActiveSceneName);
        game.StepFrames();
        Assert.Equal("Two", game.Runtime.ActiveSceneName);
        Assert.NotNull(game.TryObject("Keeper"));
        Assert.Null(game.TryObject("Gone"));
        // Both Awake calls come before either probe's Start, so the two objects are woken as a
        // group.
        Assert.Equal(["a.Awake", "b.Awake"], log.Take(2));
    }

    private sealed class Survivor : Behaviour
    {
        public override void Awake() => DontDestroyOnLoad(GameObject);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_only()
    {
        var log = new List<string>();
        var (game, _) = Fixture(log, b =>
        {
            var o = b.Add("Sleeper", Vector3.Zero);
            var p = o.AddComponent<EngineProbe>();
            p.Id = "sleeper";
            p.Log = log;
            o.SetActive(false);
        });
        game.StepFrames(3);
        Assert.DoesNotContain("sleeper.Awake", log);
        // Awake runs inside SetActive itself, with no frame in between; Start is looked for after
        // the next one.
        game.Runtime.Objects.First(o => o.Name == "Sleeper").SetActive(true);
        Assert.Contains("sleeper.Awake", log);
        game.StepFrames();
        Assert.Contains("sleeper.Start", log);
    }
}
