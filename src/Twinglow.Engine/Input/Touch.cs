namespace Twinglow.Engine;

/// <summary>One finger in the current frame. Screen positions are in pixels from the lower-left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
