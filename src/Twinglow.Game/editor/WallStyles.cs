using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>How each <see cref="WallKind"/> is written as a wall piece, and how a piece is read back as one.</summary>
public static class WallStyles
{
    /// <summary>The width of the built-in levels' hidden fall walls, narrow enough to slip between the bulbs.</summary>
    public const float HiddenFallWidth = 0.9f;

    /// <summary>The lane a wall of this kind takes when asked for <paramref name="lane"/>; null when it cannot stand there.</summary>
    public static Lane? LaneFor(WallKind kind, Lane lane) => kind switch
    {
        WallKind.Fall or WallKind.HiddenFall => Lane.Center,
        WallKind.Slide or WallKind.Rotate => lane is Lane.Left or Lane.Right ? lane : null,
        _ => lane == Lane.Center ? Lane.Both : lane,
    };

    public static WallPiece Piece(WallKind kind, Lane lane, WallColor color)
    {
        string name = kind switch
        {
            WallKind.Slide => ObjectNames.SlideWall,
            WallKind.Rotate => ObjectNames.RotateWall,
            WallKind.Fall or WallKind.HiddenFall => ObjectNames.FallWall,
            _ => LevelLoader.PlainWallName,
        };
        float width = kind == WallKind.HiddenFall ? HiddenFallWidth : CourseLayout.DefaultWidth(lane);
        int order = kind == WallKind.HiddenFall ? WallMotion.HiddenFallOrder : 0;
        return new WallPiece(lane, name, color, CourseLayout.CentreX(lane), width, 0f, order);
    }

    public static WallKind KindOf(WallPiece piece) => piece.Kind switch
    {
        ObjectNames.SlideWall => WallKind.Slide,
        ObjectNames.RotateWall => WallKind.Rotate,
        ObjectNames.FallWall => piece.SortingOrder == WallMotion.HiddenFallOrder ? WallKind.HiddenFall : WallKind.Fall,
        _ => WallKind.Plain,
    };

    public static bool IsMoving(WallPiece piece) => piece.Kind != LevelLoader.PlainWallName;

    /// <summary>Whether two lanes share a bulb's path, so their walls cannot stand in one row.</summary>
    public static bool Overlap(Lane a, Lane b) => a == b || a is Lane.Both or Lane.Center || b is Lane.Both or Lane.Center;
}
