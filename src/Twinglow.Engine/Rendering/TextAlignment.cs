namespace Twinglow.Engine;

/// <summary>How a label's text sits on its object.</summary>
public enum TextAlignment
{
    /// <summary>Aligned to the left.</summary>
    Left,
    /// <summary>Centred.</summary>
    Center,
    /// <summary>Aligned to the right.</summary>
    Right,
}
