namespace Twinglow.Game.Content;

/// <summary>
/// A way to play as a type, so a family's shared body can be written once as a generic class and still keep
/// class-wide fields of its own per mode: <c>Bulb.MovementSpeed</c> and <c>C_Bulb.MovementSpeed</c> are the
/// fields of two different closed types.
/// </summary>
public interface IMode
{
    /// <summary>The mode's rules and numbers.</summary>
    static abstract ModeRules Rules { get; }
}
