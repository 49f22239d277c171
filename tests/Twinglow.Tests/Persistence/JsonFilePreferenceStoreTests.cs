namespace Twinglow.Tests.Persistence;

public sealed class JsonFilePreferenceStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinglow-prefs-").FullName;
    private readonly StringWriter warnings = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private JsonFilePreferenceStore Open() => new(dir, warnings);
    private string Main => Path.Combine(dir, "prefs.json");

    [Fact]
    public void Values_round_trip_through_the_file_and_unknown_keys_are_kept()
    {
        File.WriteAllText(Main, """{ "Future Key": [1, 2], "Ratio": 0.5 }""");
        var store = Open();
        store.SetInt("Currency", 120);
        store.SetString("Skin", "Ice Cream");
        store.Save();

        var again = Open();
        Assert.Equal(120, again.GetInt("Currency"));
        Assert.Equal("Ice Cream", again.GetString("Skin"));
        Assert.Contains("\"Future Key\"", File.ReadAllText(Main));
        Assert.Contains("0.5", File.ReadAllText(Main));
        Assert.Equal("", warnings.ToString());
    }

    [Fact]
    public void Missing_and_wrongly_typed_keys_read_as_zero_or_empty_without_losing_the_others()
    {
        File.WriteAllText(Main, """{ "Currency": "lots", "Skin": 3, "High Score": 41 }""");
        var store = Open();
        Assert.Equal(0, store.GetInt("Currency"));
        Assert.Equal("", store.GetString("Skin"));
        Assert.Equal(41, store.GetInt("High Score"));
        Assert.Equal(0, store.GetInt("Never Written"));
    }

    [Theory]
    [InlineData("{ \"Currency\": 12")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_kept_aside_the_backup_is_used_and_one_warning_is_written(string damage)
    {
        var store = Open();
        store.SetInt("Currency", 5);
        store.Save();
        store.SetInt("Currency", 7);
        store.Save();
        File.WriteAllText(Main, damage);

        var recovered = Open();
        Assert.Equal(5, recovered.GetInt("Currency"));
        var aside = Directory.GetFiles(dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(damage, File.ReadAllText(aside[0]));
        Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("prefs.json.corrupt-", warnings.ToString());
    }

    [Fact]
    public void A_damaged_file_without_a_backup_starts_fresh_and_keeps_the_damaged_copy()
    {
        File.WriteAllText(Main, "not json");
        var store = Open();
        Assert.Equal(0, store.GetInt("Currency"));
        Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        store.SetInt("Currency", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("Currency"));
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_replacing_keeps_the_old_values()
    {
        var store = Open();
        store.SetInt("Completed Levels", 9);
        store.Save();
        // What a crash mid-save leaves behind: a half-written temporary file beside the intact main file.
        File.WriteAllText(store.TempPath, "{ \"Completed Levels\": 10, \"Curr");

        var after = Open();
        Assert.Equal(9, after.GetInt("Completed Levels"));
        after.SetInt("Completed Levels", 10);
        after.Save();
        Assert.Equal(10, Open().GetInt("Completed Levels"));
        Assert.False(File.Exists(store.TempPath));
    }

    [Fact]
    public void Only_a_change_marks_the_store_for_saving()
    {
        var store = Open();
        store.SetInt("SFX", 1);
        store.Save();
        store.SetInt("SFX", 1);
        Assert.False(store.HasUnsavedChanges);
        store.SetString("Skin", "Moon");
        Assert.True(store.HasUnsavedChanges);
    }
}

public sealed class UnwritableDataFolderTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinglow-unwritable-").FullName;
    private readonly StringWriter warnings = new();

    public void Dispose()
    {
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
        int linesAtStart = Lines();
        TakeFolderAway();

        for (int frame = 0; frame < 200; frame++)
        {
            store.SetInt("Currency", 41 + frame);
            store.Save();
        }
        Assert.NotNull(store.SaveProblem);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(linesAtStart + 1, Lines());
        Assert.Contains("progress cannot be saved", warnings.ToString());

        Directory.CreateDirectory(dir);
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
