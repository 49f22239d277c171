#pragma warning disable CS1591
namespace Twinglow.Engine;

/// <summary>In-memory key-value table shared by the stores; reads are dictionary look-ups.</summary>
public class PreferenceValues
{
    /// <summary>Values by key: int, string, or an unknown JSON value kept as its raw text.</summary>
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);

    public bool HasUnsavedChanges { get; protected set; }

    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    public string GetString(string key) => Values.TryGetValue(key, out var v) && v is string s ? s : "";

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        Values[key] = value;
        HasUnsavedChanges = true;
    }

    public void SetString(string key, string value)
    {
        if (Values.TryGetValue(key, out var old) && old is string s && s == value) return;
        ints.Remove(key);
        Values[key] = value;
        HasUnsavedChanges = true;
    }

    /// <summary>Loads a value read from storage without marking the store changed.</summary>
    protected void Load(string key, object value)
    {
        Values[key] = value;
        if (value is int i) ints[key] = i;
        else ints.Remove(key);
    }

    protected void ClearAll()
    {
        Values.Clear();
        ints.Clear();
    }

    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(Values, StringComparer.Ordinal);
}
