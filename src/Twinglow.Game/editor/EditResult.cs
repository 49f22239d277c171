using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>What an edit made of a level: the new level (and the rows it leaves selected), or why it was refused.</summary>
public readonly record struct EditResult(LevelFile? Level, string? Problem, RowRange? Selection)
{
    public static EditResult Done(LevelFile level, RowRange? selection = null) => new(level, null, selection);

    public static EditResult Refused(string problem) => new(null, problem, null);
}
