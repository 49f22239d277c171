namespace Twinglow.Game.Content;

/// <summary>
/// One action the player can give a key of their own: the object name of its row on the Controls screens, what
/// the row calls it, where the chosen key is stored and the key it has until then.
/// </summary>
public sealed record KeyBinding(string Name, string Label, string PrefKey, int DefaultCode, InputAction Action)
{
    /// <summary>The stored key, or the default when none is stored or the stored one cannot be bound.</summary>
    public int Code(IPreferenceStore prefs)
    {
        if (!prefs.HasInt(PrefKey)) return DefaultCode;
        int code = prefs.GetInt(PrefKey);
        return KeyNames.Bindable(code) ? code : DefaultCode;
    }
}
