/*
 * Starts the save loop as a child process thirty times on the same folder, kills it after a random
 * delay, and compares the value a new store loads with the last one the child printed. The folder
 * is kept between trials, so each child counts on from what the one before left.
 */
using System.Diagnostics;
using Twinglow.Tests.Desktop;

namespace Twinglow.Tests.Persistence;

/// <summary>A process killed at random moments while it saves never leaves an unreadable store or lost progress.</summary>
public sealed class SaveKillTests() : TempFolderTest("twinglow-kill-")
{
    [Fact]
    public void Killed_mid_save_the_store_loads_and_progress_never_goes_back()
    {
        var random = new Random(2026);
        int previous = 0;
        for (int trial = 0; trial < 30; trial++)
        {
            int lastSaved = RunAndKill(TimeSpan.FromMilliseconds(random.Next(5, 120)));
            var warnings = new StringWriter();
            int loaded = new JsonFilePreferenceStore(Dir, warnings).GetInt("Attempts");

            Assert.Equal("", warnings.ToString());
            // The child prints a value only after its save has returned, so a kill between the two
            // leaves a newer value on disk than the one reported; equality would be too strict.
            Assert.True(loaded >= lastSaved, $"trial {trial}: {loaded} loaded after {lastSaved} was saved");
            Assert.True(loaded >= previous, $"trial {trial}: {loaded} loaded after {previous} the time before");
            Assert.Empty(Directory.GetFiles(Dir, "*.corrupt-*"));
            previous = loaded;
        }
        Assert.True(previous > 30, "the child hardly saved at all");
    }

    /// <summary>Lets the child save for a while after its first save, kills it, and returns the last value it reported saved.</summary>
    private int RunAndKill(TimeSpan after)
    {
        using var child = Process.Start(ChildProcess.TestAssembly(SaveLoopChild.Mode, Dir))!;
        int lastSaved = 0;
        var firstSave = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null || !int.TryParse(e.Data, out int n)) return;
            // The handler runs on another thread, so the value is stored before the event releases
            // the waiting test.
            Volatile.Write(ref lastSaved, n);
            firstSave.Set();
        };
        _ = child.StandardError.ReadToEndAsync();
        child.BeginOutputReadLine();
        Assert.True(firstSave.Wait(TimeSpan.FromSeconds(30)) || child.HasExited, "the child never saved");
        Thread.Sleep(after);
        child.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected output to end, so lines printed
        // just before the kill still count.
        child.WaitForExit();
        return Volatile.Read(ref lastSaved);
    }
}
