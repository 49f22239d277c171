using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Takes the wall out of one lane of a row; a row left empty goes with it.</summary>
public sealed record DeleteWall(int Row, Lane Lane) : IEditCommand
{
    public string Name => "Delete wall";

    public EditResult Apply(LevelFile level)
    {
        if (RowEdits.FindWall(level, Row, Lane, out int wall) is { } problem) return EditResult.Refused(problem);
        var row = level.Rows[Row];
        var rows = new List<WallRow>(level.Rows);
        if (row.Walls.Count > 1) rows[Row] = row with { Walls = RowEdits.ReplaceWall(row, wall, null) };
        else if (rows.Count == 1) return EditResult.Refused("a level needs at least one row");
        else rows.RemoveAt(Row);
        return EditResult.Done(RowEdits.WithRows(level, rows));
    }
}
