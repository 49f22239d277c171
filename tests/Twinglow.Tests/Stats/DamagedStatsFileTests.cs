/*
 * Puts damaged or foreign content where the statistics are saved and checks how a store opened
 * there recovers. Open builds a JsonFilePreferenceStore with the name, kind and mark of the stats
 * file, and the content must be planted first because the warnings are expected right after
 * opening. PlayADailyRun then runs the game on that store, and a second Open reads back what
 * reached the disk. Warnings gather in one writer per test case, so opens that merely read back
 * are given TextWriter.Null. The last test takes the same path with the real program as a child
 * process.
 */
using System.Text;
using Twinglow.Game.Stats;
using Twinglow.Tests.Desktop;

namespace Twinglow.Tests.Stats;

/// <summary>
/// Whatever lies at stats.json, one line names it, it is set aside as it was, the statistics start again and
/// nothing else is lost: the preferences stay as they are and the game plays and saves its stats anew.
/// </summary>
[Collection(ClassWide.Name)]
public sealed class DamagedStatsFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinglow-stats-").FullName;
    private readonly StringWriter warnings = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string StatsPath => Path.Combine(dir, StatsFile.Name);

    private JsonFilePreferenceStore Open(TextWriter? to = null) =>
        new(dir, to ?? warnings, StatsFile.Name, StatsFile.Kind, StatsFile.Mark);

    /// <summary>
    /// The rows go from unreadable bytes to well-formed JSON that is not this file: the mark
    /// missing, with another value or of the wrong type. The last row holds 17 x 1024 x 1024
    /// letters plus their wrapping, enough to pass the store's size limit.
    /// </summary>
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "empty", [], "the file is empty" },
        { "truncated", """{ "Format": "Twinglow stats 1", "Walls Passed": 9"""u8.ToArray(), "not valid JSON" },
        { "binary", [0x00, 0x9f, 0x92, 0x96, 0xff, 0x01, 0x7b], "not valid UTF-8" },
        { "an array", "[1, 2, 3]"u8.ToArray(), "not an object" },
        { "a copy of prefs.json", """{ "Currency": 40, "Game Booted": 1 }"""u8.ToArray(), "not a stats file" },
        { "a later format", """{ "Format": "Twinglow stats 9", "Walls Passed": 9 }"""u8.ToArray(), "not a stats file" },
        { "the mark as a number", """{ "Format": 1, "Walls Passed": 9 }"""u8.ToArray(), "not a stats file" },
        { "larger than any save", Encoding.UTF8.GetBytes("{ \"x\": \"" + new string('a', 17 * 1024 * 1024) + "\" }"), "larger than" },
    };

    /// <summary>
    /// Turning off enumeration at discovery keeps the runner from listing the rows one by one, the
    /// 17 MiB one among them. The name parameter serves as the message when the bytes differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged), DisableDiscoveryEnumeration = true)]
    public void A_damaged_or_foreign_stats_file_is_named_once_set_aside_and_the_game_plays_on(string name, byte[] bytes, string reason)
    {
        File.WriteAllBytes(StatsPath, bytes);

        var stats = Open();

        var line = Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(StatsPath, line);
        Assert.Contains(reason, line);
        // There must be one copy with the very bytes planted, so that nothing of the old file is
        // lost.
        var aside = Assert.Single(Directory.GetFiles(dir, StatsFile.Name + ".corrupt-*"));
        Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), name);
        Assert.Equal(0, stats.GetInt(StatKeys.WallsPassed));

        PlayADailyRun(stats);
        // A new store has to load from disk, so the count it returns shows that the run was saved
        // and the new file accepted.
        var again = Open(TextWriter.Null);
        Assert.Equal(1, again.GetInt(ModeRules.Daily.RunsKey));
        Assert.Contains(StatsFile.Mark.Value, File.ReadAllText(StatsPath));
    }

    [Fact]
    public void A_folder_at_the_name_is_named_and_set_aside_and_saving_goes_on()
    {
        Directory.CreateDirectory(StatsPath);
        var stats = Open();
        Assert.Contains(StatsPath, Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        PlayADailyRun(stats);
        Assert.Equal(1, Open(TextWriter.Null).GetInt(ModeRules.Daily.RunsKey));
    }

    [Fact]
    public void A_missing_file_is_no_warning_and_a_store_nobody_wrote_to_leaves_no_file()
    {
        // A missing file is the state at a first start, so it must bring no warning, and saving
        // with nothing set must not create one.
        var stats = Open();
        stats.Save();
        Assert.Equal("", warnings.ToString());
        Assert.False(File.Exists(StatsPath));
    }

    [Fact]
    public void Stats_written_come_back_and_a_damaged_main_file_falls_back_to_the_backup()
    {
        var stats = Open();
        stats.SetInt(StatKeys.Shatters, 3);
        stats.Save();
        stats.SetInt(StatKeys.Shatters, 4);
        // The second save turns the first into the backup, so the backup holds 3 and the main file
        // 4. Breaking the main file therefore costs the last save alone, and 3 comes back.
        stats.Save();
        File.WriteAllText(StatsPath, "{ \"Format\": ");

        var again = Open();
        Assert.Equal(3, again.GetInt(StatKeys.Shatters));
        Assert.Contains("stats file", Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Plays ten frames of the daily mode with preferences in memory and a fixed clock, so that the
    /// given stats store is the one under test. Save is not called here: the final check demands
    /// that the game has saved by itself, which the callers rely on when they open the file again.
    /// </summary>
    private static void PlayADailyRun(IPreferenceStore stats)
    {
        var prefs = new MemoryPreferenceStore();
        var runtime = new GameRuntime(new GameServices(prefs, new ScriptedRandom(), new RecordingDevice(), new ScriptedAdvertisingService(),
            new FixedClock(new DateOnly(2026, 12, 23)), stats), new ScreenInfo(540, 960), TwinglowGame.Scenes(GameHarness.Content),
            typeof(TwinglowGame).Assembly);
        runtime.Boot(SceneNames.Daily);
        for (int i = 0; i < 10; i++) runtime.Tick(GameHarness.FrameTime);
        Assert.False(stats.HasUnsavedChanges);
    }

    [Fact]
    public void The_real_program_names_a_damaged_stats_file_in_one_line_keeps_the_preferences_and_plays()
    {
        // Kept as text so that the preferences file can be compared with it afterwards; any
        // rewrite that changed even the spacing would fail.
        const string saved = """{ "Currency": 40, "Game Booted": 1, "Privacy & Policy": 1 }""";
        var prefs = Path.Combine(dir, JsonFilePreferenceStore.FileName);
        File.WriteAllText(prefs, saved);
        File.WriteAllText(StatsPath, "{ \"Walls Passed\": ");

        var (code, errors) = ChildProcess.Run(ChildProcess.Game("--headless", "--frames", "60", "--scene", SceneNames.Daily, "--data-dir", dir), 30_000);

        Assert.Equal(0, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(StatsPath, line);
        Assert.Equal(saved, File.ReadAllText(prefs));
        // Sixty headless frames must be enough for one daily run to be counted and saved before
        // the program exits.
        Assert.Equal(1, Open(TextWriter.Null).GetInt(ModeRules.Daily.RunsKey));
    }
}
