using System.Numerics;

namespace Twinglow.Desktop.Input;

/// <summary>A press (<paramref name="Down"/>) or release of the left button at a place in screen pixels.</summary>
public readonly record struct MouseButtonChange(bool Down, Vector2 Screen);
