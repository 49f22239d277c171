/*
 * Builds a scene about 262144 units up, shifts it down by that amount with ShiftWorld and compares
 * positions exactly. Transforms, particles, physics contacts and points held by behaviours must
 * all move by the same offset, while an object marked DontDestroyOnLoad stays put. A second test
 * follows the running total in WorldShift until a scene load resets it.
 */
namespace Twinglow.Tests.Engine;

/// <summary>Moving the whole world: everything of the scene together and exactly, what outlives scenes not at all.</summary>
[Collection(ClassWide.Name)]
public sealed class WorldShiftTests
{
    /// <summary>
    /// This is 2 to the power 18, where neighbouring floats lie 1/32 apart. Offsets such as 0.25, 3
    /// and 6.5 are therefore stored exactly, and subtracting High again loses nothing, which is why
    /// the tests can compare without a tolerance.
    /// </summary>
    private const float High = 262144f;
    private static readonly Vector3 Down = new(0f, -High, 0f);

    /// <summary>Keeps a world point of its own, as a glide target is kept.</summary>
    private sealed class Keeper : Behaviour
    {
        public Vector3 Point;
        public override void OnWorldShifted(Vector3 offset) => Point += offset;
    }

    /// <summary>
    /// Outlives scene loads, so its height of 5 must survive both the shift and the change of
    /// scene.
    /// </summary>
    private sealed class Survivor : Behaviour
    {
        public override void Awake() => DontDestroyOnLoad(GameObject);
    }

    private static GameHarness Scene(List<string> log) => GameHarness.Start("Up", [
        new SceneRecipe("Up", b =>
        {
            b.Add("Survivor", new Vector3(0f, 5f, 0f)).AddComponent<Survivor>();
            var parent = b.Add("Parent", new Vector3(1f, High + 6.5f, 0f));
            // The child hangs 2 above its parent. Its local position must not take the offset, or
            // it would move twice.
            parent.AddChild(new GameObject("Child")).Transform.LocalPosition = new Vector3(0f, 2f, 0f);
            var sparkles = b.Add("Sparkles", new Vector3(0f, High + 0.25f, 0f)).AddComponent<ParticleSystem>();
            sparkles.EmissionRate = 60f;
            sparkles.Lifetime = 10f;
            var keeper = b.Add("Keeper", default).AddComponent<Keeper>();
            keeper.Point = new Vector3(0f, High + 1f, 0f);
            // Disabled on purpose: the shift has to reach behaviours that are switched off, or
            // their stored points would be left behind.
            keeper.Enabled = false;

            // The bulb starts inside the wall's 4 by 4 box, so contact begins at once and must
            // last through the shift.
            var bulb = b.Add("Bulb", new Vector3(0f, High + 3f, 0f));
            bulb.AddComponent<CircleCollider2D>().Radius = 0.5f;
            bulb.AddComponent<Rigidbody2D>().Velocity = new Vector2(0f, 1f);
            var probe = bulb.AddComponent<EngineProbe>();
            (probe.Id, probe.Log) = ("bulb", log);
            b.Add("Wall", new Vector3(0f, High + 3f, 0f)).AddComponent<BoxCollider2D>().Size = new Vector2(4f, 4f);
        }),
        new SceneRecipe("Next", _ => { }),
    ]);

    [Fact]
    public void The_scene_moves_together_to_the_bit_and_touching_stays_touching()
    {
        var log = new List<string>();
        var game = Scene(log);
        game.StepFrames(30);
        var sparkles = game.Get<ParticleSystem>("Sparkles");
        var before = sparkles.Particles.ToArray();
        Assert.NotEmpty(before);
        // Contact entries are the ones with a colon; the filter drops the probe's other log lines.
        Assert.Equal(["bulb.Enter:Wall"], log.Where(l => l.Contains(':')));
        var bulbBefore = game.Object("Bulb").Transform.Position;

        game.Runtime.ShiftWorld(Down);

        Assert.Equal(new Vector3(1f, 6.5f, 0f), game.Object("Parent").Transform.Position);
        Assert.Equal(new Vector3(0f, 2f, 0f), game.Object("Child").Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 8.5f, 0f), game.Object("Child").Transform.Position);
        Assert.Equal(bulbBefore.Y - High, game.Object("Bulb").Transform.Position.Y);
        var after = sparkles.Particles.ToArray();
        Assert.Equal(before.Length, after.Length);
        for (int i = 0; i < before.Length; i++) Assert.Equal(before[i].Position.Y - High, after[i].Position.Y);
        // The point was High + 1, so after the shift exactly 1 remains.
        Assert.Equal(1f, game.Get<Keeper>("Keeper").Point.Y);
        Assert.Equal(new Vector3(0f, 5f, 0f), game.Object("Survivor").Transform.Position);

        game.StepFrames(30);
        // Still a single Enter: a body and wall moved at different moments could have logged an
        // exit or a second enter.
        Assert.Equal(["bulb.Enter:Wall"], log.Where(l => l.Contains(':')));
        // Particles emitted after the shift must also appear near the emitter, now at 0.25, and
        // not at the old height.
        Assert.All(sparkles.Particles.ToArray(), p => Assert.InRange(p.Position.Y, -5f, 5f));
    }

    [Fact]
    public void The_shift_adds_up_and_a_new_scene_starts_unmoved()
    {
        var game = Scene(new List<string>());
        game.Runtime.ShiftWorld(Down);
        game.Runtime.ShiftWorld(new Vector3(0f, -1024f, 0f));
        // Shifts are summed: -262144 and -1024 give -263168.
        Assert.Equal(new Vector3(0f, -High - 1024f, 0f), game.Runtime.WorldShift);
        game.Runtime.LoadScene("Next");
        game.StepFrames();
        Assert.Equal(Vector3.Zero, game.Runtime.WorldShift);
        Assert.Equal(new Vector3(0f, 5f, 0f), game.Object("Survivor").Transform.Position);
    }
}
