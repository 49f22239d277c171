using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>
/// One row of the settings screens, named after the object that carries it. A toggle stores a 0/1 flag under
/// <see cref="Key"/>; a volume row (with <see cref="Quieter"/> and <see cref="Louder"/> buttons) steps the volume
/// kept under <see cref="Key"/>.
/// </summary>
public sealed record SettingRow(string Name, string Text, string Icon, Color Accent, string Key)
{
    /// <summary>Whether the setting is on for a player who never touched it.</summary>
    public bool Default { get; init; }

    /// <summary>
    /// The first launch writes the default under the key; afterwards a missing key reads off, as it always has
    /// for these. A setting added later is not written: its missing key reads as <see cref="Default"/>, so players
    /// who started before it came get the default too.
    /// </summary>
    public bool WrittenAtFirstLaunch { get; init; }

    /// <summary>What else follows a toggle of the setting, beyond the readers of its key.</summary>
    public Action? Changed { get; init; }

    public string? Quieter { get; init; }
    public string? Louder { get; init; }

    public bool IsVolume => Quieter is not null;

    /// <summary>The stored flag, or the default (1 or 0) for a key never written.</summary>
    public int Stored(IPreferenceStore prefs) =>
        WrittenAtFirstLaunch || prefs.HasInt(Key) ? prefs.GetInt(Key) : (Default ? 1 : 0);

    /// <summary>On only when the flag reads exactly 1.</summary>
    public bool IsOn(IPreferenceStore prefs) => Stored(prefs) == 1;

    /// <summary>0 becomes 1 and 1 becomes 0; any other stored value is left as it is. Then what the setting drives follows.</summary>
    public void Toggle(IPreferenceStore prefs)
    {
        int value = Stored(prefs);
        if (value == 0) prefs.SetInt(Key, 1);
        else if (value == 1) prefs.SetInt(Key, 0);
        Changed?.Invoke();
    }
}
