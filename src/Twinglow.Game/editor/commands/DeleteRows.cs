/*
 * Cuts a block of neighbouring rows out of a copy of the row list, so the level passed in keeps
 * its own rows.
 */
using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Takes a block of rows out of the level.</summary>
public sealed record DeleteRows(RowRange Rows) : IEditCommand
{
    public string Name => "Delete rows";

    public EditResult Apply(LevelFile level)
    {
        if (RowEdits.CheckRange(level, Rows) is { } problem) return EditResult.Refused(problem);
        // With the range already checked, equal counts mean the block is the whole level.
        if (Rows.Count == level.Rows.Count) return EditResult.Refused("a level needs at least one row");
        var rows = new List<WallRow>(level.Rows);
        rows.RemoveRange(Rows.First, Rows.Count);
        return EditResult.Done(RowEdits.WithRows(level, rows));
    }
}
