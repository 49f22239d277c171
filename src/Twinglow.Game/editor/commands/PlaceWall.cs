/*
 * Builds the piece for the kind and lane, then merges it into the row at the snapped height or
 * adds a row there; the height and row-count limits are tested only for a new row.
 */
using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Puts a wall at a height, in the row standing there or in a new one.</summary>
public sealed record PlaceWall(float Y, Lane Lane, WallKind Kind, WallColor Color) : IEditCommand
{
    public string Name => "Place wall";

    public EditResult Apply(LevelFile level)
    {
        // The fall kinds go to Center from any lane and a plain wall asked for Center gets Both,
        // while slide and rotate walls have a lane only for Left or Right.
        if (WallStyles.LaneFor(Kind, Lane) is not { } lane)
            return EditResult.Refused($"a {Kind} wall stands in the left or the right lane, not {LevelLoader.NameOf(Lane)}");
        float y = Heights.Snap(Y);
        var piece = WallStyles.Piece(Kind, lane, Color);
        var rows = new List<WallRow>(level.Rows);
        int at = RowEdits.IndexAt(level, y);
        if (at >= 0)
        {
            rows[at] = new WallRow(y, RowEdits.Place(rows[at].Walls, piece));
            return EditResult.Done(RowEdits.WithRows(level, rows));
        }
        if (RowEdits.CheckHeight(level, y) is { } problem) return EditResult.Refused(problem);
        if (rows.Count >= LevelLoader.MaxRows) return EditResult.Refused($"a level holds at most {LevelLoader.MaxRows} rows");
        rows.Add(new WallRow(y, [piece]));
        return EditResult.Done(RowEdits.WithRows(level, rows));
    }
}
