using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Autoplay;
using Twinglow.Game.Flow;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop;

/// <summary>
/// The frames of one open window, each run as these steps in this order:
/// <list type="number">
/// <item>toggle full screen when its key went down, and begin drawing;</item>
/// <item>fit the loaded scene to the window, and tell the next scene the window's shape;</item>
/// <item>follow the game's frame rate, unless running unthrottled;</item>
/// <item>tell the game whether anyone is watching (not while the bot plays);</item>
/// <item>unless minimised: feed input and the volume keys, let the bot act, tick the game with the frame's real
/// time, and refit a scene the tick built;</item>
/// <item>feed the sound (silent until its device is open);</item>
/// <item>draw the scene, the focus ring, the advert card and the save-problem banner within the game's screen;</item>
/// <item>take the captures asked for, and the last frame's screenshot;</item>
/// <item>present the frame;</item>
/// <item>give the window its icon, or else upload one more sprite layer;</item>
/// <item>stop after the last frame asked for, or else wait until the next frame is due.</item>
/// </list>
/// </summary>
internal sealed class WindowLoop : IDisposable
{
    /// <summary>The frame after which the window gets its icon, about half a second in at 60 fps.</summary>
    private const int IconFrame = 30;

    private static readonly Color Surround = new((byte)6, (byte)7, (byte)12, (byte)255);

    private readonly HostOptions options;
    private readonly GameRuntime runtime;
    private readonly DesktopDevice device;
    private readonly SimulatedAdvertisingService ads;
    private readonly AutoPlayer? bot;
    private readonly bool unthrottled;
    private readonly Action<long>? framePresented;
    private readonly WindowStart start;
    private readonly SpriteAtlas atlas;
    private readonly FontSet fonts;
    private readonly Backdrop backdrop;
    private readonly AssistOverlay assist;
    private readonly SceneDrawer drawer;
    private readonly AdCardDrawer adCard;
    private readonly SaveProblemBanner banner;
    private readonly InputFeed input;
    private readonly FocusRing focusRing = new();
    private readonly AwayPause away;
    private readonly VolumeKeys volumeKeys;
    private readonly FramePacer pacer;
    private int windowWidth, windowHeight;
    private Viewport view;
    private long frames;
    private bool last;
    private int exitCode;

    public WindowLoop(HostOptions options, GameRuntime runtime, DesktopDevice device, SimulatedAdvertisingService ads,
        AutoPlayer? bot, bool unthrottled, Action<long>? framePresented, WindowStart start)
    {
        // The feed reads the player's chosen keys; the volume keys read the feed's queue of key taps.
        input = new InputFeed(runtime.Prefs);
        volumeKeys = new VolumeKeys(input);
        this.options = options;
        this.runtime = runtime;
        this.device = device;
        this.ads = ads;
        this.bot = bot;
        this.unthrottled = unthrottled;
        this.framePresented = framePresented;
        this.start = start;
        atlas = new SpriteAtlas(start.Art());
        fonts = new FontSet(start.Glyphs());
        backdrop = new Backdrop(atlas);
        assist = new AssistOverlay();
        drawer = new SceneDrawer(atlas, fonts, backdrop, assist);
        adCard = new AdCardDrawer(atlas, fonts);
        banner = new SaveProblemBanner(fonts);
        away = new AwayPause(runtime);
        pacer = new FramePacer { FramesPerSecond = unthrottled ? 0 : runtime.Time.TargetFrameRate };
    }

    /// <summary>The sound, once its device has opened; null until then (the first frames go out silent).</summary>
    public AudioBackend? Audio { get; private set; }

    /// <summary>Runs frames until the window closes, the game quits or the last frame asked for; returns the exit code.</summary>
    public int Run()
    {
        WindowStart.Show();
        while (!Raylib.WindowShouldClose() && !device.QuitRequested)
        {
            BeginFrame();
            FitToWindow();
            FollowFrameRate();
            ReportAttention();
            TickGame();
            FeedAudio();
            Draw();
            TakeCaptures();
            Present();
            UploadArt();
            if (last) break;
            pacer.Wait();
        }
        return exitCode;
    }

    private void BeginFrame()
    {
        if (InputFeed.FullscreenToggled()) Raylib.ToggleBorderlessWindowed();
        Raylib.BeginDrawing();
        frames++;
        last = options.Frames is { } limit && frames >= limit;
    }

    private void FitToWindow()
    {
        windowWidth = Raylib.GetScreenWidth();
        windowHeight = Raylib.GetScreenHeight();
        // The loaded scene keeps a shape its layout suits; the next one is built for the window as it is.
        FitScene();
        var next = Viewport.Fit(windowWidth, windowHeight);
        runtime.Screen.ForNextScene = (next.Width, next.Height);
    }

    private void FitScene()
    {
        view = Viewport.Fit(windowWidth, windowHeight, runtime.Screen.SceneAspectValue);
        runtime.Screen.Resize(view.Width, view.Height);
    }

    private void FollowFrameRate()
    {
        if (!unthrottled && runtime.Time.TargetFrameRate > 0) pacer.FramesPerSecond = runtime.Time.TargetFrameRate;
    }

    private void ReportAttention()
    {
        // The bot plays on whether or not anyone watches.
        if (bot is null) away.Report(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
    }

    private void TickGame()
    {
        if (Raylib.IsWindowMinimized()) return;
        input.Feed(runtime.Input, view);
        volumeKeys.Feed(runtime);
        float elapsed = Raylib.GetFrameTime();
        bot?.BeforeFrame(elapsed);
        runtime.Tick(elapsed);
        // A scene built in this frame is drawn in its own shape at once.
        FitScene();
    }

    private void FeedAudio()
    {
        Audio ??= start.AudioIfReady();
        Audio?.Update(runtime);
    }

    private void Draw()
    {
        Raylib.ClearBackground(Surround);
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        drawer.Draw(runtime, view);
        focusRing.Draw(runtime, view);
        adCard.DrawAndHandle(ads, view, runtime.ActiveSceneName);
        banner.Draw((runtime.Prefs as JsonFilePreferenceStore)?.SaveProblem, view);
        Raylib.EndScissorMode();
    }

    private void TakeCaptures()
    {
        while (device.TryTakeCapture(out var path)) ScreenCapture.Save(path, view);
        if (last && options.ScreenshotPath is { } shot && !ScreenCapture.Save(Path.GetFullPath(shot), view)) exitCode = 1;
    }

    private void Present()
    {
        Raylib.EndDrawing();
        framePresented?.Invoke(frames);
    }

    private void UploadArt()
    {
        // Drawing the icon waits on several read-backs from the graphics card: it is left until the first
        // frames (and the layers they keep) are out, where the pacer makes up the time unseen.
        if (frames == IconFrame) WindowIcon.Apply(atlas);
        else if (frames > 1) atlas.UploadNext();
    }

    public void Dispose()
    {
        input.Dispose();
        drawer.Dispose();
        assist.Dispose();
        backdrop.Dispose();
        fonts.Dispose();
        atlas.Dispose();
    }
}
