/*
 * Assembles the endless run's scene, for arcade or for whichever rules the second overload is
 * given; those rules supply the scene name, the mode and the controller's SceneRules. The shared
 * play parts are built first because the camera, overlay and end screens come from them. The run
 * controller comes last, as it receives the obstacles, scores and currency made before it.
 */
using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Play;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// Arcade mode: an endless course of obstacles, a score, a record and one continue per game; with the daily rules,
/// the daily challenge.
/// </summary>
public static class ArcadeGameScene
{
    public static SceneRecipe Recipe(GameContent content) => Recipe(content, ModeRules.Arcade);

    public static SceneRecipe Recipe(GameContent content, ModeRules rules) => new(rules.SceneName, b =>
    {
        var s = PlaySceneParts.Build(b, rules.Mode);
        var ends = s.Ends;

        var scoreText = PlaySceneParts.AddScore(s);
        var score = scoreText.GameObject;

        var obstacles = CourseObjects.ObstacleSpawner(s.Camera, content.ArcadeObstacles);

        var camera = s.Camera.Require<Course.A_CameraMovement>();
        camera.PauseButton = s.Overlay.PauseButton;
        camera.Score = score;
        camera.Screens = PlaySceneParts.Screens(s);

        // Needs an end-screen set with a record; a null one fails here. Scores and the run
        // controller share this one Records object.
        var records = ends.Record!.Records;

        var scores = b.Add("Score Controller", default).AddComponent<A_ScoreController>();
        scores.ScoreText = scoreText;
        scores.GameOverScoreText = ends.GameOverScoreText!;
        scores.ContinueScoreText = ends.ContinueScoreText;
        scores.HighScoreText = ends.HighScoreText!;
        scores.Records = records;

        var currency = b.Add("Currency Controller", default).AddComponent<CurrencyController>();
        currency.Texts = ends.CoinLabels;

        // Without a video screen, a placeholder object is made so that AddRun still gets one.
        var controller = PlaySceneParts.AddRun<ArcadeMode, A_GameController>(b, s, ends.VideoScreen ?? PlaySceneParts.Unused(s.Camera, "No Continue Screen"));
        controller.SceneRules = rules;
        controller.Records = records;
        (controller.GameOverPhrase.RecordPhrases, controller.GameOverPhrase.Record) = (Phrases.NewBest, ends.Record);
        controller.Currency = currency;
        controller.Obstacles = obstacles;
        controller.Scores = scores;
    });
}
