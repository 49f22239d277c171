namespace Twinglow.Game.Content.Levels;

/// <summary>Which part of the course a wall covers.</summary>
public enum Lane
{
    /// <summary>The left bulb's lane, centred on x = -2.</summary>
    Left,
    /// <summary>The right bulb's lane, centred on x = 2.</summary>
    Right,
    /// <summary>Across both lanes.</summary>
    Both,
    /// <summary>A lane-wide wall in the middle; used by fall walls.</summary>
    Center,
}

/// <summary>The authored colour of a wall or finish line: only white against coloured matters in play.</summary>
public enum WallColor
{
    White,
    Colored,
}

/// <summary>One wall of a row. <see cref="Kind"/> is the object's name: "Wall" or one of the moving kinds.</summary>
public sealed record WallPiece(Lane Lane, string Kind, WallColor Color, float X, float Width, float Angle, int SortingOrder);

/// <summary>The walls that stand at one height.</summary>
public sealed record WallRow(float Y, IReadOnlyList<WallPiece> Walls);

/// <summary>The band that closes a level.</summary>
public sealed record FinishBand(float Y, WallColor Color);

/// <summary>
/// A line or two of teaching shown while the bulbs are at least <see cref="From"/> and below <see cref="To"/>
/// up the level.
/// </summary>
public sealed record LevelHint(string[] Lines, float From, float To);

/// <summary>A level or obstacle as read from its file; heights are relative to the template's origin.</summary>
public sealed record LevelFile(string Path, IReadOnlyList<WallRow> Rows, FinishBand? Finish, LevelHint[] Hints)
{
    /// <summary>The name a player gave the level; null when the file has none (the file name stands for it).</summary>
    public string? Name { get; init; }

    /// <summary>The speed the bulbs start at; null when the mode's own rule decides.</summary>
    public float? Speed { get; init; }

    /// <summary>Whose palette the coloured walls cycle through; null when the mode's own.</summary>
    public Mode? Palette { get; init; }
}
