#pragma warning disable CS1591
namespace Twinglow.Engine;

/// <summary>In-memory key-value table shared by the stores; reads are dictionary look-ups.</summary>
public class PreferenceValues
{
    /// <summary>Values by key: int, string, or an unknown JSON value kept as its raw text.</summary>
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);

    /// <summary>True when a write has not been saved yet.</summary>
    public bool HasUnsavedChanges { get; protected set; }

    /// <summary>The integer under <paramref name="key"/>, or 0 when it is missing or holds another type.</summary>
    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    /// <summary>True when an integer is stored under <paramref name="key"/>.</summary>
    public bool HasInt(string key) => ints.ContainsKey(key);

    /// <summary>The text under <paramref name="key"/>, or the empty text when it is missing or holds another type.</summary>
    public string GetString(string key) => Values.TryGetValue(key, out var v) && v is string s ? s : "";

    /// <summary>Stores an integer; writing the value already held changes nothing.</summary>
    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        Values[key] = value;
        HasUnsavedChanges = true;
    }

    /// <summary>Stores a text; writing the value already held changes nothing.</summary>
    public void SetString(string key, string value)
    {
        if (Values.TryGetValue(key, out var old) && old is string s && s == value) return;
        ints.Remove(key);
        Values[key] = value;
        HasUnsavedChanges = true;
    }

    /// <summary>Replaces every value by those read from storage, without marking the store changed.</summary>
    protected void LoadAll(Dictionary<string, object> read)
    {
        Values.Clear();
        ints.Clear();
        foreach (var (key, value) in read)
        {
            Values[key] = value;
            if (value is int i) ints[key] = i;
        }
    }
}
