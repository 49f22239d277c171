using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Twinglow.Tests.Desktop;

/// <summary>SIGTERM, SIGINT and SIGHUP end the real program as the back key does: a final save, then exit code 0.</summary>
public sealed class QuitSignalTests() : TempFolderTest("twinglow-signal-")
{
    [SkippableTheory]
    [InlineData(Terminate, 1, true)]
    [InlineData(Interrupt, 1, true)]
    [InlineData(HangUp, 1, true)]
    [InlineData(Terminate, 5, true)]
    [InlineData(Interrupt, 5, true)]
    [InlineData(Terminate, 1, false)]
    [InlineData(HangUp, 3, false)]
    public void A_signal_saves_and_quits_with_exit_code_0(int signal, int times, bool headless)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "signals are sent the Linux way");
        Skip.If(!headless && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        string[] args = headless
            ? ["--headless", "--autoplay", "--scene", SceneNames.Arcade, "--data-dir", Dir]
            : ["--autoplay", "--scene", SceneNames.Arcade, "--data-dir", Dir];
        using var game = Process.Start(ChildProcess.Game(args))!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            WaitForASave(game);
            // Further signals land while the first one's save and quit are under way; they must not cut it short.
            for (int i = 0; i < times; i++) Assert.Equal(0, kill(game.Id, signal));
            Assert.True(game.WaitForExit(30_000), "the game did not quit");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("warning", errors.Result);
        // The headless loop prints its frame rate only once it has ended and saved.
        if (headless) Assert.Contains("frames per second", output.Result);
        var warnings = new StringWriter();
        var saved = new JsonFilePreferenceStore(Dir, warnings);
        Assert.True(saved.GetInt(PrefKeys.Attempts) >= 1);
        Assert.Equal("", warnings.ToString());
        Assert.Empty(Directory.GetFileSystemEntries(Dir, "*.tmp"));
    }

    private void WaitForASave(Process game)
    {
        var prefs = Path.Combine(Dir, JsonFilePreferenceStore.FileName);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited)
        {
            if (File.Exists(prefs)) return;
            Thread.Sleep(20);
        }
        throw new TimeoutException("the game never saved");
    }

    private const int HangUp = 1, Interrupt = 2, Terminate = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
