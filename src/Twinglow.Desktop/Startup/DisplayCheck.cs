using System.Runtime.InteropServices;

namespace Twinglow.Desktop.Startup;

/// <summary>
/// Whether a window can be opened, asked before Raylib tries: its window library ends the process with a
/// segmentation fault, and without a word, when the display is missing or cannot be reached.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise the line to tell the player.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? DesktopHost.NoDisplay : null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"{DesktopHost.NoDisplay} (cannot open the display \"{x11}\")";
            XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library there is nothing to ask; let Raylib try.
        }
        return null;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
