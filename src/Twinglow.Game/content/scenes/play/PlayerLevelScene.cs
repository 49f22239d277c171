using Twinglow.Game.Content.Levels;
using Twinglow.Game.Editor;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// A player's level, played as a classic level in its own palette (see <see cref="PlayerLevelRun"/>); without
/// one set up, the new level's first row and finish line.
/// </summary>
public static class PlayerLevelScene
{
    public const string Name = "Player Level Scene";

    public static SceneRecipe Recipe(GameContent content) => new(Name, b =>
    {
        var level = PlayerLevelRun.Level ?? LevelDocument.New(Name).Level;
        var s = PlaySceneParts.Build(b, ModeRules.Classic.Mode);
        s.Play.ColorController.Colors = Palettes.For(level.Palette ?? Mode.Classic);
        var template = CourseTemplates.Levels([level], Mode.Classic, "Player Level");
        var (levels, bar) = PlaySceneParts.AddLevels<ClassicMode, PlayerLevelController>(b, s, template);
        var videoScreen = PlaySceneParts.Unused(s.Camera, "Video Screen");
        var run = PlaySceneParts.AddLevelRun<ClassicMode, PlayerLevelGameController>(b, s, levels, bar, videoScreen);
        (run.CoinLabels, run.ClassicLevelCount) = (s.Ends.CoinLabels, content.ClassicLevels.Length);
    });
}
