/*
 * Runs the test assembly as a child process that caps its own file size and then saves a padding
 * string longer than the cap, so the write fails part-way. The folder is then compared with the
 * bytes that an earlier, complete save left there.
 */
using Twinglow.Tests.Desktop;

namespace Twinglow.Tests.Persistence;

/// <summary>A save that fails half-way leaves the previous save in place and no partial temporary file.</summary>
public sealed class FailedSaveTests() : TempFolderTest("twinglow-failed-")
{
    [SkippableFact]
    public void A_save_cut_short_by_a_file_size_limit_removes_its_temporary_file()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the limit is set the Linux way");
        var before = new JsonFilePreferenceStore(Dir, TextWriter.Null);
        before.SetInt("Currency", 40);
        before.Save();
        var saved = File.ReadAllBytes(Path.Combine(Dir, JsonFilePreferenceStore.FileName));

        using var child = System.Diagnostics.Process.Start(ChildProcess.TestAssembly(SaveLoopChild.TooBigMode, Dir))!;
        // Both pipes are read while the child runs, since a full pipe would block it until the
        // wait times out.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Assert.True(child.WaitForExit(30_000), "the child did not finish");
        Assert.Equal(0, child.ExitCode);

        // The child exits with 0 whether or not the save worked, so its printed text has to show
        // the failure.
        Assert.NotEqual("saved", output.Result.Trim());
        Assert.Contains("progress cannot be saved", errors.Result);
        Assert.Empty(Directory.GetFileSystemEntries(Dir, "*.tmp"));
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(Dir, JsonFilePreferenceStore.FileName)));
        Assert.Equal(40, new JsonFilePreferenceStore(Dir, TextWriter.Null).GetInt("Currency"));
    }
}
