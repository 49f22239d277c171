using System.Numerics;
using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Content;

namespace Twinglow.Desktop.Input;

/// <summary>
/// Turns the mouse, keyboard and gamepad into the game's finger, keys and actions. The left button is finger 0:
/// every press and release is queued in order, each at its own place, so a click shorter than a frame is still
/// one whole tap and a press made just after a move lands where the pointer went; the runtime drops presses beside
/// the game's screen. Keys are read from Raylib's queue of presses for the same reason, so a tap shorter than a
/// frame counts. Play keys are lane taps and screen keys move the focus (see <see cref="FocusNavigator"/>); none
/// of them is a touch. The lane keys, pause and back are the player's choice (<see cref="KeyBindings"/>).
/// </summary>
public sealed class InputFeed(IPreferenceStore prefs) : IDisposable
{
    private static readonly (KeyboardKey Key, InputAction Action)[] Actions =
    [
        (KeyboardKey.Left, InputAction.SteerLeft),
        (KeyboardKey.Right, InputAction.SteerRight),
        (KeyboardKey.Up, InputAction.MoveUp),
        (KeyboardKey.Down, InputAction.MoveDown),
        (KeyboardKey.Space, InputAction.Submit),
        (KeyboardKey.KpEnter, InputAction.Submit),
    ];

    // The level editor's keys: the key, whether Ctrl, Shift or Alt must be held with it, and what it means.
    private static readonly (KeyboardKey Key, bool Ctrl, bool Shift, bool Alt, Key Means)[] EditorKeys =
    [
        (KeyboardKey.Up, false, false, false, Key.Up), (KeyboardKey.Down, false, false, false, Key.Down),
        (KeyboardKey.Left, false, false, false, Key.Left), (KeyboardKey.Right, false, false, false, Key.Right),
        (KeyboardKey.Up, false, true, false, Key.SelectUp), (KeyboardKey.Down, false, true, false, Key.SelectDown),
        (KeyboardKey.Up, false, false, true, Key.ShiftUp), (KeyboardKey.Down, false, false, true, Key.ShiftDown),
        (KeyboardKey.PageUp, false, false, false, Key.PageUp), (KeyboardKey.PageDown, false, false, false, Key.PageDown),
        (KeyboardKey.Delete, false, false, false, Key.Delete), (KeyboardKey.Z, true, false, false, Key.Undo),
        (KeyboardKey.Y, true, false, false, Key.Redo), (KeyboardKey.Z, true, true, false, Key.Redo),
        (KeyboardKey.C, true, false, false, Key.Copy), (KeyboardKey.V, true, false, false, Key.Paste),
        (KeyboardKey.S, true, false, false, Key.Save), (KeyboardKey.K, false, false, false, Key.Kind),
        (KeyboardKey.W, false, false, false, Key.Wall),
        (KeyboardKey.C, false, false, false, Key.Colour), (KeyboardKey.F, false, false, false, Key.Finish),
    ];

    private readonly RawMouseButtons? raw = RawMouseButtons.TryOpen();
    private readonly List<MouseButtonChange> changes = new();
    private readonly List<KeyboardKey> pressed = new();
    private readonly GamepadReader pad = new();
    private bool mouseDown;
    private int lostFrames;

    public void Feed(InputState input, Viewport view)
    {
        var window = Raylib.GetMousePosition();
        var mouse = view.ToGame(window);
        bool overWindow = Raylib.IsCursorOnScreen();
        input.SetPointer(overWindow && view.Contains(window), mouse);
        FeedMouse(input, view, mouse, overWindow);
        FeedKeys(input);
        pad.Feed(input);
    }

    /// <summary>Whether the key was pressed since the last frame, a tap shorter than a frame included.</summary>
    public bool WasPressed(KeyboardKey key)
    {
        for (int i = 0; i < pressed.Count; i++)
            if (pressed[i] == key) return true;
        return false;
    }

    /// <summary>F11 or Alt+Enter.</summary>
    public static bool FullscreenToggled() =>
        Raylib.IsKeyPressed(KeyboardKey.F11) || (Raylib.IsKeyPressed(KeyboardKey.Enter) && AltHeld());

    public void Dispose() => raw?.Dispose();

    private void FeedMouse(InputState input, Viewport view, Vector2 mouse, bool overWindow)
    {
        changes.Clear();
        var origin = Raylib.GetWindowPosition();
        if (raw is not null) raw.Drain(changes);
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left)) changes.Add(new MouseButtonChange(true, origin + Raylib.GetMousePosition()));
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) changes.Add(new MouseButtonChange(false, origin + Raylib.GetMousePosition()));

        foreach (var change in changes)
        {
            var at = change.Screen - origin;
            bool inside = at.X >= 0f && at.Y >= 0f && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
            // Raw events come from the whole screen: a press counts only over this window, its release anywhere.
            if (change.Down && (mouseDown || !inside)) continue;
            if (!change.Down && !mouseDown) continue;
            mouseDown = change.Down;
            input.QueueFinger(0, change.Down, view.ToGame(at));
        }
        if (!mouseDown)
        {
            lostFrames = 0;
            return;
        }
        input.MoveFinger(0, mouse);
        // A release the raw events never brought (the window lost the pointer mid-press) still lifts the finger.
        lostFrames = Raylib.IsMouseButtonDown(MouseButton.Left) ? 0 : lostFrames + 1;
        if (lostFrames < 3) return;
        mouseDown = false;
        lostFrames = 0;
        input.QueueFinger(0, false, mouse);
    }

    private void FeedKeys(InputState input)
    {
        pressed.Clear();
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        KeyboardKey key;
        while ((key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null)
        {
            pressed.Add(key);
            // A screen choosing a key wants only which key it was.
            if (input.CapturingKeys)
            {
                input.PressKeyCode((int)key);
                continue;
            }
            if (key == KeyboardKey.Escape) input.PressKey(Key.Escape);
            if (key == KeyboardKey.Space) input.PressKey(Key.Space);
            if (key == KeyboardKey.Tab) input.PressAction(shift ? InputAction.Previous : InputAction.Next);
            // Alt+Enter is the fullscreen key, not a press.
            if (key == KeyboardKey.Enter && !AltHeld()) input.PressAction(InputAction.Submit);
            foreach (var (k, action) in Actions)
                if (k == key) input.PressAction(action);
            foreach (var (k, ctrl, withShift, alt, means) in EditorKeys)
                if (k == key && ctrl == CtrlHeld() && withShift == shift && alt == AltHeld()) input.PressKey(means);
            if (KeyBindings.TryAction(prefs, (int)key, out var chosen)) input.PressAction(chosen);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.PressKey(wheel > 0f ? Key.WheelUp : Key.WheelDown);
    }

    private static bool CtrlHeld() => Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);

    private static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
