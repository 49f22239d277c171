namespace Twinglow.Game.Course;

/// <summary>A classic wall; the tutorial keeps its authored colours.</summary>
public sealed class C_Wall : WallBase<ClassicMode>;
