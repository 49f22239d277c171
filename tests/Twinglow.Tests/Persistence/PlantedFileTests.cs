namespace Twinglow.Tests.Persistence;

/// <summary>
/// Whatever is planted at one of the store's names in place of a regular file (a link, a pipe, a folder, a
/// device, a socket, an unreadable file), the store opens at once, keeps the saved progress, never touches what
/// a link points to, sets the thing aside (the link itself) with one warning, and goes on saving.
/// </summary>
public sealed class PlantedFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinglow-planted-").FullName;
    private readonly StringWriter warnings = new();
    private readonly Planting planting = new();

    public void Dispose()
    {
        Planting.Unplant(dir);
        planting.Dispose();
    }

    public static TheoryData<string, Planted, bool> Cases()
    {
        var cases = new TheoryData<string, Planted, bool>();
        foreach (var name in (string[])["prefs.json", "prefs.json.bak", "prefs.json.tmp", "prefs.json.bak.tmp"])
            foreach (var kind in Planting.All)
                foreach (bool whilePlaying in (bool[])[false, true])
                    cases.Add(name, kind, whilePlaying);
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_store_starts_sets_the_thing_aside_once_and_saves(string name, Planted kind, bool whilePlaying)
    {
        Planting.SkipIfMeaningless(kind);
        // prefs.json holds 40 coins, its backup 39.
        var first = new JsonFilePreferenceStore(dir, TextWriter.Null);
        first.SetInt("Currency", 39);
        first.Save();
        first.SetInt("Currency", 40);
        first.Save();
        var path = Path.Combine(dir, name);

        JsonFilePreferenceStore store;
        if (whilePlaying)
        {
            store = new JsonFilePreferenceStore(dir, warnings);
            Replace(path, kind);
        }
        else
        {
            Replace(path, kind);
            store = Task.Run(() => new JsonFilePreferenceStore(dir, warnings)).WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
        }
        bool mainLost = name == "prefs.json" && !whilePlaying;
        Assert.Equal(mainLost ? 39 : 40, store.GetInt("Currency"));

        store.SetInt("Attempts", 5);
        store.Save();
        Assert.Null(store.SaveProblem);

        // An unreadable regular file at a name a save replaces anyway is no damage; elsewhere it is set aside.
        bool setAside = kind != Planted.Unreadable || mainLost;
        var aside = Directory.GetFileSystemEntries(dir, name + ".corrupt-*");
        Assert.Equal(setAside ? 1 : 0, aside.Length);
        if (setAside) Assert.Equal(Planting.KindAfterMove(kind), SafeFile.Kind(aside[0]));
        if (kind == Planted.LinkToFileOutside) Assert.Equal(planting.Outside, new FileInfo(aside[0]).LinkTarget);
        var lines = warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(setAside ? 1 : 0, lines.Length);
        if (setAside) Assert.Contains(path, lines[0]);

        planting.AssertOutsideUntouched();
        var again = new StringWriter();
        var reopened = new JsonFilePreferenceStore(dir, again);
        Assert.Equal(mainLost ? 39 : 40, reopened.GetInt("Currency"));
        Assert.Equal(5, reopened.GetInt("Attempts"));
        Assert.Equal("", again.ToString());
        Assert.Equal(PathKind.File, SafeFile.Kind(Path.Combine(dir, "prefs.json")));
        Assert.Equal(PathKind.File, SafeFile.Kind(Path.Combine(dir, "prefs.json.bak")));
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*.tmp"));
    }

    private void Replace(string path, Planted kind)
    {
        if (File.Exists(path)) File.Delete(path);
        planting.At(path, kind);
    }
}
