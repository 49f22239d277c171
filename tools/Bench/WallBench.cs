using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Bench;

/// <summary>
/// Times the physics step alone: a headless runtime with N live walls in two lanes and a pair of rising
/// bulbs that pass through them, stepped one physics step per tick.
/// </summary>
public static class WallBench
{
    private const string SceneName = "Bench Walls";

    /// <summary>How long the same run is repeated before the timed one, so that the code timed is fully compiled.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static int Run(int walls, int steps)
    {
        // The runtime compiles hot code again, optimised, only after it has run for a while: the timed run starts
        // after that, afresh, so its figure does not depend on how many steps it takes.
        var warming = Stopwatch.StartNew();
        do Step(Boot(walls), steps);
        while (warming.Elapsed < WarmUp);
        GC.Collect();
        var runtime = Boot(walls);
        int contacts = 0;
        runtime.ContactObserver = (_, _, _) => contacts++;
        var clock = Stopwatch.StartNew();
        Step(runtime, steps);
        double ms = clock.Elapsed.TotalMilliseconds / steps;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"walls={walls} steps={steps} contacts={contacts} ms_per_step={ms:F4}"));
        return 0;
    }

    private static GameRuntime Boot(int walls)
    {
        var services = new GameServices(new MemoryPreferenceStore(), new SeededRandom(1), new RecordingDevice(),
            new ScriptedAdvertisingService(), new SystemClock());
        var runtime = new GameRuntime(services, new ScreenInfo(540, 960), [new SceneRecipe(SceneName, b => Build(b, walls))]);
        runtime.Boot(SceneName);
        return runtime;
    }

    private static void Step(GameRuntime runtime, int steps)
    {
        for (int i = 0; i < steps; i++) runtime.Tick(GameTime.FixedStep);
    }

    private static void Build(SceneBuilder scene, int walls)
    {
        var random = new Random(5);
        for (int i = 0; i < walls; i++)
        {
            float lane = i % 2 == 0 ? -2f : 2f;
            var wall = scene.Add("Wall", new Vector3(lane + (float)(random.NextDouble() - 0.5), i / 2 * 1.5f, 0f), "Wall");
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(3.6f, 0.4f);
            // Every tenth wall slides, like the course's moving walls.
            if (i % 10 == 0) wall.AddComponent<Rigidbody2D>().Velocity = new Vector2(i % 20 == 0 ? 1f : -1f, 0f);
        }
        foreach (var x in new[] { -2f, 2f })
        {
            var bulb = scene.Add("Bulb", new Vector3(x, -3f, 0f), "Bulb");
            bulb.AddComponent<Rigidbody2D>().Velocity = new Vector2(0f, 11f);
            bulb.AddComponent<CircleCollider2D>().Radius = 0.45f;
        }
    }
}
