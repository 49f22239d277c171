using System.Diagnostics;
using System.Globalization;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Twinglow.Game.Content;

namespace Twinglow.Bench;

/// <summary>
/// A long arcade run, headless at 1/60 s a frame with the bot playing and seeded random numbers. After every
/// million frames one line: how long that million took, the camera's height, how far the world has been moved
/// back, the counts of objects and components and the managed heap, so that a slowdown or a pile-up shows.
/// </summary>
public static class EndlessBench
{
    private const int Block = 1_000_000;
    private const float FrameTime = 1f / 60f;

    public static int Run(int frames)
    {
        var services = new GameServices(new MemoryPreferenceStore(), new SeededRandom(1), new RecordingDevice(),
            new ScriptedAdvertisingService(), new FixedClock(new DateOnly(2026, 1, 1)));
        var content = GameContent.Load(GameContent.DefaultDirectory);
        var runtime = new GameRuntime(services, new ScreenInfo(540, 960), TwinglowGame.Scenes(content), typeof(TwinglowGame).Assembly);
        runtime.Boot(ModeRules.Arcade.SceneName);
        var bot = new AutoPlayer(runtime);
        var total = Stopwatch.StartNew();
        var block = Stopwatch.StartNew();
        for (int i = 1; i <= frames; i++)
        {
            bot.BeforeFrame(FrameTime);
            runtime.Tick(FrameTime);
            if (i % Block != 0 && i != frames) continue;
            Report(runtime, i, block.Elapsed.TotalSeconds);
            block.Restart();
        }
        double seconds = total.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames={frames} seconds={seconds:F1} us_per_frame={seconds * 1e6 / frames:F2}"));
        return 0;
    }

    private static void Report(GameRuntime runtime, int frame, double seconds)
    {
        float height = runtime.MainCamera?.Transform.Position.Y ?? 0f;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame={frame} block_s={seconds:F2} camera_y={height:F1} shift={runtime.WorldShift.Y:F0} " +
            $"objects={runtime.Objects.Count} sprites={runtime.Sprites.Count} particle_systems={runtime.ParticleSystems.Count} " +
            $"audio={runtime.AudioSources.Count} texts={runtime.Texts.Count} heap_mib={GC.GetTotalMemory(false) / 1048576.0:F1}"));
    }
}
