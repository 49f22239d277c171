namespace Twinglow.Game.Course;

/// <summary>A chapters wall; the tutorials (levels 0, 6, 12, 18) keep their authored colours.</summary>
public sealed class Wall : WallBase<ChaptersMode>;
