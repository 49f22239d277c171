using System.Diagnostics;
using Twinglow.Tests.Desktop;

namespace Twinglow.Tests.Window;

/// <summary>The built desktop program, run as a player's shell would run it.</summary>
public static class DesktopProgram
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static bool HasDisplay => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static Result Run(params string[] args) => RunWithout(null, args);

    /// <summary>Runs the program with one environment variable removed.</summary>
    public static Result RunWithout(string? variable, params string[] args)
    {
        var program = ProgramPath;
        Assert.True(File.Exists(program), $"the desktop program was not built at {program}");
        var start = ChildProcess.Game(args);
        if (variable is not null) start.Environment.Remove(variable);
        return Finish(start);
    }

    /// <summary>
    /// Runs the program in a virtual display of its own where xvfb-run is at hand. Windows of tests running side by
    /// side on one display overlap, and what lies under another window reads back undefined in a screen capture.
    /// </summary>
    public static Result RunOnOwnDisplay(params string[] args)
    {
        if (!OperatingSystem.IsLinux() || !OnPath("xvfb-run")) return Run(args);
        Assert.True(File.Exists(ProgramPath), $"the desktop program was not built at {ProgramPath}");
        return RunThrough("xvfb-run", ["-a", "-s", "-screen 0 1280x2048x24", ProgramPath, .. args]);
    }

    private static bool OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name))) return true;
        return false;
    }

    /// <summary>Runs another program (a virtual display around the game, say) the way the game is run.</summary>
    public static Result RunThrough(string file, params string[] args) => Finish(ChildProcess.Command(file, args));

    private static Result Finish(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), $"the program did not finish within two minutes: {string.Join(' ', start.ArgumentList)}");
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>The repository's root, found from the test's output folder.</summary>
    public static string Root
    {
        get
        {
            // tests/Twinglow.Tests/bin/<config>/net10.0/
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return output.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        }
    }

    /// <summary>The desktop program built beside the tests.</summary>
    public static string ProgramPath
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var name = OperatingSystem.IsWindows() ? "Twinglow.exe" : "Twinglow";
            return Path.Combine(Root, "src", "Twinglow.Desktop", "bin", output.Parent!.Name, output.Name, name);
        }
    }
}
