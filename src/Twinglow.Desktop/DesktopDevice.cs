using System.Diagnostics;
using Raylib_cs;
using Twinglow.Engine;

namespace Twinglow.Desktop;

/// <summary>
/// The desktop as the game's device. Vibration rumbles the first gamepad, if one is connected; quitting is a
/// request the host loop honours, and screen captures are queued until the frame has been drawn.
/// </summary>
public sealed class DesktopDevice(string screenshotFolder, TextWriter warnings) : IDevice
{
    private readonly Queue<string> captures = new();
    // Also set from a signal handler's thread.
    private volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    private const int Pad = 0;
    private const float RumbleStrength = 0.8f;
    private const float RumbleSeconds = 0.25f;

    /// <summary>A short rumble of both of the gamepad's motors; without a gamepad nothing happens.</summary>
    public void Vibrate()
    {
        if (Raylib.IsWindowReady() && Raylib.IsGamepadAvailable(Pad)) Raylib.SetGamepadVibration(Pad, RumbleStrength, RumbleStrength, RumbleSeconds);
    }

    /// <summary>How long a click may wait to learn that the opener found nothing to open the page with.</summary>
    private const int OpenerVerdictMilliseconds = 500;

    public bool OpenWebPage(string url)
    {
        if (!WebAddress.IsSafe(url))
        {
            warnings.WriteLine($"Twinglow: refused to open {ShownValue.Quote(url)}: not an http or https address, nor a page shipped with the game");
            return false;
        }
        // The address is one argument of the opener itself: no shell reads it.
        var start = new ProcessStartInfo(BrowserOpener()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return false;
            // An opener with no program for the page gives up at once; one that is still busy has found one.
            if (!process.WaitForExit(OpenerVerdictMilliseconds) || process.ExitCode == 0) return true;
            warnings.WriteLine($"Twinglow: {BrowserOpener()} could not open {url} (exit code {process.ExitCode})");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            warnings.WriteLine($"Twinglow: could not start {BrowserOpener()} for {url}: {e.Message}");
            return false;
        }
    }

    private static string BrowserOpener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Quit() => quitRequested = true;

    public void CaptureScreen(string fileName)
    {
        var name = Path.GetFileName(fileName);
        if (name.Length == 0 || name != fileName)
        {
            warnings.WriteLine($"Twinglow: ignored a screen capture named {ShownValue.Quote(fileName)}: it must be a plain file name");
            return;
        }
        captures.Enqueue(Path.Combine(screenshotFolder, name));
    }

    /// <summary>Takes the next queued capture path, creating its folder; a folder that cannot be made drops the capture.</summary>
    public bool TryTakeCapture(out string path)
    {
        path = "";
        if (!captures.TryDequeue(out var next)) return false;
        try
        {
            Directory.CreateDirectory(screenshotFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warnings.WriteLine($"Twinglow: could not make the folder {screenshotFolder} for {Path.GetFileName(next)}: {e.Message}");
            return false;
        }
        path = next;
        return true;
    }
}
