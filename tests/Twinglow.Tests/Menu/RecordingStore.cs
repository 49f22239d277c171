/*
 * Lets a test check which keys were written and with which values, while reads and saves go to the
 * inner store unrecorded.
 */
namespace Twinglow.Tests.Menu;

/// <summary>A store that notes every write, in order, before passing it on.</summary>
public sealed class RecordingStore(IPreferenceStore inner) : IPreferenceStore
{
    public List<(string Key, object Value)> Writes { get; } = new();

    public int GetInt(string key) => inner.GetInt(key);
    public bool HasInt(string key) => inner.HasInt(key);
    public string GetString(string key) => inner.GetString(key);

    public void SetInt(string key, int value)
    {
        // Noted before the inner call, so an entry exists even if that write throws.
        Writes.Add((key, value));
        inner.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Writes.Add((key, value));
        inner.SetString(key, value);
    }

    public bool HasUnsavedChanges => inner.HasUnsavedChanges;
    public void Save() => inner.Save();
}
