namespace Twinglow.Engine;

/// <summary>
/// The persistent key-value store: integer and text values under text keys.
/// A key never written, or holding the other type, reads as 0 or the empty text.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);

    /// <summary>True when a write has not been saved yet.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Persists the writes made since the last save. The runtime calls it at the end of every frame that wrote.</summary>
    void Save();
}
