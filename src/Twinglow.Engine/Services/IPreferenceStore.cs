namespace Twinglow.Engine;

/// <summary>
/// The persistent key-value store: integer and text values under text keys.
/// A key never written, or holding the other type, reads as 0 or the empty text.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The integer under the key, or 0.</summary>
    int GetInt(string key);
    /// <summary>Writes an integer under the key.</summary>
    void SetInt(string key, int value);
    /// <summary>True when an integer is stored under the key, so that a setting never written can read as its default.</summary>
    bool HasInt(string key);
    /// <summary>The text under the key, or the empty text.</summary>
    string GetString(string key);
    /// <summary>Writes a text under the key.</summary>
    void SetString(string key, string value);

    /// <summary>True when a write has not been saved yet.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Persists the writes made since the last save. The runtime calls it at the end of every frame that wrote.</summary>
    void Save();
}
