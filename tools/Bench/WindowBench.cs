using System.Diagnostics;
using System.Globalization;
using Twinglow.Desktop;
using Twinglow.Desktop.Startup;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Twinglow.Game.Content;
using Twinglow.Game.Persistence;

namespace Twinglow.Bench;

/// <summary>
/// Runs the real game in its window, as a first-time player sees it (a fresh data folder, so the menu shows
/// its privacy notice; the bot plays in game scenes), and prints the frame times, start-up and peak memory.
/// </summary>
public static class WindowBench
{
    public static int Run(BenchOptions o)
    {
        int frames = o.Frames ?? 600;
        // As a player's every start but the first: the compiled methods are recorded beside the benchmark.
        StartupProfile.Begin(AppContext.BaseDirectory);
        var data = Directory.CreateTempSubdirectory("twinglow-bench-");
        try
        {
            // As the game itself starts: the content and the first scene are made while the window opens.
            var booting = Task.Run(() => Boot(o, data.FullName));
            var window = WindowStart.Open(new HostOptions { Width = o.Width, Height = o.Height }, unthrottled: !o.Throttled, starting: booting);
            var (runtime, device, ads) = booting.GetAwaiter().GetResult();
            if (!runtime.SceneNames.Contains(o.Scene))
            {
                WindowStart.Abandon();
                Console.Error.WriteLine($"bench: unknown scene \"{o.Scene}\"");
                return 2;
            }
            var bot = o.Scene == SceneNames.Main ? null : new AutoPlayer(runtime);

            var stamps = new long[frames + 1];
            var allocated = new long[frames + 1];
            long firstTick = 0;
            TimeSpan cpuFirst = default, cpuLast = default;
            var options = new HostOptions { Width = o.Width, Height = o.Height, Scene = o.Scene, Frames = frames, DataDirectory = data.FullName };
            var host = new DesktopHost(options, runtime, device, ads, bot)
            {
                Unthrottled = !o.Throttled,
                FramePresented = n =>
                {
                    stamps[n] = Stopwatch.GetTimestamp();
                    // The window's thread only: the workers that paint art and mix sound are not the frame.
                    allocated[n] = GC.GetAllocatedBytesForCurrentThread();
                    // CPU over the same frames as the wall time: start-up's painting is not play.
                    if (n == 1)
                    {
                        firstTick = Environment.TickCount64;
                        cpuFirst = Process.GetCurrentProcess().TotalProcessorTime;
                    }
                    if (n == frames) cpuLast = Process.GetCurrentProcess().TotalProcessorTime;
                },
            };
            host.RunWindow(window);
            Report(stamps, allocated, firstTick, cpuLast - cpuFirst);
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static (GameRuntime, DesktopDevice, SimulatedAdvertisingService) Boot(BenchOptions o, string data)
    {
        var content = GameContent.Load(GameContent.DefaultDirectory);
        var prefs = new JsonFilePreferenceStore(data, Console.Error);
        prefs.SetInt(PrefKeys.SelectedLevel, o.Level);
        prefs.SetInt(PrefKeys.CompletedLevels, o.Level);
        prefs.SetInt(PrefKeys.SelectedClassicLevel, o.Level);
        prefs.SetInt(PrefKeys.CompletedClassicLevels, o.Level);
        var device = new DesktopDevice(DataDirectory.Screenshots(data), Console.Error);
        var ads = new SimulatedAdvertisingService();
        var services = new GameServices(prefs, new SeededRandom(1), device, ads, new SystemClock());
        var view = Viewport.Fit(o.Width, o.Height);
        var runtime = TwinglowGame.Create(services, new ScreenInfo(view.Width, view.Height), content);
        if (runtime.SceneNames.Contains(o.Scene)) runtime.Boot(o.Scene);
        return (runtime, device, ads);
    }

    /// <summary>
    /// Allocation is counted from this frame on: before it the window gets its icon and the art not yet shown goes
    /// up to the graphics card, one piece a frame.
    /// </summary>
    private const int SteadyAllocationFrom = 60;

    private static void Report(long[] stamps, long[] allocated, long firstTick, TimeSpan cpu)
    {
        int n = stamps.Length - 1;
        double startupMs = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds
            - (Environment.TickCount64 - firstTick);
        // Steady frames: the time between presents from the second frame on.
        var steady = new double[Math.Max(1, n - 1)];
        for (int i = 2; i <= n; i++) steady[i - 2] = Stopwatch.GetElapsedTime(stamps[i - 1], stamps[i]).TotalMilliseconds;
        double wallMs = n > 1 ? Stopwatch.GetElapsedTime(stamps[1], stamps[n]).TotalMilliseconds : 0;
        double mean = n > 1 ? wallMs / (n - 1) : 0;
        Array.Sort(steady);
        double p95 = steady[Math.Min(steady.Length - 1, (int)(steady.Length * 0.95))];
        double fps = mean > 0 ? 1000.0 / mean : 0;
        double cores = wallMs > 0 ? cpu.TotalMilliseconds / wallMs : 0;
        double peakMib = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        long allocatedBytes = 0, mostInAFrame = 0;
        int allocatingFrames = 0;
        for (int i = SteadyAllocationFrom + 1; i <= n; i++)
        {
            long bytes = allocated[i] - allocated[i - 1];
            allocatedBytes += bytes;
            mostInAFrame = Math.Max(mostInAFrame, bytes);
            if (bytes > 0) allocatingFrames++;
        }
        double perFrame = n > SteadyAllocationFrom ? (double)allocatedBytes / (n - SteadyAllocationFrom) : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames={n} ms_per_frame={mean:F3} p95_ms={p95:F3} fps={fps:F1} startup_ms={startupMs:F0} cpu_cores={cores:F2} peak_mib={peakMib:F0} alloc_b_per_frame={perFrame:F1} alloc_frames={allocatingFrames} alloc_max_b={mostInAFrame}"));
    }
}
