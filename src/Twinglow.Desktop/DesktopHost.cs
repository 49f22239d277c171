using System.Diagnostics;
using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Twinglow.Game.Flow;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop;

/// <summary>
/// The window loop: feeds input, ticks the game with the frame's real time (standing still while the window
/// is minimised, and pausing a run when the window loses focus), draws, plays audio, takes screen captures after
/// drawing, and saves when it ends.
/// </summary>
public sealed class DesktopHost(HostOptions options, GameRuntime runtime, DesktopDevice device, SimulatedAdvertisingService ads, AutoPlayer? bot)
{
    /// <summary>Frames as fast as the machine draws them: no vertical sync and no frame-rate cap (for measuring).</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Called after each frame has been presented, with the number of frames so far.</summary>
    public Action<long>? FramePresented { get; init; }

    /// <summary>The frame after which the window gets its icon, about half a second in at 60 fps.</summary>
    private const int IconFrame = 30;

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
        int exitCode = 0;
        // Raylib does not wait between frames; the pacer does.
        Raylib.SetTargetFPS(0);
        // The sound device may still be opening: the first frames go out silent rather than wait for it.
        AudioBackend? audio = null;
        var pacer = new FramePacer { FramesPerSecond = Unthrottled ? 0 : runtime.Time.TargetFrameRate };
        try
        {
            using var atlas = new SpriteAtlas(start.Art());
            using var fonts = new FontSet(start.Glyphs());
            using var backdrop = new Backdrop(atlas);
            using var assist = new AssistOverlay();
            using var drawer = new SceneDrawer(atlas, fonts, backdrop, assist);
            WindowStart.Show();
            var adCard = new AdCardDrawer(atlas, fonts);
            var banner = new SaveProblemBanner(fonts);
            using var input = new InputFeed(runtime.Prefs);
            var focusRing = new FocusRing();
            var away = new AwayPause(runtime);
            var volumeKeys = new VolumeKeys(input);
            long frames = 0;
            while (!Raylib.WindowShouldClose() && !device.QuitRequested)
            {
                if (InputFeed.FullscreenToggled()) Raylib.ToggleBorderlessWindowed();
                Raylib.BeginDrawing();
                int windowWidth = Raylib.GetScreenWidth(), windowHeight = Raylib.GetScreenHeight();
                // The loaded scene keeps a shape its layout suits; the next one is built for the window as it is.
                var view = Viewport.Fit(windowWidth, windowHeight, runtime.Screen.SceneAspectValue);
                runtime.Screen.Resize(view.Width, view.Height);
                var next = Viewport.Fit(windowWidth, windowHeight);
                runtime.Screen.ForNextScene = (next.Width, next.Height);
                if (!Unthrottled && runtime.Time.TargetFrameRate > 0) pacer.FramesPerSecond = runtime.Time.TargetFrameRate;
                // The bot plays on whether or not anyone watches.
                if (bot is null) away.Report(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
                if (!Raylib.IsWindowMinimized())
                {
                    input.Feed(runtime.Input, view);
                    volumeKeys.Feed(runtime);
                    float elapsed = Raylib.GetFrameTime();
                    bot?.BeforeFrame(elapsed);
                    runtime.Tick(elapsed);
                    // A scene built in this frame is drawn in its own shape at once.
                    view = Viewport.Fit(windowWidth, windowHeight, runtime.Screen.SceneAspectValue);
                    runtime.Screen.Resize(view.Width, view.Height);
                }
                audio ??= start.AudioIfReady();
                audio?.Update(runtime);
                frames++;
                bool last = options.Frames is { } limit && frames >= limit;

                Raylib.ClearBackground(new Color((byte)6, (byte)7, (byte)12, (byte)255));
                Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
                drawer.Draw(runtime, view);
                focusRing.Draw(runtime, view);
                adCard.DrawAndHandle(ads, view, runtime.ActiveSceneName);
                banner.Draw((runtime.Prefs as JsonFilePreferenceStore)?.SaveProblem, view);
                Raylib.EndScissorMode();
                while (device.TryTakeCapture(out var path)) Capture(path, view);
                if (last && options.ScreenshotPath is { } shot && !Capture(Path.GetFullPath(shot), view)) exitCode = 1;
                Raylib.EndDrawing();
                FramePresented?.Invoke(frames);
                // Drawing the icon waits on several read-backs from the graphics card: it is left until the first
                // frames (and the layers they keep) are out, where the pacer makes up the time unseen.
                if (frames == IconFrame) WindowIcon.Apply(atlas);
                else if (frames > 1) atlas.UploadNext();
                if (last) break;
                pacer.Wait();
            }
        }
        finally
        {
            SaveBeforeQuit();
            (audio ?? start.AudioIfReady())?.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    private void SaveBeforeQuit()
    {
        if (runtime.Prefs is JsonFilePreferenceStore file) file.SaveBeforeQuit();
        else runtime.Prefs.Save();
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

    private static bool Capture(string path, Viewport view)
    {
        // Raylib only says that an export failed; opening the file first gives the reason.
        try
        {
            using (new FileStream(path, FileMode.Create, FileAccess.Write)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Twinglow: could not write the screen capture {path}: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The capture is the game's screen, without the bars beside a landscape window.
            if (image.Width != view.Width || image.Height != view.Height)
                Raylib.ImageCrop(ref image, new Rectangle(view.X, view.Y, view.Width, view.Height));
            if (Raylib.ExportImage(image, path)) return true;
            Console.Error.WriteLine($"Twinglow: could not write the screen capture {path}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
