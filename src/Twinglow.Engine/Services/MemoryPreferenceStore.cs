namespace Twinglow.Engine;

/// <summary>A store that lives in memory only; used by tests.</summary>
public sealed class MemoryPreferenceStore : PreferenceValues, IPreferenceStore
{
    /// <summary>Number of saves asked for so far.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Counts the save and marks the writes as saved.</summary>
    public void Save()
    {
        SaveCount++;
        HasUnsavedChanges = false;
    }

    /// <summary>A copy of every stored value, to compare a store before and after.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(Values, StringComparer.Ordinal);
}
