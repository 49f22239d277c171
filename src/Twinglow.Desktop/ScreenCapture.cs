using Raylib_cs;

namespace Twinglow.Desktop;

/// <summary>Writes what the window shows of the game's screen to an image file.</summary>
internal static class ScreenCapture
{
    /// <summary>Saves the drawn frame's game screen to <paramref name="path"/>; false, with the reason told, when it cannot.</summary>
    public static bool Save(string path, Viewport view)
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
