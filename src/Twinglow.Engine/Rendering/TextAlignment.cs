namespace Twinglow.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
