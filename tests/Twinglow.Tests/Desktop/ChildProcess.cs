using System.Diagnostics;

namespace Twinglow.Tests.Desktop;

/// <summary>Starts the built game, or this test assembly in a helper mode, as a separate process.</summary>
public static class ChildProcess
{
    /// <summary>The desktop program built beside the tests.</summary>
    public static string GamePath
    {
        get
        {
            // tests/Twinglow.Tests/bin/<config>/net10.0/ -> src/Twinglow.Desktop/bin/<config>/net10.0/
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var root = output.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
            var name = OperatingSystem.IsWindows() ? "Twinglow.exe" : "Twinglow";
            return Path.Combine(root, "src", "Twinglow.Desktop", "bin", output.Parent.Name, output.Name, name);
        }
    }

    public static ProcessStartInfo Game(params string[] args)
    {
        var start = Redirected(GamePath);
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
