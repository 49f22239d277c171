/*
 * Puts odd things such as pipes, folders, devices and links where the program expects plain files,
 * starts the real executable headless and checks its exit code, its error line and the files left
 * behind. Each test first skips kinds that mean nothing on the current system, then plants, runs
 * the child process and asserts. The lock and store tests use the built program, while the level
 * test needs a copy whose content it can change. One Planting object per test does the planting
 * and also checks that things outside were left alone.
 */
using Twinglow.Tests.Persistence;
using Twinglow.Tests.Window;

namespace Twinglow.Tests.Desktop;

/// <summary>
/// The real program with something other than a regular file at the lock, at a level file, or at the store's
/// names: it exits at once with its one line (or plays and saves), and nothing outside its folders changes.
/// </summary>
public sealed class PlantedStartTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinglow-planted-start-").FullName;
    private readonly Planting planting = new();
    /// <summary>
    /// The 40 coins are a mark to look for after a run. There is no attempts entry, so a count
    /// found later must have been saved by the game under test.
    /// </summary>
    private const string Saved = """{ "Currency": 40, "Game Booted": 1, "Privacy & Policy": 1 }""";

    /// <summary>
    /// xUnit creates a new instance for each case and disposes it afterwards, so each case has a
    /// folder and a Planting of its own.
    /// </summary>
    public void Dispose()
    {
        Planting.Unplant(dir);
        planting.Dispose();
    }

    public static TheoryData<Planted> Kinds() => [.. Planting.All];

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void An_odd_lock_file_stops_the_start_with_one_line_and_exit_code_2(Planted kind)
    {
        Planting.SkipIfMeaningless(kind);
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, JsonFilePreferenceStore.FileName);
        File.WriteAllText(prefs, Saved);
        planting.At(Path.Combine(data, DataFolderLock.FileName), kind);

        var (code, errors) = ChildProcess.Run(ChildProcess.Game("--headless", "--frames", "30", "--data-dir", data), 30_000);

        Assert.Equal(2, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"cannot lock the data folder, so a second copy could overwrite its progress: {Path.Combine(data, DataFolderLock.FileName)}", line);
        // The saved text must be unchanged to the letter, which shows that the refused start did
        // not rewrite the preferences.
        Assert.Equal(Saved, File.ReadAllText(prefs));
        planting.AssertOutsideUntouched();
    }

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void An_odd_level_file_stops_the_start_with_one_line_naming_it_and_exit_code_1(Planted kind)
    {
        Planting.SkipIfMeaningless(kind);
        var program = CopyOfProgram();
        var level = Path.Combine(program, "content", "levels", "chapters", "level03.json");
        // The real level has to go first, because the planted thing takes over its exact name.
        File.Delete(level);
        planting.At(level, kind);
        var data = Path.Combine(dir, "data");

        var (code, errors) = ChildProcess.Run(ChildProcess.Command(Path.Combine(program, Path.GetFileName(DesktopProgram.ProgramPath)),
            "--headless", "--frames", "30", "--data-dir", data), 30_000);

        planting.AssertOutsideUntouched();
        // The link points at a file that is not a level: reading it through the link is harmless, and it is named.
        Assert.Equal(1, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Twinglow: chapters/level03.json: ", line);
        // A link to a file is followed, so the complaint is about the content found there: a
        // Currency field, which a level does not have. A pipe, folder, device or socket is refused
        // by its kind, and the last arm takes the remaining kinds, which fail on permission.
        Assert.Contains(kind switch
        {
            Planted.LinkToFileOutside => "Currency: unknown field",
            Planted.LinkLoop => "cannot be read (Too many levels of symbolic links)",
            Planted.Pipe => "it is a named pipe, not a file",
            Planted.Folder => "it is a folder, not a file",
            Planted.Device => "it is a device, not a file",
            Planted.Socket => "it is a socket, not a file",
            _ => "cannot be read (Permission denied)",
        }, line);
        // The levels must be read before the data folder is created; the other way round, a failed
        // start would leave an empty folder behind.
        Assert.False(Directory.Exists(data), "the data folder was made for a game that could not start");
    }

    /// <summary>
    /// Four store names times three kinds give twelve cases, covering the main file, its backup and
    /// the temporary file of each.
    /// </summary>
    public static TheoryData<string, Planted> StoreCases()
    {
        var cases = new TheoryData<string, Planted>();
        foreach (var name in (string[])["prefs.json", "prefs.json.bak", "prefs.json.tmp", "prefs.json.bak.tmp"])
            foreach (var kind in (Planted[])[Planted.LinkToFileOutside, Planted.Pipe, Planted.Device])
                cases.Add(name, kind);
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(StoreCases))]
    public void An_odd_file_at_a_store_name_is_set_aside_and_the_game_plays_and_saves(string name, Planted kind)
    {
        Planting.SkipIfMeaningless(kind);
        var prefs = Path.Combine(dir, JsonFilePreferenceStore.FileName);
        File.WriteAllText(prefs, Saved);
        // The main file and its backup hold the same progress, so when one of them is replaced the
        // other can still supply the 40 coins.
        File.WriteAllText(prefs + ".bak", Saved);
        var path = Path.Combine(dir, name);
        // The first two names exist by now and must make room, while the two ending in .tmp were
        // not created.
        if (File.Exists(path)) File.Delete(path);
        planting.At(path, kind);

        var (code, errors) = ChildProcess.Run(ChildProcess.Game("--headless", "--frames", "30", "--scene", SceneNames.Arcade, "--data-dir", dir), 30_000);

        Assert.Equal(0, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(path, line);
        // The name in front of ".corrupt-" must match in full, so a backup set aside is not
        // counted as the main file.
        Assert.Single(Directory.GetFileSystemEntries(dir, name + ".corrupt-*"));
        var store = new JsonFilePreferenceStore(dir, TextWriter.Null);
        Assert.Equal(40, store.GetInt(PrefKeys.Currency));
        // The planted text has no attempts entry, so this 1 proves that the arcade run was saved
        // after the odd file was moved away.
        Assert.Equal(1, store.GetInt(PrefKeys.Attempts));
        planting.AssertOutsideUntouched();
    }

    /// <summary>The built program in a folder of the test's own, so its content can be spoilt.</summary>
    private string CopyOfProgram()
    {
        // The whole output folder is copied with its subfolders kept, because the level is looked
        // up under content beside the copied program.
        var from = Path.GetDirectoryName(DesktopProgram.ProgramPath)!;
        var to = Path.Combine(dir, "program");
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // The copy has to be executable for the process to start. Windows has no Unix file mode
        // and the call would throw there, hence the condition.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(to, Path.GetFileName(DesktopProgram.ProgramPath)), File.GetUnixFileMode(DesktopProgram.ProgramPath));
        return to;
    }
}
