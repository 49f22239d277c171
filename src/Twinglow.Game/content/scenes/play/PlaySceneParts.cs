using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Course;
using Twinglow.Game.Flow;
using Twinglow.Game.Play;

namespace Twinglow.Game.Content.Scenes;

/// <summary>Builds the parts the three game scenes share; each scene adds its mode's own pieces and run controller.</summary>
public static class PlaySceneParts
{
    /// <summary>Where the in-play score sits, relative to the camera.</summary>
    // In the top row beside the pause button, above the settings screen's panel.
    public static readonly Vector3 ScoreOffset = new(0f, 6.95f, 10f);
    public const float ScoreSize = 1.2f;
    public static readonly Vector2 ScorePlateSize = new(3.8f, 1.4f);
    public const int ScoreOrder = CourseObjects.HudOrder;
    public const string LanesName = "Lanes";
    public static readonly Vector2 LaneSize = new(0.45f, 22f);
    /// <summary>Over the ambient sparkles, under every wall.</summary>
    public const int LaneOrder = -8;
    /// <summary>Where the reached percentage sits on the game-over screen.</summary>
    public static readonly Vector3 GameOverProgressOffset = new(0f, FlowLayout.ProgressY, 0f);

    /// <summary>
    /// The advert wrapper and back key, the follower, the camera with its overlays, the bulbs, palette and taps,
    /// the pause overlay, the end screens and the music. The colour controller comes before any level is placed,
    /// so every wall copies the palette colour after it has blended in the same physics step.
    /// </summary>
    public static PlaySceneObjects Build(SceneBuilder b, Mode mode)
    {
        FlowObjects.AddEveryScene(b, GameSettings.Default);
        var follower = CourseObjects.Follower(b, mode);
        var camera = CourseObjects.Camera(b, mode, follower);
        var play = PlayObjects.Add(b, mode, camera);
        AddLanes(camera);
        var overlay = FlowObjects.PlayOverlay(camera, mode);
        var ends = FlowObjects.EndScreens(camera, mode, NoVideoNotice.Template());
        if (ends.LevelCompletedScreen is { } completed) ColorTitle(completed);
        FlowObjects.AddMusic(b);
        if (ModeRules.For(mode).RidesGhosts) GhostBulbs.Add(b, mode);
        Shortcuts.BindPlay(b);
        return new PlaySceneObjects(camera, follower, play, overlay, ends);
    }

    /// <summary>
    /// Faint guides down the middle of each lane, in the palette colour; they ride with the camera behind the
    /// walls and are tall enough for the tall layout's view.
    /// </summary>
    public static GameObject AddLanes(GameObject camera)
    {
        var lanes = Kit.Child(camera, LanesName, new Vector3(0f, 0f, -camera.Transform.Position.Z));
        Lane(lanes, "Left Lane", -Levels.CourseLayout.LaneX);
        Lane(lanes, "Right Lane", Levels.CourseLayout.LaneX);
        return lanes;
    }

    private static void Lane(GameObject lanes, string name, float x)
    {
        var lane = Kit.Child(lanes, name, new Vector3(x, 0f, 0f));
        Kit.Sprite(lane, SpriteNames.Lane, LaneSize, Color.White, LaneOrder);
        lane.AddComponent<Colored>();
    }

    /// <summary>The level-completed title wears the palette colour; Colored knows it by the name "Level Completed".</summary>
    public static void ColorTitle(GameObject completedScreen)
    {
        var title = Kit.Find(completedScreen, completedScreen.Name + " Title");
        title.Name = ObjectNames.LevelCompleted;
        title.AddComponent<Colored>();
    }

    /// <summary>The level name under the progress bar, the bar itself and the reached percentage on the game-over screen.</summary>
    public static ProgressBar AddLevelProgress(PlaySceneObjects s, out TextLabel levelLabel)
    {
        levelLabel = CourseObjects.LevelLabel(s.Camera, out var plate);
        levelLabel.GameObject.AddComponent<HudPlate>().Plate = plate;
        var bar = CourseObjects.ProgressBar(s.Camera, s.Follower);
        CourseObjects.PercentageDisplay(s.Ends.GameOverScreen, "Game Over Progress", GameOverProgressOffset, FlowObjects.ScreenContentOrder);
        return bar;
    }

    /// <summary>
    /// "Level Controller" with the mode's levels, the level name and progress bar, and the camera's overlays for
    /// the tall layout.
    /// </summary>
    public static (TLevels Levels, ProgressBar Bar) AddLevels<TMode, TLevels>(SceneBuilder b, PlaySceneObjects s, Template[] levels)
        where TMode : IMode where TLevels : LevelControllerBase<TMode>, new()
    {
        var controller = b.Add("Level Controller", default).AddComponent<TLevels>();
        controller.Levels = levels;
        var bar = AddLevelProgress(s, out var levelLabel);
        controller.LevelIndicator = levelLabel;

        var camera = s.Camera.Require<CameraMovementBase<TMode>>();
        camera.ProgressBar = bar.GameObject;
        camera.PauseButton = s.Overlay.PauseButton;
        camera.Screens = Screens(s);
        return (controller, bar);
    }

    /// <summary>"Game Controller" of a level mode, wired to the scene's play objects, level, bar and end screens.</summary>
    public static TController AddLevelRun<TMode, TController>(SceneBuilder b, PlaySceneObjects s, LevelControllerBase<TMode> levels,
        ProgressBar bar, GameObject videoScreen) where TMode : IMode where TController : LevelGameControllerBase<TMode>, new()
    {
        var controller = AddRun<TMode, TController>(b, s, videoScreen);
        controller.Level = levels;
        controller.ProgressBar = bar;
        controller.LevelCompletedPhrase = AddPhrase(s.Ends.LevelCompletedPhrase!, Phrases.LevelCompleted);
        controller.LevelCompletedScreen = s.Ends.LevelCompletedScreen!;
        controller.FinaleScreen = s.Ends.FinaleScreen!;
        controller.Breakdown = s.Ends.Breakdown!;
        controller.FinaleScreen.Require<FinaleTotals>().LevelCount = levels.Levels.Length;
        return controller;
    }

    /// <summary>"Game Controller" of any mode, wired to the scene's play objects, camera and game-over screen.</summary>
    public static TController AddRun<TMode, TController>(SceneBuilder b, PlaySceneObjects s, GameObject videoScreen)
        where TMode : IMode where TController : GameControllerBase<TMode>, new()
    {
        var controller = b.Add("Game Controller", default).AddComponent<TController>();
        controller.SkinController = s.Play.BulbSkinController;
        controller.Bulbs = s.Play.BulbController;
        controller.Palette = s.Play.ColorController;
        controller.Camera = s.Camera.Require<CameraMovementBase<TMode>>();
        controller.GameOverPhrase = AddPhrase(s.Ends.GameOverPhrase, Phrases.GameOver);
        controller.GameOverScreen = s.Ends.GameOverScreen;
        controller.VideoScreen = videoScreen;
        return controller;
    }

    /// <summary>The in-play score at the top of the view; it pops as it counts.</summary>
    public static TextLabel AddScore(PlaySceneObjects s)
    {
        var score = Kit.Child(s.Camera, ObjectNames.Score, ScoreOffset);
        CourseObjects.Plate(score, ScorePlateSize, ScoreOrder);
        var text = Kit.Label(score, "0", ScoreSize, Color.White, ScoreOrder + 1);
        score.AddComponent<Animator>();
        return text;
    }

    /// <summary>The screens the tall layout scales down.</summary>
    public static GameObject[] Screens(PlaySceneObjects s)
    {
        var list = new List<GameObject> { s.Overlay.PauseScreen, s.Overlay.SettingsScreen, s.Ends.GameOverScreen };
        if (s.Ends.LevelCompletedScreen is { } completed) list.Add(completed);
        if (s.Ends.FinaleScreen is { } finale) list.Add(finale);
        if (s.Ends.VideoScreen is { } video && video.Transform.Parent == s.Camera.Transform) list.Add(video);
        return list.ToArray();
    }

    public static Phrase AddPhrase(GameObject label, string[] phrases)
    {
        var phrase = label.AddComponent<Phrase>();
        phrase.Phrases = phrases;
        return phrase;
    }

    /// <summary>An object that stands for a screen the scene never shows.</summary>
    public static GameObject Unused(GameObject camera, string name)
    {
        var o = camera.AddChild(new GameObject(name));
        o.SetActive(false);
        return o;
    }

    /// <summary>Lifts every drawn part of a subtree above the screens it now lies on.</summary>
    public static void RaiseDrawOrder(GameObject root, int by)
    {
        foreach (var sr in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sr.SortingOrder += by;
        foreach (var text in root.GetComponentsInChildren<TextLabel>(includeInactive: true)) text.SortingOrder += by;
    }
}
