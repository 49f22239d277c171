using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Play;

namespace Twinglow.Game.Content.Scenes;

/// <summary>Chapters mode: the selected level, climbed to its finish line.</summary>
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
        controller.LevelCompletedScreen = completed;
        controller.VideoScreen = videoOffer;
    });
}
