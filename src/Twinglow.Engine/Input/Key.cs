namespace Twinglow.Engine;

/// <summary>The keys the game reads.</summary>
public enum Key
{
    /// <summary>The Escape key.</summary>
    Escape,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>The Up arrow, in the level editor.</summary>
    Up,
    /// <summary>The Down arrow, in the level editor.</summary>
    Down,
    /// <summary>The Left arrow, in the level editor.</summary>
    Left,
    /// <summary>The Right arrow, in the level editor.</summary>
    Right,
    /// <summary>Page Up.</summary>
    PageUp,
    /// <summary>Page Down.</summary>
    PageDown,
    /// <summary>The Delete key.</summary>
    Delete,
    /// <summary>The mouse wheel turned away from the player.</summary>
    WheelUp,
    /// <summary>The mouse wheel turned towards the player.</summary>
    WheelDown,
    /// <summary>Ctrl+Z.</summary>
    Undo,
    /// <summary>Ctrl+Y or Ctrl+Shift+Z.</summary>
    Redo,
    /// <summary>Ctrl+C.</summary>
    Copy,
    /// <summary>Ctrl+V.</summary>
    Paste,
    /// <summary>Ctrl+S.</summary>
    Save,
    /// <summary>Shift+Up: grows a selection upwards.</summary>
    SelectUp,
    /// <summary>Shift+Down: grows a selection downwards.</summary>
    SelectDown,
    /// <summary>Alt+Up: moves what is selected up.</summary>
    ShiftUp,
    /// <summary>Alt+Down: moves what is selected down.</summary>
    ShiftDown,
    /// <summary>W: places a wall (Space already presses the focused button).</summary>
    Wall,
    /// <summary>K: the next kind of wall.</summary>
    Kind,
    /// <summary>C: white or coloured.</summary>
    Colour,
    /// <summary>F: the finish line.</summary>
    Finish,
}
