using System.Diagnostics;
using Twinglow.Tests.Window;

namespace Twinglow.Tests.Desktop;

/// <summary>Starts the built game, or this test assembly in a helper mode, as a separate process.</summary>
public static class ChildProcess
{
    public static ProcessStartInfo Game(params string[] args) => Command(DesktopProgram.ProgramPath, args);

    /// <summary>A program started the way the game is: output redirected, the software renderer on one thread.</summary>
    public static ProcessStartInfo Command(string file, params string[] args)
    {
        var start = Redirected(file);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["LP_NUM_THREADS"] = "0";
        return start;
    }

    /// <summary>This test assembly run through its own entry point.</summary>
    public static ProcessStartInfo TestAssembly(params string[] args)
    {
        var start = Redirected(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(ChildProcess).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>Runs to the end and returns the exit code and standard error.</summary>
    public static (int Code, string Errors) Run(ProcessStartInfo start, int timeoutMs = 60_000)
    {
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} did not finish within {timeoutMs} ms");
        }
        return (process.ExitCode, errors.Result);
    }

    private static ProcessStartInfo Redirected(string file) => new(file)
    {
        UseShellExecute = false,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };
}
