using System.Diagnostics;
using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop;

/// <summary>
/// The window loop: feeds input, ticks the game with the frame's real time (standing still while the window
/// is minimised), draws, plays audio, takes screen captures after drawing, and saves when it ends.
/// </summary>
public sealed class DesktopHost(HostOptions options, GameRuntime runtime, DesktopDevice device, SimulatedAdvertisingService ads, AutoPlayer? bot)
{
    /// <summary>Frames as fast as the machine draws them: no vertical sync and no frame-rate cap (for measuring).</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Called after each frame has been presented, with the number of frames so far.</summary>
    public Action<long>? FramePresented { get; init; }

    /// <summary>Runs the game in its window: the one given, already opening, or a new one.</summary>
    public void RunWindow(WindowStart? opened = null)
    {
        var start = opened ?? WindowStart.Open(options, Unthrottled);
        // Raylib does not wait between frames; the pacer does.
        Raylib.SetTargetFPS(0);
        var pacer = new FramePacer { FramesPerSecond = Unthrottled ? 0 : runtime.Time.TargetFrameRate };
        try
        {
            using var atlas = new SpriteAtlas(start.Art());
            using var fonts = new FontSet(start.Glyphs());
            using var audio = start.Audio();
            using var backdrop = new Backdrop(atlas);
            using var drawer = new SceneDrawer(atlas, fonts, backdrop);
            WindowStart.Show();
            var adCard = new AdCardDrawer(atlas, fonts);
            var input = new InputFeed();
            long frames = 0;
            while (!Raylib.WindowShouldClose() && !device.QuitRequested)
            {
                if (InputFeed.FullscreenToggled()) Raylib.ToggleBorderlessWindowed();
                Raylib.BeginDrawing();
                var view = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                runtime.Screen.Resize(view.Width, view.Height);
                if (!Unthrottled && runtime.Time.TargetFrameRate > 0) pacer.FramesPerSecond = runtime.Time.TargetFrameRate;
                if (!Raylib.IsWindowMinimized())
                {
                    input.Feed(runtime.Input, view);
                    float elapsed = Raylib.GetFrameTime();
                    bot?.BeforeFrame(elapsed);
                    runtime.Tick(elapsed);
                }
                audio.Update(runtime);
                frames++;
                bool last = options.Frames is { } limit && frames >= limit;

                Raylib.ClearBackground(new Color((byte)6, (byte)7, (byte)12, (byte)255));
                Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
                drawer.Draw(runtime, view);
                adCard.DrawAndHandle(ads, view);
                Raylib.EndScissorMode();
                while (device.TryTakeCapture(out var path)) Capture(path, view);
                if (last && options.ScreenshotPath is { } shot) Capture(Path.GetFullPath(shot), view);
                Raylib.EndDrawing();
                FramePresented?.Invoke(frames);
                // Drawing the icon waits on several read-backs from the graphics card; the first frame does not.
                if (frames == 1) WindowIcon.Apply(atlas);
                if (last) break;
                pacer.Wait();
            }
        }
        finally
        {
            runtime.Prefs.Save();
            Raylib.CloseWindow();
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
            runtime.Prefs.Save();
        }
        double seconds = Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
        Console.WriteLine($"{frames} frames in {seconds:0.000} s: {frames / seconds:0} frames per second");
    }

    private static void Capture(string path, Viewport view)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The capture is the game's screen, without the bars beside a landscape window.
            if (image.Width != view.Width || image.Height != view.Height)
                Raylib.ImageCrop(ref image, new Rectangle(view.X, view.Y, view.Width, view.Height));
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!Raylib.ExportImage(image, path))
                Console.Error.WriteLine($"Twinglow: could not write the screen capture {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
