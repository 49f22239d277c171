using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Play;

namespace Twinglow.Game.Content.Scenes;

/// <summary>Chapters mode: the selected one of 24 levels, climbed to its finish line.</summary>
public static class GameScene
{
    public static SceneRecipe Recipe(GameContent content) => new(ModeRules.Chapters.SceneName, b =>
    {
        var s = PlaySceneParts.Build(b, ModeRules.Chapters.Mode);
        var ends = s.Ends;
        var completed = ends.LevelCompletedScreen!;

        // The coin-doubling video is offered on top of the level-completed screen, once the coins are settled.
        var videoOffer = ends.VideoScreen!;
        videoOffer.Transform.SetParent(completed.Transform, keepWorldPosition: false);
        videoOffer.SetActive(true);
        PlaySceneParts.RaiseDrawOrder(videoOffer, 40);

        var levels = b.Add("Level Controller", default).AddComponent<LevelController>();
        levels.Levels = content.ChaptersLevels;
        var bar = PlaySceneParts.AddLevelProgress(s, out var levelLabel);
        levels.LevelIndicator = levelLabel;

        var camera = s.Camera.Require<Course.CameraMovement>();
        camera.ProgressBar = bar.GameObject;
        camera.PauseButton = s.Overlay.PauseButton;
        camera.Screens = PlaySceneParts.Screens(s);

        var currency = b.Add("Currency Controller", default).AddComponent<CurrencyController>();
        currency.Texts = ends.CoinLabels;

        var controller = b.Add("Game Controller", default).AddComponent<GameController>();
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
        controller.LevelCompletedScreen = completed;
        controller.VideoScreen = videoOffer;
    });
}
