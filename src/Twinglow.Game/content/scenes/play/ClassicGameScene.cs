using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Play;

namespace Twinglow.Game.Content.Scenes;

/// <summary>Classic mode: the selected one of 30 levels, climbed to its finish line.</summary>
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
        controller.BSC = s.Play.BulbSkinController;
        controller.BC = s.Play.BulbController;
        controller.LC = levels;
        controller.CC = s.Play.ColorController;
        controller.PB = bar;
        controller.CM = camera;
        controller.GameOverP = PlaySceneParts.AddPhrase(ends.GameOverPhrase, Phrases.GameOver);
        controller.LevelCompletedP = PlaySceneParts.AddPhrase(ends.LevelCompletedPhrase!, Phrases.LevelCompleted);
        controller.CurC = currency;
        controller.GameOverScreen = ends.GameOverScreen;
        controller.LevelCompletedScreen = ends.LevelCompletedScreen!;
        controller.VideoScreen = PlaySceneParts.Unused(s.Camera, "Video Screen");
    });
}
