/*
 * Makes saving fail in two ways, by deleting the data folder under an open store and by taking
 * away write permission, and checks what the store reports, keeps in memory and retries. The
 * stores under test write to the shared warnings, which Lines counts, while stores opened only to
 * read a result back write to TextWriter.Null and leave that count alone.
 */
namespace Twinglow.Tests.Persistence;

/// <summary>A folder where nothing can be written: the game still starts, warns once and never overwrites what is there.</summary>
public sealed class UnwritableDataFolderTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinglow-unwritable-").FullName;
    private readonly StringWriter warnings = new();

    public void Dispose()
    {
        // Entries cannot be removed from a folder without write permission, so it is given back
        // first. Both calls need the folder to exist, so a test that takes it away must create it
        // again.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(dir, recursive: true);
    }

    private string Main => Path.Combine(dir, JsonFilePreferenceStore.FileName);

    /// <summary>A data folder taken away while the game runs: the one failure that stops even this user from saving.</summary>
    private void TakeFolderAway() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_failing_save_is_reported_once_retried_and_saving_resumes_once_the_cause_is_gone()
    {
        File.WriteAllText(Main + ".bak", """{ "Currency": 40 }""");
        var store = new JsonFilePreferenceStore(dir, warnings);
        Assert.Equal(40, store.GetInt("Currency"));
        // Opening with only a backup present may already have warned, so the count is taken here
        // and the failing saves are measured against it.
        int linesAtStart = Lines();
        TakeFolderAway();

        for (int frame = 0; frame < 200; frame++)
        {
            // Each pass changes the value, ending at 41 + 199 = 240, the number that must reach
            // the disk later; all 200 failed saves together may add one line.
            store.SetInt("Currency", 41 + frame);
            store.Save();
        }
        Assert.NotNull(store.SaveProblem);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(linesAtStart + 1, Lines());
        Assert.Contains("progress cannot be saved", warnings.ToString());

        Directory.CreateDirectory(dir);
        // A single Save may fall between two retries and do nothing, so it is called until the
        // change is written, at most 60 times.
        for (int frame = 0; frame < 60 && store.HasUnsavedChanges; frame++) store.Save();
        Assert.Null(store.SaveProblem);
        Assert.Equal(240, new JsonFilePreferenceStore(dir, TextWriter.Null).GetInt("Currency"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void Quitting_tries_once_more_even_between_retries()
    {
        var store = new JsonFilePreferenceStore(dir, warnings);
        TakeFolderAway();
        store.SetInt("Currency", 7);
        store.Save();
        Assert.NotNull(store.SaveProblem);

        Directory.CreateDirectory(dir);
        store.SetInt("Currency", 8);
        // The folder is back, yet this call comes too soon after the failure to try again, so 8
        // stays unsaved until SaveBeforeQuit, which does not wait for the next retry.
        store.Save();
        Assert.True(store.HasUnsavedChanges);
        store.SaveBeforeQuit();
        Assert.Equal(8, new JsonFilePreferenceStore(dir, TextWriter.Null).GetInt("Currency"));
    }

    [SkippableFact]
    public void A_damaged_file_in_a_read_only_folder_starts_the_game_and_is_never_overwritten()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
            throw new SkipException("a read-only folder does not stop this user from writing");
        File.WriteAllText(Main, "{ \"Currency\": 12");
        // Read and execute still let the damaged file be opened, but nothing in the folder can be
        // renamed or created, so it can be neither set aside nor replaced.
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var store = new JsonFilePreferenceStore(dir, warnings);
        Assert.Equal(0, store.GetInt("Currency"));
        Assert.Contains("could not set it aside", warnings.ToString());
        store.SetInt("Currency", 5);
        store.Save();
        Assert.NotNull(store.SaveProblem);
        Assert.Equal("{ \"Currency\": 12", File.ReadAllText(Main));
    }

    private int Lines() => warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
}
