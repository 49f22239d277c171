/*
 * Rebuilds one wall as another kind: the old piece leaves its row and a fresh one in the old
 * colour goes into the lane the kind calls for.
 */
using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Makes the wall in one lane of a row another kind, keeping its colour; the lane follows the kind.</summary>
public sealed record SetWallKind(int Row, Lane Lane, WallKind Kind) : IEditCommand
{
    public string Name => "Change wall kind";

    public EditResult Apply(LevelFile level)
    {
        if (RowEdits.FindWall(level, Row, Lane, out int wall) is { } problem) return EditResult.Refused(problem);
        var row = level.Rows[Row];
        if (WallStyles.LaneFor(Kind, Lane) is not { } lane)
            return EditResult.Refused($"a {Kind} wall stands in the left or the right lane, not {LevelLoader.NameOf(Lane)}");
        if (Kind != WallKind.Plain && row.Walls.Count > 1)
            return EditResult.Refused($"a moving wall needs its row to itself; row {Row} has {row.Walls.Count} walls");
        // The old piece is taken out before the new one is placed because the lane can change: a
        // Left wall turned into Fall moves to Center.
        var rest = RowEdits.ReplaceWall(row, wall, null);
        var rows = new List<WallRow>(level.Rows);
        rows[Row] = row with { Walls = RowEdits.Place(rest, WallStyles.Piece(Kind, lane, row.Walls[wall].Color)) };
        return EditResult.Done(RowEdits.WithRows(level, rows));
    }
}
