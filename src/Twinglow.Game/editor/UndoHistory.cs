using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>
/// The levels as they stood before each change, newest last, and the ones undone since. Levels are immutable, so
/// an entry is one reference; the oldest entries drop out beyond <see cref="Capacity"/>.
/// </summary>
public sealed class UndoHistory(int capacity = UndoHistory.DefaultCapacity)
{
    public const int DefaultCapacity = 200;

    private readonly List<(string Name, LevelFile Level)> undo = [];
    private readonly List<(string Name, LevelFile Level)> redo = [];

    public int Capacity { get; } = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;
    public int UndoCount => undo.Count;

    /// <summary>The name of the change an undo would take back, or null.</summary>
    public string? UndoName => undo.Count > 0 ? undo[^1].Name : null;
    public string? RedoName => redo.Count > 0 ? redo[^1].Name : null;

    /// <summary>A change was made to <paramref name="before"/>; what was undone can no longer be redone.</summary>
    public void Record(string name, LevelFile before)
    {
        redo.Clear();
        if (undo.Count == Capacity) undo.RemoveAt(0);
        undo.Add((name, before));
    }

    /// <summary>The level before the last change, with <paramref name="current"/> kept for redo; null with nothing to undo.</summary>
    public LevelFile? Undo(LevelFile current) => Step(undo, redo, current);

    public LevelFile? Redo(LevelFile current) => Step(redo, undo, current);

    public void Clear()
    {
        undo.Clear();
        redo.Clear();
    }

    private static LevelFile? Step(List<(string Name, LevelFile Level)> from, List<(string Name, LevelFile Level)> to, LevelFile current)
    {
        if (from.Count == 0) return null;
        var (name, level) = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add((name, current));
        return level;
    }
}
