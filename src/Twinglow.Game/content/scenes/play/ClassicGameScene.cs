/*
 * Assembles the classic mode scene: shared play parts first, then the level controller with its
 * progress bar, then the currency controller, which is assigned to the run controller that
 * AddLevelRun returns.
 */
using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Play;

namespace Twinglow.Game.Content.Scenes;

/// <summary>Classic mode: the selected level, climbed to its finish line; it offers no video.</summary>
public static class ClassicGameScene
{
    public static SceneRecipe Recipe(GameContent content) => new(ModeRules.Classic.SceneName, b =>
    {
        var s = PlaySceneParts.Build(b, ModeRules.Classic.Mode);

        var (levels, bar) = PlaySceneParts.AddLevels<ClassicMode, C_LevelController>(b, s, content.ClassicLevels);

        var currency = b.Add("Currency Controller", default).AddComponent<C_CurrencyController>();
        currency.Texts = s.Ends.CoinLabels;

        // Fills the video screen argument of AddLevelRun.
        var videoScreen = PlaySceneParts.Unused(s.Camera, "Video Screen");
        PlaySceneParts.AddLevelRun<ClassicMode, C_GameController>(b, s, levels, bar, videoScreen).Currency = currency;
    });
}
