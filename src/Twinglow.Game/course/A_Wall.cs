namespace Twinglow.Game.Course;

/// <summary>An arcade wall, always white or coloured by a draw.</summary>
public sealed class A_Wall : WallBase<ArcadeMode>;
