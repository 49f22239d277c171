using Raylib_cs;

namespace Twinglow.Desktop.Startup;

/// <summary>
/// Opens the window, hidden until the game is ready to show it, while the sprites are painted, the font is
/// rasterised and the sound device is opened on worker threads. Whoever opens it either hands it to
/// <see cref="DesktopHost.RunWindow"/> or abandons it, when the game turns out unable to start.
/// </summary>
public sealed class WindowStart
{
    private readonly Task<SpriteAtlas.PaintedArt> painting;
    private readonly Task<FontSet.LoadedGlyphs?> glyphs;
    private readonly Task<AudioBackend> audio;

    private WindowStart(Task<SpriteAtlas.PaintedArt> painting, Task<FontSet.LoadedGlyphs?> glyphs, Task<AudioBackend> audio)
    {
        this.painting = painting;
        this.glyphs = glyphs;
        this.audio = audio;
    }

    /// <summary>
    /// Starts the workers and opens the window; <paramref name="unthrottled"/> asks for no vertical sync. The sound
    /// device opens once <paramref name="starting"/> has succeeded, so a game that cannot start says nothing of sound.
    /// </summary>
    public static WindowStart Open(HostOptions options, bool unthrottled, Task? starting = null)
    {
        var audio = (starting ?? Task.CompletedTask).ContinueWith(_ => new AudioBackend(), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        var start = new WindowStart(SpriteAtlas.PaintAsync(), FontSet.LoadAsync(), audio);
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        if (!options.Verbose) AlsaMessages.Silence();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (unthrottled ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(options.Width, options.Height, "Twinglow");
        Raylib.SetExitKey(KeyboardKey.Null);
        // Below half the default size the privacy notice and button texts get too small to read; a smaller
        // --size is still honoured as asked.
        Raylib.SetWindowMinSize(Math.Min(270, options.Width), Math.Min(480, options.Height));
        return start;
    }

    /// <summary>The painted sprites, once the painting is done.</summary>
    public SpriteAtlas.PaintedArt Art() => painting.GetAwaiter().GetResult();

    /// <summary>The font's glyphs, once they are rasterised.</summary>
    public FontSet.LoadedGlyphs? Glyphs() => glyphs.GetAwaiter().GetResult();

    /// <summary>The sound, once its device is open (or found missing); null while it is still opening.</summary>
    public AudioBackend? AudioIfReady() => audio.IsCompletedSuccessfully ? audio.Result : null;

    /// <summary>Shows the window, with its first frame about to be drawn.</summary>
    public static void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Closes the still hidden window when the game cannot start after all (the sound device never opened).</summary>
    public static void Abandon() => Raylib.CloseWindow();
}
