using System.Diagnostics;
using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Twinglow.Game.Stats;

namespace Twinglow.Desktop;

/// <summary>
/// Runs the game, in a window (the frame's steps are on <see cref="WindowLoop"/>) or headless, and saves when it
/// ends. In the window the game ticks with the frame's real time, stands still while the window is minimised and
/// pauses a run when the window loses focus.
/// </summary>
public sealed class DesktopHost(HostOptions options, GameRuntime runtime, DesktopDevice device, SimulatedAdvertisingService ads, AutoPlayer? bot)
{
    /// <summary>Frames as fast as the machine draws them: no vertical sync and no frame-rate cap (for measuring).</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Called after each frame has been presented, with the number of frames so far.</summary>
    public Action<long>? FramePresented { get; init; }

    /// <summary>What the player is told when no window can be opened.</summary>
    public const string NoDisplay = "no display: set DISPLAY or use --headless";

    /// <summary>
    /// Runs the game in its window (the one given, already opening, or a new one) until it quits; the exit code is
    /// 1 when no window opened or the last screenshot failed.
    /// </summary>
    public int RunWindow(WindowStart? opened = null)
    {
        var start = opened ?? WindowStart.Open(options, Unthrottled);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"Twinglow: {NoDisplay}");
            return 1;
        }
        // Raylib does not wait between frames; the loop's pacer does.
        Raylib.SetTargetFPS(0);
        WindowLoop? loop = null;
        try
        {
            loop = new WindowLoop(options, runtime, device, ads, bot, Unthrottled, FramePresented, start);
            return loop.Run();
        }
        finally
        {
            SaveBeforeQuit();
            loop?.Dispose();
            (loop?.Audio ?? start.AudioIfReady())?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void SaveBeforeQuit()
    {
        // A run cut short by quitting still counts what it did.
        RunTally.Flush(runtime.Stats);
        foreach (var store in (IPreferenceStore[])[runtime.Prefs, runtime.Stats])
        {
            if (store is JsonFilePreferenceStore file) file.SaveBeforeQuit();
            else store.Save();
        }
    }

    /// <summary>Ticks at a fixed 1/60 s as fast as possible and reports the frame rate reached.</summary>
    public void RunHeadless()
    {
        long frames = 0;
        var clock = Stopwatch.StartNew();
        try
        {
            while (!device.QuitRequested)
            {
                bot?.BeforeFrame(1f / 60f);
                runtime.Tick(1f / 60f);
                frames++;
                if (options.Frames is { } limit && frames >= limit) break;
            }
        }
        finally
        {
            SaveBeforeQuit();
        }
        double seconds = Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
        Console.WriteLine($"{frames} frames in {seconds:0.000} s: {frames / seconds:0} frames per second");
    }
}
