/*
 * Tests how PlayerLevelFolder lists a folder of player levels, using real files in a temporary
 * folder. The tests write good, damaged, oversized or odd entries, call List, and compare the
 * entries' names and problems with the expected text. A file that can't be used must stay in the
 * list with its reason and must not keep others from loading. FilesRead shows whether a listing
 * really opened a file or reused what it knew. The constructor makes the folder and Dispose
 * removes it with its contents.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Twinglow.Game.Editor;

namespace Twinglow.Tests.Editor;

public sealed class PlayerLevelFolderTests : IDisposable
{
    /// <summary>
    /// A small level that loads. Other tests derive variants from it by replacing the opening of
    /// the object or "12.0", so those pieces of text must stay in it, or the replacement would
    /// silently change nothing.
    /// </summary>
    private const string Good = """{ "rows": [ { "y": 6.0, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] } ], "finish": { "y": 12.0, "color": "white" } }""";

    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives each case a folder
    /// of its own.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "twinglow-levels-" + Guid.NewGuid().ToString("N"));

    public PlayerLevelFolderTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("{ \"rows\": [", "Levels/bad.json: not valid JSON")]
    [InlineData("""{ "rows": [ { "y": 6.0, "walls": [ { "lane": "left", "kind": "Spin Wall", "color": "white" } ] } ], "finish": { "y": 12.0, "color": "white" } }""",
        "Levels/bad.json: rows[0].walls[0].kind: unknown wall kind \"Spin Wall\"")]
    [InlineData("""{ "rows": [ { "y": 6.0, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] } ], "finish": { "y": 12.0, "color": "white" }, "speed": 40 }""",
        "Levels/bad.json: speed: 40 is out of range (3 to 11)")]
    [InlineData("""{ "rows": [ { "y": 6.0, "walls": [ { "lane": "left", "kind": "wall", "color": "white", "x": 1e30 } ] } ], "finish": { "y": 12.0, "color": "white" } }""",
        "Levels/bad.json: rows[0].walls[0].x: ")]
    [InlineData("""{ "rows": [ { "y": 6.0, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] } ] }""", "Levels/bad.json: finish: is missing")]
    [InlineData("", "Levels/bad.json: is empty or not a regular file")]
    public void A_damaged_file_is_listed_with_the_loaders_line_and_the_others_still_load(string text, string message)
    {
        File.WriteAllText(Path.Combine(dir, "bad.json"), text);
        File.WriteAllText(Path.Combine(dir, "good.json"), Good);
        var entries = new PlayerLevelFolder(dir).List();
        Assert.Equal(["bad.json", "good.json"], entries.Select(e => e.FileName));
        Assert.Null(entries[0].Level);
        // Only the start is compared, since some cases leave out the detail that follows, such as
        // what is wrong with x.
        Assert.StartsWith(message, entries[0].Problem);
        Assert.DoesNotContain('\n', entries[0].Problem!);
        Assert.True(entries[1].IsLoaded);
    }

    [Fact]
    public void Huge_files_and_levels_are_refused_with_the_limit_named()
    {
        // Spaces take one byte each and WriteAllText adds no byte order mark, so the file is
        // exactly one byte over the limit.
        File.WriteAllText(Path.Combine(dir, "big.json"), new string(' ', (int)PlayerLevelFolder.MaxFileBytes + 1));
        string row = """{ "y": Y, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] }""";
        // Replace is case-sensitive, so only the capital Y is filled in and the "y" key stays.
        // Heights run from 1 upward in steps of 1, which keeps the rows in order and leaves their
        // number as the thing refused.
        var rows = Enumerable.Range(1, LevelLoader.MaxRows + 1).Select(i => row.Replace("Y", i.ToString(CultureInfo.InvariantCulture)));
        File.WriteAllText(Path.Combine(dir, "long.json"), $$"""{ "rows": [ {{string.Join(", ", rows)}} ], "finish": { "y": 9999.0, "color": "white" } }""");
        string wall = """{ "lane": "left", "kind": "wall", "color": "white" }""";
        File.WriteAllText(Path.Combine(dir, "wide.json"),
            $$"""{ "rows": [ { "y": 6.0, "walls": [ {{string.Join(", ", Enumerable.Repeat(wall, LevelLoader.MaxWallsPerRow + 1))}} ] } ], "finish": { "y": 12.0, "color": "white" } }""");
        // The list is in file name order, so big, long and wide land at 0, 1 and 2.
        var problems = new PlayerLevelFolder(dir).List().Select(e => e.Problem).ToArray();
        Assert.Equal($"Levels/big.json: is {PlayerLevelFolder.MaxFileBytes + 1} bytes, at most {PlayerLevelFolder.MaxFileBytes} are read", problems[0]);
        Assert.Equal($"Levels/long.json: rows: has {LevelLoader.MaxRows + 1} rows, at most {LevelLoader.MaxRows} are allowed", problems[1]);
        Assert.Equal($"Levels/wide.json: rows[0].walls: has {LevelLoader.MaxWallsPerRow + 1} walls, at most {LevelLoader.MaxWallsPerRow} are allowed in a row", problems[2]);
    }

    [Fact]
    public void Too_many_files_are_capped_with_the_limit_named()
    {
        // The loop includes its upper bound and so writes one file more than allowed. The content
        // is not valid JSON, which shows that the cap counts files and not loaded levels.
        for (int i = 0; i <= PlayerLevelFolder.MaxFiles; i++) File.WriteAllText(Path.Combine(dir, $"l{i:000}.json"), "x");
        var folder = new PlayerLevelFolder(dir);
        Assert.Equal(PlayerLevelFolder.MaxFiles, folder.List().Count);
        Assert.Contains($"only {PlayerLevelFolder.MaxFiles} are listed", folder.Problem);
    }

    [Fact]
    public void Levels_of_one_name_are_told_apart()
    {
        File.WriteAllText(Path.Combine(dir, "a.json"), Good.Replace("{ \"rows\"", "{ \"name\": \"Hill\", \"rows\""));
        File.WriteAllText(Path.Combine(dir, "b.json"), Good.Replace("{ \"rows\"", "{ \"name\": \"hill\", \"rows\""));
        // Without a name in the file, the level is called after its file, so three names now
        // differ only in case. Numbers tell them apart while each keeps its own capital or small
        // h. The upper-case extension is accepted too.
        File.WriteAllText(Path.Combine(dir, "Hill.JSON"), Good);
        var entries = new PlayerLevelFolder(dir).List();
        Assert.Equal(["Hill", "Hill (2)", "hill (3)"], entries.Select(e => e.Name).Order(StringComparer.Ordinal));
        Assert.Equal("Hill.JSON", entries[0].FileName);
    }

    [Fact]
    public void A_file_changed_while_the_game_runs_is_picked_up_at_the_next_listing_and_an_unchanged_one_is_not_read_again()
    {
        string path = Path.Combine(dir, "mine.json");
        File.WriteAllText(path, Good);
        var folder = new PlayerLevelFolder(dir);
        Assert.True(folder.List()[0].IsLoaded);
        folder.List();
        // Two listings have passed, yet the file was read once, because it had not changed in
        // between.
        Assert.Equal(1, folder.FilesRead);
        // Puts the finish at 1, below the row at 6, so the new problem text proves that the new
        // content was read.
        File.WriteAllText(path, Good.Replace("12.0", "1.0"));
        // Moves the write time a minute ahead, so the change is visible even if both writes fall
        // within the same tick of the file system's clock.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(1));
        var changed = folder.List()[0];
        Assert.StartsWith("Levels/mine.json: finish.y: the finish line (1) must stand above the last row (6)", changed.Problem);
        File.Delete(path);
        Assert.Empty(folder.List());
        Assert.Empty(new PlayerLevelFolder(Path.Combine(dir, "missing")).List());
    }

    [Fact]
    public void Links_pipes_and_folders_are_listed_as_refused_without_being_opened()
    {
        // The target holds a good level, so link.json can only be refused for being a link and not
        // for its content.
        File.WriteAllText(Path.Combine(dir, "target.txt"), Good);
        File.CreateSymbolicLink(Path.Combine(dir, "link.json"), Path.Combine(dir, "target.txt"));
        File.CreateSymbolicLink(Path.Combine(dir, "dangling.json"), Path.Combine(dir, "nowhere"));
        Directory.CreateDirectory(Path.Combine(dir, "folder.json"));
        // mkfifo returns 0 on success. Opening a pipe for reading normally waits until something
        // opens it for writing, so a listing that tried to read this one would hang.
        if (!OperatingSystem.IsWindows()) Assert.Equal(0, MakeFifo(Path.Combine(dir, "pipe.json"), 0x1B6));
        var folder = new PlayerLevelFolder(dir);
        var entries = folder.List().ToDictionary(e => e.FileName, e => e.Problem);
        Assert.Equal("Levels/link.json: is a link; links are not followed", entries["link.json"]);
        Assert.Equal("Levels/dangling.json: is a link; links are not followed", entries["dangling.json"]);
        Assert.Equal("Levels/folder.json: is a folder, not a level file", entries["folder.json"]);
        if (!OperatingSystem.IsWindows()) Assert.Equal("Levels/pipe.json: is empty or not a regular file; not read", entries["pipe.json"]);
        Assert.Equal(0, folder.FilesRead);
    }

    [Fact]
    public void A_free_file_name_never_overwrites_a_file_and_keeps_to_the_folder()
    {
        File.WriteAllText(Path.Combine(dir, "Hill.json"), Good);
        var folder = new PlayerLevelFolder(dir);
        // A taken name gets a number, and path separators become underscores, so "/../x" turns
        // into a plain file name. A name of dots alone falls back to "level".
        Assert.Equal("Hill 2.json", folder.FreeFileName("Hill"));
        Assert.Equal("_.._x.json", folder.FreeFileName("/../x"));
        Assert.Equal("level.json", folder.FreeFileName(".."));
    }

    /// <summary>
    /// The library is looked up at the first call, and the only caller skips Windows, so the
    /// missing libc does no harm there.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
