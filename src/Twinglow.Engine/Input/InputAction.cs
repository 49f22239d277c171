namespace Twinglow.Engine;

/// <summary>
/// What a key or gamepad button means to the game, whatever device it came from. The host maps its keys and
/// buttons to these; the runtime's <see cref="FocusNavigator"/> turns them into lane taps, focus moves and presses.
/// </summary>
public enum InputAction
{
    /// <summary>A tap on the left lane, whatever is on screen (A, left shoulder or trigger).</summary>
    TapLeft,
    /// <summary>A tap on the right lane, whatever is on screen (D, right shoulder or trigger).</summary>
    TapRight,
    /// <summary>A left lane tap while nothing on screen can take focus, else a focus move left (Left arrow).</summary>
    SteerLeft,
    /// <summary>A right lane tap while nothing on screen can take focus, else a focus move right (Right arrow).</summary>
    SteerRight,
    /// <summary>Moves the focus up.</summary>
    MoveUp,
    /// <summary>Moves the focus down.</summary>
    MoveDown,
    /// <summary>Moves the focus left; never a lane tap.</summary>
    MoveLeft,
    /// <summary>Moves the focus right; never a lane tap.</summary>
    MoveRight,
    /// <summary>Moves the focus to the next object in reading order, wrapping round (Tab).</summary>
    Next,
    /// <summary>Moves the focus to the previous object in reading order, wrapping round (Shift+Tab).</summary>
    Previous,
    /// <summary>Presses the focused object as a tap on it would (Enter, Space, gamepad A).</summary>
    Submit,
    /// <summary>Presses the first object bound to pause that can be pressed (P, gamepad Start).</summary>
    Pause,
    /// <summary>Presses the first object bound to back that can be pressed (Backspace, gamepad B).</summary>
    Back,
}
