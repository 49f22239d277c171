using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Content;

namespace Twinglow.Desktop.Input;

/// <summary>
/// Keyboard and gamepad steps for the volume rows while a settings screen shows them: "-" and "=" (or the
/// keypad's - and +) turn the sound effects down and up, "[" and "]" the music; on a gamepad the shoulder buttons
/// step the effects and the triggers the music. A step presses the row's button, as a click on it would, so it
/// clicks and pops the same way. Keys come from the feed's queue of the frame, so a tap shorter than a frame counts.
/// </summary>
public sealed class VolumeKeys(InputFeed keys)
{
    private const int Gamepads = 4;

    public void Feed(GameRuntime runtime)
    {
        if (Key(KeyboardKey.Minus, KeyboardKey.KpSubtract) || Pad(GamepadButton.LeftTrigger1)) Press(runtime, ObjectNames.SfxQuieter);
        if (Key(KeyboardKey.Equal, KeyboardKey.KpAdd) || Pad(GamepadButton.RightTrigger1)) Press(runtime, ObjectNames.SfxLouder);
        if (Key(KeyboardKey.LeftBracket) || Pad(GamepadButton.LeftTrigger2)) Press(runtime, ObjectNames.MusicQuieter);
        if (Key(KeyboardKey.RightBracket) || Pad(GamepadButton.RightTrigger2)) Press(runtime, ObjectNames.MusicLouder);
    }

    private bool Key(KeyboardKey key) => keys.WasPressed(key);

    private bool Key(KeyboardKey key, KeyboardKey other) => keys.WasPressed(key) || keys.WasPressed(other);

    private static bool Pad(GamepadButton button)
    {
        for (int pad = 0; pad < Gamepads; pad++)
            if (Raylib.IsGamepadAvailable(pad) && Raylib.IsGamepadButtonPressed(pad, button)) return true;
        return false;
    }

    /// <summary>Only a button the player can see: the menu's settings panel is live even while the camera shows another.</summary>
    private static void Press(GameRuntime runtime, string name)
    {
        var camera = runtime.MainCamera;
        var target = runtime.Find(name);
        if (camera is null || target is null) return;
        float halfHeight = camera.OrthographicSize;
        float halfWidth = halfHeight * runtime.Screen.Width / Math.Max(1, runtime.Screen.Height);
        var offset = target.Transform.Position - camera.Transform.Position;
        if (MathF.Abs(offset.X) < halfWidth && MathF.Abs(offset.Y) < halfHeight) runtime.PressObject(name);
    }
}
