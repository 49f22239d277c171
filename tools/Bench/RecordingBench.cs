using System.Diagnostics;
using System.Globalization;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Twinglow.Game.Content;

namespace Twinglow.Bench;

/// <summary>
/// What recording a run costs: the same seeded arcade run with the bot, headless at 1/60 s a frame, timed with and
/// without <see cref="GameRuntime.Recorder"/> set (after a warm-up, the best of a few rounds each, one runtime at a
/// time since the game's run state is shared). One line: both times per frame and the difference as a share of the
/// 1/60 s frame and of the simulated frame.
/// </summary>
public static class RecordingBench
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 600;
    private const int Rounds = 3;

    public static int Run(int frames)
    {
        var content = GameContent.Load(GameContent.DefaultDirectory);
        double plain = double.MaxValue, recording = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            plain = Math.Min(plain, SecondsPerFrame(content, frames, record: false));
            recording = Math.Min(recording, SecondsPerFrame(content, frames, record: true));
        }
        double cost = recording - plain;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames={frames} us_per_frame={plain * 1e6:F2} us_per_frame_recording={recording * 1e6:F2} " +
            $"recording_us={cost * 1e6:F3} share_of_frame={cost / FrameTime * 100:F3}% share_of_simulation={cost / plain * 100:F2}%"));
        return 0;
    }

    private static double SecondsPerFrame(GameContent content, int frames, bool record)
    {
        var services = new GameServices(new MemoryPreferenceStore(), new SeededRandom(1), new RecordingDevice(),
            new ScriptedAdvertisingService(), new FixedClock(new DateOnly(2026, 1, 1)));
        var runtime = new GameRuntime(services, new ScreenInfo(540, 960), TwinglowGame.Scenes(content), typeof(TwinglowGame).Assembly);
        runtime.Boot(ModeRules.Arcade.SceneName);
        // Room for every frame, so that the timed frames measure recording and not the buffers' growth.
        if (record) runtime.Recorder = new ReplayRecorder(WarmUpFrames + frames);
        var bot = new AutoPlayer(runtime);
        for (int i = 0; i < WarmUpFrames; i++) Frame(runtime, bot);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(runtime, bot);
        return clock.Elapsed.TotalSeconds / frames;
    }

    private static void Frame(GameRuntime runtime, AutoPlayer bot)
    {
        bot.BeforeFrame(FrameTime);
        runtime.Tick(FrameTime);
    }
}
