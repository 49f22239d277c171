using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Content.Scenes;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content;

/// <summary>
/// What both Controls screens show, in the settings rows' style: a row per chosen key with the key it has, the
/// note that asks for a key or says why one was refused, the fixed controls in short lines, and the button that
/// restores the default keys.
/// </summary>
public abstract class ControlsRows : ScreenKit
{
    /// <summary>The controls no player changes, as the README's table has them.</summary>
    public static readonly string[] FixedLines =
    [
        "Click a half: that bulb · a button: press",
        "Left / Right: bulbs in play, else the focus",
        "Up / Down, Tab: move the focus",
        "Enter, Space, pad A: press",
        "Esc: pause a run, else save and quit",
        "- = and [ ]: effects and music volume",
        "F11 or Alt+Enter: fullscreen",
        "Pad: shoulders bulbs, B back, Start pause",
    ];

    public const float Step = 1.05f;
    public static readonly Vector2 RowSize = new(6.4f, 0.9f);
    private const float LabelX = -2.9f;
    private const float KeyX = 2.9f;
    private const float TextSize = 0.36f;
    private const float NoteGap = 0.95f;
    private const float NoteSize = 0.3f;
    private const float LinesGap = 0.65f;
    private const float LineStep = 0.4f;
    private const float LineSize = 0.22f;
    private const float RestoreGap = 0.75f;
    public static readonly Vector2 RestoreSize = new(5.6f, 0.8f);

    /// <summary>From the middle of the first row to the middle of the restore button.</summary>
    public static float Height => Step * (KeyBindings.All.Length - 1) + NoteGap + LinesGap + LineStep * (FixedLines.Length - 1) + RestoreGap;

    /// <summary>Everything under <paramref name="parent"/> from <paramref name="top"/> (the first row's middle) down, drawn from <paramref name="order"/>.</summary>
    public static ControlsPanel Build(GameObject parent, float top, int order)
    {
        var panel = parent.AddComponent<ControlsPanel>();
        var keys = new TextLabel[KeyBindings.All.Length];
        float y = top;
        for (int i = 0; i < keys.Length; i++, y -= Step)
        {
            var binding = KeyBindings.All[i];
            var row = Row(parent, binding.Name, y, order, panel);
            ScreenText(row, binding.Name + " Label", new Vector2(LabelX, 0f), binding.Label, TextSize, Color.White, order + 1).Alignment = TextAlignment.Left;
            keys[i] = ScreenText(row, binding.Name + " Key", new Vector2(KeyX, 0f), "", TextSize, MenuPalette.Yellow, order + 1);
            keys[i].Alignment = TextAlignment.Right;
        }
        y += Step - NoteGap;
        panel.Note = ScreenText(parent, ObjectNames.ControlsNote, new Vector2(0f, y), ControlsPanel.Hint, NoteSize, MenuPalette.Cyan, order + 1);
        y -= LinesGap;
        for (int i = 0; i < FixedLines.Length; i++, y -= LineStep)
            ScreenText(parent, $"Fixed Control {i + 1}", new Vector2(0f, y), FixedLines[i], LineSize, MenuPalette.Muted, order + 1);
        y += LineStep - RestoreGap;
        var restore = Row(parent, ObjectNames.RestoreKeys, y, order, panel, RestoreSize);
        ScreenText(restore, ObjectNames.RestoreKeys + " Label", Vector2.Zero, "Restore default keys", TextSize, Color.White, order + 1);
        panel.Keys = keys;
        return panel;
    }

    private static GameObject Row(GameObject parent, string name, float y, int order, ControlsPanel panel, Vector2? size = null)
    {
        var row = Place(parent, name, new Vector2(0f, y));
        Sprite(row, SpriteNames.Button, size ?? RowSize, MenuPalette.Card, order);
        Pressable(row, size ?? RowSize, Sounds.Click);
        row.AddComponent<KeyBindButton>().Panel = panel;
        return row;
    }
}
