using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Places the player's level and names it under the progress bar by its own name, or its file's.</summary>
public sealed class PlayerLevelController : LevelControllerBase<ClassicMode>
{
    public const string Unnamed = "Your level";

    protected override string Label(int level) => NameOf(PlayerLevelRun.Level);

    public static string NameOf(LevelFile? level) =>
        level?.Name ?? (level is null ? Unnamed : Path.GetFileNameWithoutExtension(level.Path) is { Length: > 0 } stem ? stem : Unnamed);
}
