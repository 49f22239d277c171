using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>
/// A level being edited: the level as it stands (always one the loader accepts), the selected rows, the copied
/// rows and the undo history. Every change goes through <see cref="Apply"/>.
/// </summary>
public sealed class LevelDocument
{
    /// <summary>Where a new level puts its first row and its finish line.</summary>
    public const float NewFirstRow = 6f;
    public const float NewFinish = 30f;

    private LevelFile saved;

    private LevelDocument(LevelFile level, int historyCapacity)
    {
        Level = level;
        saved = level;
        History = new UndoHistory(historyCapacity);
    }

    /// <summary>A level as read by the loader (a built-in one, a player's).</summary>
    public static LevelDocument Open(LevelFile level, int historyCapacity = UndoHistory.DefaultCapacity) =>
        level.Finish is null ? throw new ArgumentException($"{level.Path}: an obstacle has no finish line to edit", nameof(level))
            : new LevelDocument(level, historyCapacity);

    /// <summary>A fresh level: one white wall across both lanes and the finish line above it.</summary>
    public static LevelDocument New(string path, int historyCapacity = UndoHistory.DefaultCapacity) =>
        new(new LevelFile(path, [new WallRow(NewFirstRow, [WallStyles.Piece(WallKind.Plain, Lane.Both, WallColor.White)])],
            new FinishBand(NewFinish, WallColor.White), []), historyCapacity);

    public LevelFile Level { get; private set; }

    public UndoHistory History { get; }

    public RowRange? Selection { get; private set; }

    /// <summary>The copied rows, their heights counted from the lowest of them.</summary>
    public IReadOnlyList<WallRow> Clipboard { get; private set; } = [];

    /// <summary>Whether the level differs from what was opened or last saved.</summary>
    public bool HasUnsavedChanges => !ReferenceEquals(Level, saved);

    /// <summary>Makes the change; null when done, else why it was refused (the level is then as it was).</summary>
    public string? Apply(IEditCommand command)
    {
        var result = command.Apply(Level);
        if (result.Level is not { } changed) return result.Problem;
        History.Record(command.Name, Level);
        var selected = SelectedHeights();
        Level = changed;
        Selection = result.Selection ?? Reselect(selected);
        return null;
    }

    public bool Undo() => Restore(History.Undo(Level));

    public bool Redo() => Restore(History.Redo(Level));

    /// <summary>Selects the rows between two picked rows, both included; false when either is not a row.</summary>
    public bool Select(int a, int b)
    {
        var range = RowRange.Between(a, b);
        if (RowEdits.CheckRange(Level, range) is not null) return false;
        Selection = range;
        return true;
    }

    public void ClearSelection() => Selection = null;

    /// <summary>Copies the selected rows; false when nothing is selected.</summary>
    public bool Copy()
    {
        if (Selection is not { } range) return false;
        float bottom = Level.Rows[range.First].Y;
        var rows = new WallRow[range.Count];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = Level.Rows[range.First + i];
            rows[i] = row with { Y = Heights.Snap(row.Y - bottom) };
        }
        Clipboard = rows;
        return true;
    }

    /// <summary>Pastes the copied rows with their lowest at <paramref name="y"/>.</summary>
    public string? Paste(float y) => Apply(new PasteRows(Clipboard, y));

    /// <summary>Writes the level as a level file and counts it as saved.</summary>
    public void Save(Stream stream)
    {
        LevelWriter.Write(Level, stream);
        saved = Level;
    }

    /// <summary>Counts <paramref name="level"/>, once written where it is kept, as saved; a write that failed leaves the changes unsaved.</summary>
    public void MarkSaved(LevelFile level) => saved = level;

    private bool Restore(LevelFile? level)
    {
        if (level is null) return false;
        var selected = SelectedHeights();
        Level = level;
        Selection = Reselect(selected);
        return true;
    }

    private (float From, float To)? SelectedHeights() =>
        Selection is { } s ? (Level.Rows[s.First].Y, Level.Rows[s.Last].Y) : null;

    /// <summary>The rows that stand between the heights the selection covered, so it keeps to the same stretch of course.</summary>
    private RowRange? Reselect((float From, float To)? heights)
    {
        if (heights is not { } h) return null;
        int first = -1, last = -1;
        for (int i = 0; i < Level.Rows.Count; i++)
        {
            float y = Level.Rows[i].Y;
            if (y < h.From || y > h.To) continue;
            if (first < 0) first = i;
            last = i;
        }
        return first < 0 ? null : new RowRange(first, last);
    }
}
