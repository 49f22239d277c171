/*
 * Drives JsonFilePreferenceStore through real files in a temporary folder and checks the values it
 * reads, the files it leaves and the warnings it writes. Open builds a new store on each call, so
 * a value read from a second store has come from disk and not from memory. The stores of one test
 * share a single warnings writer, so its text covers every open and save made through them.
 */
namespace Twinglow.Tests.Persistence;

public sealed class JsonFilePreferenceStoreTests() : TempFolderTest("twinglow-prefs-")
{
    private readonly StringWriter warnings = new();

    private JsonFilePreferenceStore Open() => new(Dir, warnings);
    private string Main => Path.Combine(Dir, "prefs.json");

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
        // Text where a number is asked for reads as 0 and a number where text is asked for reads
        // as empty. High Score comes after both and must still read 41, so one bad value does not
        // cost the rest of the file.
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
        // The second save turns the first one into the backup: prefs.json now holds 7 and the
        // backup 5, so reading 5 after the damage proves where the value came from.
        store.SetInt("Currency", 7);
        store.Save();
        File.WriteAllText(Main, damage);

        var recovered = Open();
        Assert.Equal(5, recovered.GetInt("Currency"));
        var aside = Directory.GetFiles(Dir, "prefs.json.corrupt-*");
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
        Assert.Single(Directory.GetFiles(Dir, "prefs.json.corrupt-*"));
        // Setting the damaged file aside frees its name, so an ordinary save must work again
        // straight away.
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
        // The leftover file must neither block this save nor survive it: 10 reaches the main file
        // and nothing stays at TempPath.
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
        // Writing 1 over 1 leaves the flag down, while Moon over a missing Skin raises it.
        store.SetInt("SFX", 1);
        Assert.False(store.HasUnsavedChanges);
        store.SetString("Skin", "Moon");
        Assert.True(store.HasUnsavedChanges);
    }
}
