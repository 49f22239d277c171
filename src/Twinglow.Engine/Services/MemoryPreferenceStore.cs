namespace Twinglow.Engine;

/// <summary>A store that lives in memory only; used by tests and headless runs without a data folder.</summary>
public sealed class MemoryPreferenceStore : PreferenceValues, IPreferenceStore
{
    /// <summary>Number of saves asked for so far.</summary>
    public int SaveCount { get; private set; }

    public void Save()
    {
        SaveCount++;
        HasUnsavedChanges = false;
    }
}
