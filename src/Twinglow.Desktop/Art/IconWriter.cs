using Raylib_cs;

namespace Twinglow.Desktop.Art;

/// <summary>
/// Writes the game's icon as files for installers: twinglow-N.png in the usual desktop sizes and
/// twinglow.ico (the same PNGs in one file) for the Windows executable.
/// </summary>
public static class IconWriter
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    public static string PngName(int size) => $"twinglow-{size}.png";

    public const string IcoName = "twinglow.ico";

    /// <summary>Draws and writes the icons; returns the exit code, with any failure reported on standard error.</summary>
    public static int Write(string folder, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Twinglow: cannot write the icons to {folder}: {e.Message}");
            return 1;
        }

        // Raylib's window set-up crashes rather than fail when there is no X display to open.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            error.WriteLine("Twinglow: --write-icons draws on the graphics card and needs a display, but DISPLAY is not set (try xvfb-run)");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Twinglow");
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("Twinglow: the icons are drawn on the graphics card, and no window could be opened");
            return 1;
        }
        try
        {
            using var atlas = new SpriteAtlas(SpriteAtlas.PaintAsync().GetAwaiter().GetResult());
            var images = WindowIcon.Render(atlas, Sizes);
            try
            {
                var pngs = new List<byte[]>(Sizes.Length);
                for (int i = 0; i < Sizes.Length; i++)
                {
                    var path = Path.Combine(folder, PngName(Sizes[i]));
                    if (!Raylib.ExportImage(images[i], path))
                    {
                        error.WriteLine($"Twinglow: could not write the icon {path}");
                        return 1;
                    }
                    pngs.Add(File.ReadAllBytes(path));
                }
                File.WriteAllBytes(Path.Combine(folder, IcoName), IcoFile.Pack(Sizes, pngs));
                return 0;
            }
            finally
            {
                foreach (var image in images) Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Twinglow: cannot write the icons to {folder}: {e.Message}");
            return 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
