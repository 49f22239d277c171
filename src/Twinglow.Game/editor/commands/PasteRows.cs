using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Puts copied rows back with their lowest at <see cref="AtY"/>, into a stretch free of other rows.</summary>
/// <param name="Rows">The copied rows, their heights counted from the lowest of them.</param>
public sealed record PasteRows(IReadOnlyList<WallRow> Rows, float AtY) : IEditCommand
{
    public string Name => "Paste rows";

    public EditResult Apply(LevelFile level)
    {
        if (Rows.Count == 0) return EditResult.Refused("nothing is copied");
        if (level.Rows.Count + Rows.Count > LevelLoader.MaxRows)
            return EditResult.Refused($"a level holds at most {LevelLoader.MaxRows} rows");
        float at = Heights.Snap(AtY);
        float from = Heights.Snap(at + Rows[0].Y), to = Heights.Snap(at + Rows[^1].Y);
        if (RowEdits.CheckSpan(level, from, to, null) is { } blocked) return EditResult.Refused(blocked);
        var rows = new List<WallRow>(level.Rows);
        foreach (var row in Rows) rows.Add(row with { Y = Heights.Snap(at + row.Y) });
        var pasted = RowEdits.WithRows(level, rows);
        int first = RowEdits.IndexAt(pasted, from);
        return EditResult.Done(pasted, new RowRange(first, first + Rows.Count - 1));
    }
}
