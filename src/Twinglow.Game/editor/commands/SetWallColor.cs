/*
 * Recolours one wall in a copy of the row list, leaving its kind, place and size alone.
 */
using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Makes the wall in one lane of a row white or coloured.</summary>
public sealed record SetWallColor(int Row, Lane Lane, WallColor Color) : IEditCommand
{
    public string Name => "Change wall colour";

    public EditResult Apply(LevelFile level)
    {
        // FindWall does two jobs: it reports a missing wall, and it yields the wall's index within
        // the row used below.
        if (RowEdits.FindWall(level, Row, Lane, out int wall) is { } problem) return EditResult.Refused(problem);
        var row = level.Rows[Row];
        var rows = new List<WallRow>(level.Rows);
        rows[Row] = row with { Walls = RowEdits.ReplaceWall(row, wall, row.Walls[wall] with { Color = Color }) };
        return EditResult.Done(RowEdits.WithRows(level, rows));
    }
}
