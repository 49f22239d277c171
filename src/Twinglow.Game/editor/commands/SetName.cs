/*
 * Replaces the level's name if NameProblem finds nothing against it; otherwise the problem's
 * wording completes the refusal message.
 */
using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Names the level.</summary>
public sealed record SetName(string Text) : IEditCommand
{
    public string Name => "Rename";

    public EditResult Apply(LevelFile level) =>
        LevelLoader.NameProblem(Text) is { } problem ? EditResult.Refused($"the name {problem}") : EditResult.Done(level with { Name = Text });
}
