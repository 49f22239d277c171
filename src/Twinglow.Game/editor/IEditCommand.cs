using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>One change to a level. It never changes the level it is given; it returns the changed copy.</summary>
public interface IEditCommand
{
    /// <summary>What the change is called in the undo and redo hints ("Place wall").</summary>
    string Name { get; }

    EditResult Apply(LevelFile level);
}
