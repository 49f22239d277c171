/*
 * Reduces the stream of contact begin and end events to one 64-bit hash and compares it with a
 * recorded value. One test plays game scenes with a bot from a fixed level and seed; the other
 * runs a generated crowd of colliders. In both, the hash object is attached as the runtime's
 * contact observer before frames are stepped, so that a missing, extra or reordered event shows in
 * the result. A mismatch tells that the sequence differs, but not where.
 */
using Xunit.Abstractions;

namespace Twinglow.Tests.Engine;

/// <summary>
/// The game's rules depend on the order in which contacts begin and end. These seeded runs were recorded
/// with the plain all-pairs contact search; any faster search must reproduce them event for event.
/// </summary>
[Collection(ClassWide.Name)]
public class ContactSequenceTests(ITestOutputHelper output)
{
    /// <summary>
    /// The columns are scene, level, seed, frames to run and expected hash; the hash belongs to
    /// exactly that combination of the first four.
    /// </summary>
    public static TheoryData<string, int, int, int, ulong> Runs => new()
    {
        { SceneNames.Chapters, 0, 1, 2400, 8542211764329552608UL },
        { SceneNames.Chapters, 9, 2, 2400, 7878604341991977687UL },
        { SceneNames.Chapters, 20, 3, 3600, 17934931966722205804UL },
        { SceneNames.Classic, 5, 1, 2400, 9452782024494000014UL },
        { SceneNames.Classic, 25, 2, 3600, 8397744723856796088UL },
        { SceneNames.Arcade, 0, 1, 7200, 15062585251002881731UL },
        { SceneNames.Arcade, 0, 3, 12000, 7157166937243721572UL },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Seeded_runs_keep_their_contact_event_sequence(string scene, int level, int seed, int frames, ulong expected)
    {
        var game = GameHarness.Start(scene, seed, setup: p =>
        {
            p.SetInt(PrefKeys.SelectedLevel, level);
            p.SetInt(PrefKeys.CompletedLevels, level);
            p.SetInt(PrefKeys.SelectedClassicLevel, level);
            p.SetInt(PrefKeys.CompletedClassicLevels, level);
        });
        var log = new SequenceHash(game.Runtime);
        game.Runtime.ContactObserver = log.Add;
        game.UseBot();
        game.StepFrames(frames);
        output.WriteLine($"{scene} level {level} seed {seed}: {log.Count} events, hash {log.Hash}UL");
        // A run without contacts would still give a stable hash, so the count is checked first.
        Assert.True(log.Count > 0, "the run produced no contacts at all");
        Assert.Equal(expected, log.Hash);
    }

    [Fact]
    public void A_crowd_of_turning_moving_and_switching_colliders_keeps_its_contact_event_sequence()
    {
        // Rotated boxes, circles, bodies on parents, switched-off colliders, deactivated and destroyed objects.
        var game = GameHarness.WithScene(Crowd);
        var log = new SequenceHash(game.Runtime);
        game.Runtime.ContactObserver = log.Add;
        game.StepFrames(600);
        output.WriteLine($"crowd: {log.Count} events, hash {log.Hash}UL");
        Assert.Equal(10696602028178234747UL, log.Hash);
    }

    private static void Crowd(SceneBuilder scene)
    {
        // The fixed seed makes the layout repeatable, but the values depend on the order of the
        // draws: adding, removing or moving a Next call shifts what follows.
        var random = new Random(11);
        float Next(float min, float max) => min + (float)random.NextDouble() * (max - min);
        // The remainders mix the cases: object 0 gets a body, a box, a child and a Switcher, while
        // object 1 gets just a circle.
        for (int i = 0; i < 240; i++)
        {
            var o = new GameObject($"C{i}");
            o.Transform.Position = new Vector3(Next(-6f, 6f), Next(-10f, 10f), 0f);
            o.Transform.RotateZ(Next(0f, 360f));
            o.Transform.LocalScale = new Vector3(Next(0.5f, 2f), Next(0.5f, 2f), 1f);
            if (i % 3 == 0)
            {
                var body = o.AddComponent<Rigidbody2D>();
                body.Velocity = new Vector2(Next(-3f, 3f), Next(-3f, 3f));
                body.AngularVelocity = Next(-90f, 90f);
            }
            if (i % 2 == 0) o.AddComponent<BoxCollider2D>().Size = new Vector2(Next(0.2f, 2f), Next(0.1f, 1f));
            else o.AddComponent<CircleCollider2D>().Radius = Next(0.1f, 0.8f);
            if (i % 7 == 0)
            {
                var child = new GameObject($"C{i} child");
                child.Transform.LocalPosition = new Vector3(Next(-1f, 1f), Next(-1f, 1f), 0f);
                child.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.3f);
                o.AddChild(child);
            }
            if (i % 5 == 0) o.AddComponent<Switcher>().Period = 5 + i % 11;
            scene.Add(o);
        }
    }

    /// <summary>Now and then switches its collider, its object or (once) destroys it.</summary>
    private sealed class Switcher : Behaviour
    {
        public int Period = 7;
        private int steps;

        /// <summary>
        /// With Period 5 the collider toggles at steps 5, 10 and 15, a child at 15 and 30, and the
        /// object is destroyed at step 200. The 600 frames of the crowd test hold about 500 steps,
        /// so objects with a Period above 12 outlive it.
        /// </summary>
        public override void FixedUpdate()
        {
            steps++;
            if (steps % Period == 0 && GetComponent<Collider2D>() is { } c) c.Enabled = !c.Enabled;
            if (steps % (Period * 3) == 0 && GameObject.Transform.ChildCount > 0)
            {
                var child = GameObject.Transform.GetChild(0).GameObject;
                child.SetActive(!child.ActiveSelf);
            }
            if (steps == Period * 40) Destroy(GameObject);
        }
    }

    /// <summary>FNV-1a over frame number, both object names and the kind of every event, plus the count.</summary>
    private sealed class SequenceHash(GameRuntime runtime)
    {
        public int Count { get; private set; }
        private ulong hash = 14695981039346656037UL;

        /// <summary>
        /// Folds the count in on reading and leaves the field unchanged, so it can be read more
        /// than once or in mid-run.
        /// </summary>
        public ulong Hash => Mix(hash, (ulong)Count);

        public void Add(Collider2D a, Collider2D b, bool begin)
        {
            Count++;
            hash = Mix(hash, (ulong)runtime.Time.FrameCount);
            hash = Mix(hash, a.GameObject.Name);
            hash = Mix(hash, b.GameObject.Name);
            hash = Mix(hash, begin ? 1UL : 2UL);
        }

        /// <summary>
        /// The closing 0xFFFF marks the end of a name, so that "ab" then "c" differs from "a" then
        /// "bc".
        /// </summary>
        private static ulong Mix(ulong h, string text)
        {
            foreach (var ch in text) h = Mix(h, ch);
            return Mix(h, 0xFFFFUL);
        }

        /// <summary>
        /// Mixes a whole 64-bit value in one round instead of byte by byte, and relies on the
        /// product wrapping on overflow.
        /// </summary>
        private static ulong Mix(ulong h, ulong value) => (h ^ value) * 1099511628211UL;
    }
}
