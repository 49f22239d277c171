using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Proves a level by playing it: playable only when every run finishes.</summary>
public interface ILevelCheck
{
    LevelCheckResult Check(LevelFile level);
}
