/*
 * Shifts a block of rows by one snapped distance on a copy of the row list, then reports the range
 * the block ended up in.
 */
using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Moves a block of rows up or down, keeping their spacing; the block cannot land across other rows.</summary>
public sealed record MoveRows(RowRange Rows, float By) : IEditCommand
{
    public string Name => "Move rows";

    public EditResult Apply(LevelFile level)
    {
        if (RowEdits.CheckRange(level, Rows) is { } problem) return EditResult.Refused(problem);
        float by = Heights.Snap(By);
        float from = Heights.Snap(level.Rows[Rows.First].Y + by), to = Heights.Snap(level.Rows[Rows.Last].Y + by);
        if (RowEdits.CheckSpan(level, from, to, Rows) is { } blocked) return EditResult.Refused(blocked);
        var rows = new List<WallRow>(level.Rows);
        for (int i = Rows.First; i <= Rows.Last; i++) rows[i] = rows[i] with { Y = Heights.Snap(rows[i].Y + by) };
        var moved = RowEdits.WithRows(level, rows);
        // The block may land at another index, so its first row is looked up again by height; the
        // others follow it directly, as the span was free of other rows.
        int first = RowEdits.IndexAt(moved, from);
        return EditResult.Done(moved, new RowRange(first, first + Rows.Count - 1));
    }
}
