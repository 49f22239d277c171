namespace Twinglow.Game.Course;

/// <summary>The chapters camera.</summary>
public sealed class CameraMovement : CameraMovementBase<ChaptersMode>;
