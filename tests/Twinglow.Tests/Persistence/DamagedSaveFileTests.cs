/*
 * Writes broken, odd or oversized save files to a temporary folder, opens a
 * JsonFilePreferenceStore on them and checks what it recovers. A main file that cannot be used has
 * to be copied aside byte for byte and replaced by the backup, while one that parses is read key
 * by key and keeps the values it could not use. Main, Backup and the warnings writer are shared by
 * the tests, and most finish by saving and opening a second store to prove that the result on disk
 * loads again. The last test carries recovered values into real scenes.
 */
using System.Text;

namespace Twinglow.Tests.Persistence;

/// <summary>Whatever bytes prefs.json holds, the store opens, keeps the damaged bytes and loses nothing good.</summary>
[Collection(ClassWide.Name)]
public sealed class DamagedSaveFileTests() : TempFolderTest("twinglow-damaged-")
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the warnings counted in a test come from
    /// that case alone.
    /// </summary>
    private readonly StringWriter warnings = new();

    private string Main => Path.Combine(Dir, JsonFilePreferenceStore.FileName);
    private string Backup => Main + ".bak";

    /// <summary>A damaged main file beside a good backup holding 40 coins.</summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "empty", [] },
        { "truncated", "{ \"Currency\": 9"u8.ToArray() },
        { "binary", [0x00, 0x9f, 0x92, 0x96, 0xff, 0x01, 0x7b] },
        { "invalid UTF-8 inside a string", Bytes("{ \"Skin\": \"Mo", [0xC3, 0x28], "n\", \"Currency\": 9 }") },
        { "an array", "[1, 2, 3]"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "a lone number", "12"u8.ToArray() },
        { "deep nesting", Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000)) },
        { "deep nesting inside a key", Encoding.UTF8.GetBytes("{ \"Currency\": 9, \"x\": " + new string('[', 100) + new string(']', 100) + " }") },
        { "two BOMs", Bytes("", [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF], "{ \"Currency\": 9 }") },
        { "10 MB of noise", Noise(10 * 1024 * 1024) },
        { "larger than any save", Encoding.UTF8.GetBytes("{ \"x\": \"" + new string('a', 17 * 1024 * 1024) + "\" }") },
    };

    /// <summary>
    /// Several rows are valid JSON and must still be refused: an array, null and a lone number hold
    /// no keys to load, and the 17 MB row is an ordinary object whose one fault is its size.
    /// </summary>
    [Theory]
    // Enumerated when run, not at discovery: the runner would serialise the 10 and 17 MB cases byte by byte.
    [MemberData(nameof(Unreadable), DisableDiscoveryEnumeration = true)]
    public void A_damaged_file_is_set_aside_untouched_and_the_backup_is_used(string name, byte[] damage)
    {
        // The backup holds 40 while several of the damaged files hold 9, so a half-read main file
        // would show up as the wrong number.
        File.WriteAllText(Backup, """{ "Currency": 40, "Game Booted": 1 }""");
        File.WriteAllBytes(Main, damage);

        var store = new JsonFilePreferenceStore(Dir, warnings);

        Assert.True(store.GetInt("Currency") == 40, name);
        var aside = Assert.Single(Directory.GetFiles(Dir, "prefs.json.corrupt-*"));
        Assert.Equal(damage, File.ReadAllBytes(aside));
        // One warning line has to name both the damaged file and the copy, so that a player or
        // maintainer can find the bytes again.
        var line = Assert.Single(Lines());
        Assert.Contains(Main, line);
        Assert.Contains(aside, line);
        store.Save();
        Assert.Equal(40, new JsonFilePreferenceStore(Dir, TextWriter.Null).GetInt("Currency"));
    }

    /// <summary>Files that load: the good values come through and odd ones read as missing but stay in the file.</summary>
    [Theory]
    [InlineData("BOM", "\uFEFF{ \"Currency\": 40 }", 40, "")]
    [InlineData("wrong types", "{ \"Currency\": \"40\", \"Skin\": 7, \"High Score\": 3 }", 0, "")]
    [InlineData("a whole number with a fraction part", "{ \"Currency\": 12.0 }", 12, "")]
    [InlineData("2^31", "{ \"Currency\": 2147483648 }", 0, "2147483648")]
    [InlineData("1e30", "{ \"Currency\": 1e30 }", 0, "1e30")]
    [InlineData("a fraction", "{ \"Currency\": 0.5 }", 0, "0.5")]
    [InlineData("negative values", "{ \"Currency\": -5, \"Login Day Count\": -2147483648 }", -5, "")]
    [InlineData("null values", "{ \"Currency\": null }", 0, "null")]
    [InlineData("an escaped lone surrogate", "{ \"Currency\": 40, \"Skin\": \"\\ud800\" }", 40, "\\ud800")]
    [InlineData("duplicate keys", "{ \"Currency\": 1, \"Currency\": 40 }", 40, "")]
    public void A_file_that_parses_loads_key_by_key_and_a_save_keeps_what_it_cannot_use(string name, string text, int currency, string keptText)
    {
        // Written without a byte order mark, so the only one in any row is the one spelled out in
        // the "BOM" text.
        File.WriteAllText(Main, text, new UTF8Encoding(false));
        var store = new JsonFilePreferenceStore(Dir, warnings);
        // Values that do not fit read as 0: 2147483648 is one above the largest int, 0.5 has a
        // real fraction and "40" is a string. 12.0 is whole and reads as 12, and of two equal keys
        // the last wins.
        Assert.True(store.GetInt("Currency") == currency, name);
        Assert.Empty(Directory.GetFiles(Dir, "prefs.json.corrupt-*"));

        // Changing an unrelated key makes the save rewrite the file, which is the moment when an
        // unusable value could be lost.
        store.SetInt("Attempts", 1);
        store.Save();
        var again = new JsonFilePreferenceStore(Dir, warnings);
        Assert.Equal(currency, again.GetInt("Currency"));
        Assert.Equal(1, again.GetInt("Attempts"));
        // Looks for the text as first written, so 1e30 must not come back in another notation.
        Assert.Contains(keptText, File.ReadAllText(Main));
        Assert.Equal("", warnings.ToString());
    }

    [Fact]
    public void A_key_that_is_not_valid_text_keeps_the_other_values_and_a_copy_of_the_original()
    {
        // The file holds the escape sequence itself, so its bytes are valid UTF-8 and the key
        // turns out bad only once it is unescaped.
        var text = "{ \"Currency\": 40, \"\\udc00\": 1 }";
        File.WriteAllText(Main, text);
        var store = new JsonFilePreferenceStore(Dir, warnings);
        // No backup exists in this test, so the 40 can only have been read from the main file.
        Assert.Equal(40, store.GetInt("Currency"));
        var copy = Assert.Single(Directory.GetFiles(Dir, "prefs.json.corrupt-*"));
        Assert.Equal(text, File.ReadAllText(copy));
        store.SetInt("Attempts", 1);
        store.Save();
        Assert.Equal(40, new JsonFilePreferenceStore(Dir, warnings).GetInt("Currency"));
    }

    [Fact]
    public void Both_files_damaged_start_fresh_with_both_kept_aside()
    {
        File.WriteAllBytes(Main, [0xff, 0xfe]);
        File.WriteAllText(Backup, "{ \"Currency\": ");
        var store = new JsonFilePreferenceStore(Dir, warnings);
        Assert.Equal(0, store.GetInt("Currency"));
        // The second star lets the pattern match the copy of the backup as well, whose name has
        // ".bak" before ".corrupt-".
        Assert.Equal(2, Directory.GetFiles(Dir, "prefs.json*.corrupt-*").Length);
        Assert.Equal(2, Lines().Length);
        store.SetInt("Currency", 3);
        store.Save();
        Assert.Equal(3, new JsonFilePreferenceStore(Dir, warnings).GetInt("Currency"));
    }

    [Fact]
    public void A_valid_main_file_with_a_BOM_wins_over_an_older_backup()
    {
        File.WriteAllText(Backup, """{ "Completed Levels": 3 }""");
        // UTF8Encoding(true) writes a byte order mark. Were the mark taken for damage, the older
        // backup would win and the result would be 3.
        File.WriteAllText(Main, """{ "Completed Levels": 9 }""", new UTF8Encoding(true));
        Assert.Equal(9, new JsonFilePreferenceStore(Dir, warnings).GetInt("Completed Levels"));
        Assert.Empty(Directory.GetFiles(Dir, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void The_backup_is_always_the_previous_good_file_even_when_the_main_file_was_damaged_meanwhile()
    {
        var store = new JsonFilePreferenceStore(Dir, warnings);
        store.SetInt("Currency", 1);
        store.Save();
        store.SetInt("Currency", 2);
        store.Save();
        // At this point the main file holds 2 and the backup 1. The next save must put 2 in the
        // backup, which it cannot get by copying the main file, since that now holds garbage.
        File.WriteAllText(Main, "garbage written by something else");
        store.SetInt("Currency", 3);
        store.Save();
        Assert.Equal(2, Read(Backup));
        Assert.Equal(3, Read(Main));
    }

    [Theory]
    [InlineData("invalid UTF-8", new byte[] { 0x7b, 0x22, 0x53, 0x6b, 0x69, 0x6e, 0x22, 0x3a, 0x22, 0xff, 0x22, 0x7d })]
    [InlineData("an array", new byte[] { 0x5b, 0x5d })]
    public void The_menu_and_a_game_scene_start_on_a_store_recovered_from_damage(string name, byte[] damage)
    {
        // The backup parses but holds odd values of its own: a negative day count, a far-off day
        // and a skin name that fits no skin. The scenes have to start with these too.
        File.WriteAllText(Backup, """{ "Game Booted": 1, "Privacy & Policy": 1, "Currency": 40, "Login Day Count": -7, "Last Seen Day": 9999, "Skin": "Nonsense" }""");
        File.WriteAllBytes(Main, damage);
        var store = new JsonFilePreferenceStore(Dir, warnings);
        foreach (var scene in new[] { SceneNames.Main, SceneNames.Chapters, SceneNames.Classic, SceneNames.Arcade })
        {
            // Each scene gets a memory store of its own filled from the recovered one, so nothing
            // written by one scene reaches the next.
            var game = GameHarness.Start(scene, setup: p => CopyKnownKeys(store, p));
            game.StepSeconds(2);
            Assert.True(game.Prefs.GetInt(PrefKeys.Currency) == 40, $"{scene} on a store recovered from {name}");
        }
    }

    /// <summary>
    /// The harness runs on a memory store, so the values are carried over by key. A key missing
    /// from the file arrives as a stored 0, and the skin is copied apart from the rest because it
    /// is a string.
    /// </summary>
    private static void CopyKnownKeys(JsonFilePreferenceStore from, MemoryPreferenceStore to)
    {
        foreach (var key in new[] { PrefKeys.GameBooted, PrefKeys.PrivacyPolicy, PrefKeys.Currency, PrefKeys.LoginDayCount, PrefKeys.LastSeenDay })
            to.SetInt(key, from.GetInt(key));
        to.SetString(PrefKeys.Skin, from.GetString(PrefKeys.Skin));
    }

    /// <summary>
    /// Copies the file alone into a fresh folder under the main file's name. Opened there, a
    /// damaged file has no backup to fall back on, and the folder under test gains no extra copies
    /// or warnings.
    /// </summary>
    private static int Read(string path)
    {
        var copy = Directory.CreateTempSubdirectory("twinglow-read-").FullName;
        try
        {
            File.Copy(path, Path.Combine(copy, JsonFilePreferenceStore.FileName));
            return new JsonFilePreferenceStore(copy, TextWriter.Null).GetInt("Currency");
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// On Windows each line keeps a trailing carriage return, which the Contains checks do not
    /// mind.
    /// </summary>
    private string[] Lines() => warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Joins raw bytes between two pieces of text, since a C# string encoded as UTF-8 could not
    /// produce an invalid sequence.
    /// </summary>
    private static byte[] Bytes(string before, byte[] middle, string after) =>
        [.. Encoding.UTF8.GetBytes(before), .. middle, .. Encoding.UTF8.GetBytes(after)];

    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
