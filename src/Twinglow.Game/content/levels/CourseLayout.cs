namespace Twinglow.Game.Content.Levels;

/// <summary>The course's layout numbers, kept in one place.</summary>
public static class CourseLayout
{
    public const float LaneX = 2f;
    public const float LaneWallWidth = 3.6f;
    public const float FullWallWidth = 8f;
    public const float WallHeight = 0.45f;
    public const float FinishWidth = 8f;
    public const float FinishHeight = 0.6f;

    /// <summary>The tint a coloured wall shows until its first physics step gives it the palette colour.</summary>
    public static readonly Engine.Color ColoredPlaceholder = new(0.35f, 0.75f, 1f, 1f);

    public static float CentreX(Lane lane) => lane switch
    {
        Lane.Left => -LaneX,
        Lane.Right => LaneX,
        _ => 0f,
    };

    public static float DefaultWidth(Lane lane) => lane == Lane.Both ? FullWallWidth : LaneWallWidth;

    public static Vector2 WallSize(WallPiece wall) => new(wall.Width, WallHeight);
}
