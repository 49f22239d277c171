using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Play;

namespace Twinglow.Game.Content.Scenes;

/// <summary>Classic mode: the selected level, climbed to its finish line.</summary>
public static class ClassicGameScene
{
    public static SceneRecipe Recipe(GameContent content) => new(ModeRules.Classic.SceneName, b =>
    {
        var s = PlaySceneParts.Build(b, ModeRules.Classic.Mode);
        var ends = s.Ends;

        var levels = b.Add("Level Controller", default).AddComponent<C_LevelController>();
        levels.Levels = content.ClassicLevels;
        var bar = PlaySceneParts.AddLevelProgress(s, out var levelLabel);
        levels.LevelIndicator = levelLabel;

        var camera = s.Camera.Require<Course.C_CameraMovement>();
        camera.ProgressBar = bar.GameObject;
        camera.PauseButton = s.Overlay.PauseButton;
        camera.Screens = PlaySceneParts.Screens(s);

        var currency = b.Add("Currency Controller", default).AddComponent<C_CurrencyController>();
        currency.Texts = ends.CoinLabels;

        var controller = b.Add("Game Controller", default).AddComponent<C_GameController>();
        controller.SkinController = s.Play.BulbSkinController;
        controller.Bulbs = s.Play.BulbController;
        controller.Level = levels;
        controller.Palette = s.Play.ColorController;
        controller.ProgressBar = bar;
        controller.Camera = camera;
        controller.GameOverP = PlaySceneParts.AddPhrase(ends.GameOverPhrase, Phrases.GameOver);
        controller.LevelCompletedP = PlaySceneParts.AddPhrase(ends.LevelCompletedPhrase!, Phrases.LevelCompleted);
        controller.Currency = currency;
        controller.GameOverScreen = ends.GameOverScreen;
        controller.LevelCompletedScreen = ends.LevelCompletedScreen!;
        controller.VideoScreen = PlaySceneParts.Unused(s.Camera, "Video Screen");
    });
}
