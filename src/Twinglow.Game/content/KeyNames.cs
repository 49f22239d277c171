namespace Twinglow.Game.Content;

/// <summary>
/// The desktop keyboard's key codes (the numbering of GLFW, which the desktop host reads them in: letters and
/// digits are their ASCII capitals): what each is called on screen, which ones the game keeps for its fixed
/// controls, and which may be bound.
/// </summary>
public static class KeyNames
{
    public const int Space = 32;
    public const int A = 65;
    public const int D = 68;
    public const int P = 80;
    public const int Escape = 256;
    public const int Backspace = 259;

    private static readonly (int Code, string Name)[] Named =
    [
        (Space, "Space"), (39, "'"), (44, ","), (45, "-"), (46, "."), (47, "/"), (59, ";"), (61, "="), (91, "["),
        (92, "\\"), (93, "]"), (96, "`"), (Escape, "Esc"), (257, "Enter"), (258, "Tab"), (Backspace, "Backspace"),
        (260, "Insert"), (261, "Delete"), (262, "Right"), (263, "Left"), (264, "Down"), (265, "Up"), (266, "Page Up"),
        (267, "Page Down"), (268, "Home"), (269, "End"), (300, "F11"), (331, "Keypad /"), (332, "Keypad *"),
        (333, "Keypad -"), (334, "Keypad +"), (335, "Keypad Enter"), (340, "Shift"), (341, "Ctrl"), (342, "Alt"),
        (344, "Shift"), (345, "Ctrl"), (346, "Alt"),
    ];

    // What the fixed controls of the README's table use: moving the focus, pressing, the volume steps, fullscreen,
    // quitting, and the modifiers they go with.
    private static readonly int[] Fixed = [Space, 45, 61, 91, 93, Escape, 257, 258, 262, 263, 264, 265, 300, 333, 334, 335, 340, 341, 342, 344, 345, 346];

    /// <summary>The key's name as the Controls screens show it.</summary>
    public static string Name(int code)
    {
        if (code is >= 'A' and <= 'Z' or >= '0' and <= '9') return ((char)code).ToString();
        if (code is >= 290 and <= 301) return "F" + (code - 289).ToString(CultureInfo.InvariantCulture);
        if (code is >= 320 and <= 329) return "Keypad " + (code - 320).ToString(CultureInfo.InvariantCulture);
        foreach (var (c, name) in Named)
            if (c == code) return name;
        return "Key " + code.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>True for a key the fixed controls already use.</summary>
    public static bool IsFixed(int code) => Array.IndexOf(Fixed, code) >= 0;

    /// <summary>A key on the keyboard that no fixed control uses.</summary>
    public static bool Bindable(int code) => !IsFixed(code) && (code is >= 39 and <= 96 or >= 256 and <= 348);
}
