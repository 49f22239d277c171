using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>One file of the player's levels folder: the level it holds, or the one line saying what is wrong with it.</summary>
/// <param name="Name">The level's name as listed, unique within the listing.</param>
public sealed record PlayerLevelEntry(string FileName, string Name, LevelFile? Level, string? Problem)
{
    public bool IsLoaded => Level is not null;
}
