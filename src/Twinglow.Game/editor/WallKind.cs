namespace Twinglow.Game.Editor;

/// <summary>The walls the editor offers; each maps to one way a level file writes a wall.</summary>
public enum WallKind
{
    /// <summary>A still wall in the left, right or both lanes.</summary>
    Plain,
    /// <summary>Slides across to the other lane as the bulbs come near.</summary>
    Slide,
    /// <summary>Turns half over while crossing to the other lane.</summary>
    Rotate,
    /// <summary>Stands in the middle and falls over to the left.</summary>
    Fall,
    /// <summary>A narrow middle wall that stays invisible until it falls over to the right.</summary>
    HiddenFall,
}
