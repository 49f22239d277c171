namespace Twinglow.Game.Editor;

/// <summary>What the editor's buttons do; the keys that do the same call the same action.</summary>
public enum EditorAction
{
    Kind,
    Colour,
    Finish,
    SpeedDown,
    SpeedUp,
    Palette,
    Undo,
    Redo,
    Save,
    Check,
    Test,
    TestHere,
    Menu,
}
