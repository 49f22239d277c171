using Raylib_cs;
using Twinglow.Engine;

namespace Twinglow.Desktop.Input;

/// <summary>
/// The first gamepad as the game's actions: the shoulder buttons and triggers tap the left and right lane, the
/// D-pad and the left stick move the focus, A presses it, B is back and Start pauses.
/// </summary>
public sealed class GamepadReader
{
    private const int Pad = 0;
    // The stick must pass the outer mark to move once and come back inside the inner one before it moves again.
    private const float StickOn = 0.6f;
    private const float StickOff = 0.3f;

    private static readonly (GamepadButton Button, InputAction Action)[] Buttons =
    [
        (GamepadButton.LeftTrigger1, InputAction.TapLeft),
        (GamepadButton.LeftTrigger2, InputAction.TapLeft),
        (GamepadButton.RightTrigger1, InputAction.TapRight),
        (GamepadButton.RightTrigger2, InputAction.TapRight),
        (GamepadButton.LeftFaceUp, InputAction.MoveUp),
        (GamepadButton.LeftFaceDown, InputAction.MoveDown),
        (GamepadButton.LeftFaceLeft, InputAction.MoveLeft),
        (GamepadButton.LeftFaceRight, InputAction.MoveRight),
        (GamepadButton.RightFaceDown, InputAction.Submit),
        (GamepadButton.RightFaceRight, InputAction.Back),
        (GamepadButton.MiddleRight, InputAction.Pause),
    ];

    private bool stickX, stickY;

    public void Feed(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            stickX = stickY = false;
            return;
        }
        foreach (var (button, action) in Buttons)
            if (Raylib.IsGamepadButtonPressed(Pad, button)) input.PressAction(action);
        Stick(input, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), ref stickX, InputAction.MoveLeft, InputAction.MoveRight);
        // The stick's y grows downwards.
        Stick(input, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY), ref stickY, InputAction.MoveUp, InputAction.MoveDown);
    }

    private static void Stick(InputState input, float value, ref bool pushed, InputAction negative, InputAction positive)
    {
        float size = MathF.Abs(value);
        if (pushed)
        {
            if (size < StickOff) pushed = false;
            return;
        }
        if (size < StickOn) return;
        pushed = true;
        input.PressAction(value < 0f ? negative : positive);
    }
}
