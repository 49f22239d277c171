namespace Twinglow.Game.Content;

/// <summary>
/// The keys a desktop player may choose: the two lane keys, pause and back. Every other control keeps its key.
/// </summary>
public static class KeyBindings
{
    public static readonly KeyBinding TapLeft = new(ObjectNames.BindTapLeft, "Left bulb", PrefKeys.KeyTapLeft, KeyNames.A, InputAction.TapLeft);
    public static readonly KeyBinding TapRight = new(ObjectNames.BindTapRight, "Right bulb", PrefKeys.KeyTapRight, KeyNames.D, InputAction.TapRight);
    public static readonly KeyBinding Pause = new(ObjectNames.BindPause, "Pause", PrefKeys.KeyPause, KeyNames.P, InputAction.Pause);
    public static readonly KeyBinding Back = new(ObjectNames.BindBack, "Back", PrefKeys.KeyBack, KeyNames.Backspace, InputAction.Back);

    /// <summary>The bindings in the order the Controls screens list them.</summary>
    public static readonly KeyBinding[] All = [TapLeft, TapRight, Pause, Back];

    /// <summary>The action the key is bound to, if it is one of the chosen keys.</summary>
    public static bool TryAction(IPreferenceStore prefs, int code, out InputAction action)
    {
        foreach (var binding in All)
        {
            if (binding.Code(prefs) != code) continue;
            action = binding.Action;
            return true;
        }
        action = default;
        return false;
    }

    /// <summary>
    /// Gives the binding the key, or says in a word why not: a key of a fixed control, or one another binding
    /// holds, is refused (the key the binding already has is kept as it is).
    /// </summary>
    public static string? Choose(IPreferenceStore prefs, KeyBinding binding, int code)
    {
        if (KeyNames.IsFixed(code)) return $"{KeyNames.Name(code)} is taken";
        if (!KeyNames.Bindable(code)) return "Not that key";
        foreach (var other in All)
            if (other != binding && other.Code(prefs) == code) return $"{KeyNames.Name(code)} is {other.Label}";
        prefs.SetInt(binding.PrefKey, code);
        return null;
    }

    /// <summary>Every binding back to its default key.</summary>
    public static void RestoreDefaults(IPreferenceStore prefs)
    {
        foreach (var binding in All) prefs.SetInt(binding.PrefKey, binding.DefaultCode);
    }
}
