using System.Diagnostics;
using System.Globalization;

namespace Twinglow.Tests.Window;

/// <summary>Drives the game's real window with xdotool, as a player's mouse and keyboard would.</summary>
public static class Xdo
{
    public static bool Usable => OperatingSystem.IsLinux() && DesktopProgram.HasDisplay && Run("xdotool", "version").Code == 0;

    /// <summary>The id of the program's window once it has appeared.</summary>
    public static string WaitForWindow(Process process)
    {
        for (int i = 0; i < 100 && !process.HasExited; i++)
        {
            var (code, output) = Run("xdotool", "search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Twinglow$");
            if (code == 0 && output.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..]) return first.Trim();
            Thread.Sleep(200);
        }
        throw new Xunit.Sdk.XunitException("the program's window did not appear");
    }

    /// <summary>Raises the window and gives it the keyboard, then waits for the menu's first glide to end.</summary>
    public static void Raise(string window)
    {
        // A window just made may not be shown yet, and the server refuses to raise or focus it until it is.
        for (int i = 0; i < 30 && Run("xdotool", "windowraise", window).Code != 0; i++) Thread.Sleep(100);
        for (int i = 0; i < 30 && Run("xdotool", "windowfocus", window).Code != 0; i++) Thread.Sleep(100);
        Thread.Sleep(1500);
    }

    /// <summary>A click with time to spare: the pointer rests before the press, the press lasts 80 ms.</summary>
    public static void Click(string window, int x, int y)
    {
        Xdotool("mousemove", "--window", window, Text(x), Text(y));
        Thread.Sleep(200);
        Xdotool("mousedown", "1");
        Thread.Sleep(80);
        Xdotool("mouseup", "1");
    }

    /// <summary>A touch-like tap: the pointer jumps there and presses in the same instant, released 30 ms later.</summary>
    public static void WarpAndTap(string window, int x, int y)
    {
        Xdotool("mousemove", "--window", window, Text(x), Text(y), "mousedown", "1");
        Thread.Sleep(30);
        Xdotool("mouseup", "1");
    }

    public static void Xdotool(params string[] args)
    {
        var (code, output) = Run("xdotool", args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed: {output}");
    }

    public static (int Code, string Output) Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (-1, $"{program} could not be started");
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
