using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>The checks and row-list steps the edit commands share, so every edit leaves a level the loader accepts.</summary>
public static class RowEdits
{
    /// <summary>The row standing exactly at <paramref name="y"/>, or -1.</summary>
    public static int IndexAt(LevelFile level, float y)
    {
        for (int i = 0; i < level.Rows.Count; i++)
            if (level.Rows[i].Y == y) return i;
        return -1;
    }

    /// <summary>The wall of the row in exactly that lane, or -1.</summary>
    public static int WallIn(WallRow row, Lane lane)
    {
        for (int i = 0; i < row.Walls.Count; i++)
            if (row.Walls[i].Lane == lane) return i;
        return -1;
    }

    public static string? CheckRow(LevelFile level, int row) =>
        row >= 0 && row < level.Rows.Count ? null : $"there is no row {row} (the level has {level.Rows.Count})";

    /// <summary>Finds the wall in one lane of a row for a change to it: null with its index, or the reason there is none.</summary>
    public static string? FindWall(LevelFile level, int row, Lane lane, out int wall)
    {
        wall = -1;
        if (CheckRow(level, row) is { } problem) return problem;
        wall = WallIn(level.Rows[row], lane);
        return wall < 0 ? $"row {row} has no wall in the {LevelLoader.NameOf(lane)} lane" : null;
    }

    public static string? CheckRange(LevelFile level, RowRange range) =>
        range.First >= 0 && range.First <= range.Last && range.Last < level.Rows.Count
            ? null : $"rows {range.First} to {range.Last} are not all in the level (it has {level.Rows.Count})";

    /// <summary>Why a row cannot stand at <paramref name="y"/>, or null.</summary>
    public static string? CheckHeight(LevelFile level, float y)
    {
        if (y < Heights.Lowest) return $"a row at {Num(y)} would stand below the start ({Num(Heights.Lowest)})";
        if (level.Finish is { } finish && y >= finish.Y)
            return $"a row at {Num(y)} would not be below the finish line ({Num(finish.Y)}); move the finish line first";
        if (y > LevelLoader.MaxHeight) return $"a row at {Num(y)} would be above the highest allowed ({Num(LevelLoader.MaxHeight)})";
        return null;
    }

    /// <summary>Why rows cannot be put between <paramref name="from"/> and <paramref name="to"/> (rows of
    /// <paramref name="moving"/> aside), or null.</summary>
    public static string? CheckSpan(LevelFile level, float from, float to, RowRange? moving)
    {
        if ((CheckHeight(level, from) ?? CheckHeight(level, to)) is { } problem) return problem;
        for (int i = 0; i < level.Rows.Count; i++)
        {
            if (moving is { } m && m.Contains(i)) continue;
            float y = level.Rows[i].Y;
            if (y >= from && y <= to) return $"row {i} at {Num(y)} is in the way";
        }
        return null;
    }

    public static LevelFile WithRows(LevelFile level, List<WallRow> rows)
    {
        rows.Sort((a, b) => a.Y.CompareTo(b.Y));
        return level with { Rows = rows.ToArray() };
    }

    /// <summary>The row's walls with one replaced (or removed when <paramref name="piece"/> is null).</summary>
    public static WallPiece[] ReplaceWall(WallRow row, int wall, WallPiece? piece)
    {
        var walls = new List<WallPiece>(row.Walls);
        if (piece is null) walls.RemoveAt(wall);
        else walls[wall] = piece;
        return walls.ToArray();
    }

    /// <summary>The row's walls with <paramref name="piece"/> placed: a moving wall takes the row to itself,
    /// a plain one pushes out what shares its lanes, and walls stay ordered from left to right.</summary>
    public static WallPiece[] Place(IReadOnlyList<WallPiece> walls, WallPiece piece)
    {
        var placed = new List<WallPiece>();
        if (!WallStyles.IsMoving(piece))
            foreach (var w in walls)
                if (!WallStyles.IsMoving(w) && !WallStyles.Overlap(w.Lane, piece.Lane)) placed.Add(w);
        placed.Add(piece);
        placed.Sort((a, b) => a.X.CompareTo(b.X));
        return placed.ToArray();
    }

    public static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}
