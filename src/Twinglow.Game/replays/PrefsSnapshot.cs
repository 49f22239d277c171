using System.Reflection;

namespace Twinglow.Game.Replays;

/// <summary>
/// The stored values a run depends on, copied when its recording starts: every key the game names (the fixed keys,
/// the setting rows' keys and the skins' bought flags). A replay plays on a store holding only these, so the run
/// starts with the level, skin, settings and counters it had and writes nothing the player keeps.
/// </summary>
public sealed class PrefsSnapshot
{
    private static string[]? keys;

    private readonly List<(string Key, int? Number, string Text)> values;

    private PrefsSnapshot(List<(string Key, int? Number, string Text)> values) => this.values = values;

    /// <summary>The keys copied, each once.</summary>
    public static IReadOnlyList<string> Keys => keys ??= NamedKeys();

    /// <summary>The values held.</summary>
    public IReadOnlyList<(string Key, int? Number, string Text)> Values => values;

    /// <summary>A copy of the named keys' values in <paramref name="prefs"/>; keys never written are left out.</summary>
    public static PrefsSnapshot Take(IPreferenceStore prefs)
    {
        var taken = new List<(string, int?, string)>();
        foreach (var key in Keys)
        {
            int? number = prefs.HasInt(key) ? prefs.GetInt(key) : null;
            string text = prefs.GetString(key);
            if (number is not null || text.Length > 0) taken.Add((key, number, text));
        }
        return new PrefsSnapshot(taken);
    }

    /// <summary>A snapshot of the given values (read back from a file).</summary>
    public static PrefsSnapshot Of(List<(string Key, int? Number, string Text)> values) => new(values);

    /// <summary>A fresh in-memory store holding the values.</summary>
    public MemoryPreferenceStore ToStore()
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, number, text) in values)
        {
            if (number is { } n) store.SetInt(key, n);
            else store.SetString(key, text);
        }
        return store;
    }

    private static string[] NamedKeys()
    {
        var found = new List<string>();
        foreach (var field in typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.GetRawConstantValue() is string key && key != PrefKeys.BoughtSuffix) found.Add(key);
        foreach (var row in SettingRows.Rows) found.Add(row.Key);
        foreach (var skin in Skins.Names) found.Add(PrefKeys.Bought(skin));
        return [.. found.Distinct(StringComparer.Ordinal)];
    }
}
