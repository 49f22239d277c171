using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Content.Levels;
using Twinglow.Game.Course;
using Twinglow.Game.Play;
using static Twinglow.Game.Content.Kit;

namespace Twinglow.Game.Content;

/// <summary>
/// Builders for the course pieces of a play scene: follower, camera, level label, progress bar, percentage
/// display and obstacle spawner. Overlays become children of the camera; positions are relative to it.
/// </summary>
public static class CourseObjects
{
    // Layout, relative to the camera in the standard layout (half-height 8, 9 units across).
    public static readonly Vector3 FollowerStart = new(0f, -3f, 0f);
    public static readonly Vector3 CameraStart = new(0f, 1f, -10f);
    public static readonly Vector3 ProgressBarOffset = new(0f, 7.2f, 10f);
    public static readonly Vector2 ProgressBarSize = new(5f, 0.32f);
    public static readonly Vector3 LevelLabelOffset = new(0f, 6.3f, 10f);
    public const float LevelLabelSize = 0.45f;
    // A dark plate behind each text over play, so that it reads over a white wall passing behind it.
    public static readonly Vector2 LevelPlateSize = new(5.4f, 0.78f);
    public static readonly Color HudPlate = new(0.02f, 0.03f, 0.08f, 0.6f);
    public static readonly Vector2 PercentageSize = new(4f, 0.3f);
    public const float PercentageTextSize = 0.6f;
    public static readonly Vector3 PercentageTextOffset = new(0f, -0.55f, 0f);
    // Opaque, so a wall passing under the bar does not show through it.
    private static readonly Color BarBackground = new(0.27f, 0.28f, 0.34f, 1f);
    public static readonly Vector3 SpawnerOffset = new(0f, 9f, 10f);
    /// <summary>The label and bar ride above walls and bulbs, below the pause button and the screens.</summary>
    public const int HudOrder = 800;
    /// <summary>Everything of the course (walls, finish line, bulbs, trails, shards, sparkles) is drawn below this order.</summary>
    public const int CourseOrderLimit = 100;
    public const string HintsName = "Hints";
    public const string HintPlateName = "Hint Plate";
    public const string FinishLabelName = "Finish Label";
    public static readonly Vector3 FinishLabelOffset = new(0f, 0.75f, 0f);
    public const float FinishLabelSize = 0.34f;
    /// <summary>With the course: the label stays under the HUD as the line scrolls up to it.</summary>
    public const int FinishLabelOrder = 0;

    /// <summary>The object tagged "Follower" that tracks "Bulb 1"; classic mode uses its own behaviour.</summary>
    public static GameObject Follower(SceneBuilder scene, Mode mode)
    {
        var follower = scene.Add("Follower", FollowerStart, GameTags.Follower);
        ModeRules.For(mode).AddFollower(follower);
        return follower;
    }

    /// <summary>"Main Camera" with the mode's camera behaviour following <paramref name="target"/>.</summary>
    public static GameObject Camera(SceneBuilder scene, Mode mode, GameObject target)
    {
        var camera = scene.Add(ObjectNames.MainCamera, CameraStart);
        camera.AddComponent<Camera>().OrthographicSize = CameraLayout.StandardSize;
        ModeRules.For(mode).AddCameraMovement(camera, target);
        return camera;
    }

    /// <summary>The level name label under the progress bar.</summary>
    public static TextLabel LevelLabel(GameObject camera, out SpriteRenderer plate)
    {
        var label = Child(camera, "Level Indicator", LevelLabelOffset);
        plate = Plate(label, LevelPlateSize);
        return Label(label, "", LevelLabelSize, Color.White, HudOrder + 1);
    }

    /// <summary>The plate behind a text over play, drawn at <paramref name="order"/>; the text goes one above it.</summary>
    public static SpriteRenderer Plate(GameObject text, Vector2 size, int order = HudOrder) =>
        Decor(text, SpriteNames.Panel, Vector3.Zero, size, HudPlate, order);

    /// <summary>"Progress Bar": slider, background and fill images, the measuring behaviour.</summary>
    public static ProgressBar ProgressBar(GameObject camera, GameObject target)
    {
        var bar = Child(camera, ObjectNames.ProgressBar, ProgressBarOffset);
        var (fill, background, fillImage) = SliderParts(bar, ProgressBarSize, HudOrder);
        var behaviour = bar.AddComponent<ProgressBar>();
        behaviour.Target = target;
        behaviour.Fill = fill;
        behaviour.Background = background;
        behaviour.FillImage = fillImage;
        return behaviour;
    }

    /// <summary>A percentage display (slider from 0 to 100 and a text) for an end screen, drawn from <paramref name="order"/> up.</summary>
    public static ProgressBar PercentageDisplay(GameObject parent, string name, Vector3 localPosition, int order = 0)
    {
        var display = Child(parent, name, localPosition);
        var (_, _, fillImage) = SliderParts(display, PercentageSize, order);
        var slider = display.Require<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        var text = Text(display, name + " Text", "0%", PercentageTextOffset, PercentageTextSize, Color.White, order + 2);
        var behaviour = display.AddComponent<ProgressBar>();
        behaviour.FillImage = fillImage;
        behaviour.ProgressText = text;
        return behaviour;
    }

    /// <summary>
    /// The percentage display of a level climbed to its end: the same bar, full and in the palette colour, reading
    /// 100%. Nothing measures it, so the fill is a sprite that <see cref="Colored"/> tints.
    /// </summary>
    public static GameObject CompletedDisplay(GameObject parent, string name, Vector3 localPosition, int order)
    {
        var display = Child(parent, name, localPosition);
        Sprite(Child(display, "Background", Vector3.Zero), SpriteNames.BarBackground, PercentageSize, BarBackground, order);
        var fill = Child(display, "Fill", Vector3.Zero);
        Sprite(fill, SpriteNames.BarFill, PercentageSize, Color.White, order + 1);
        fill.AddComponent<Colored>();
        Text(display, name + " Text", "100%", PercentageTextOffset, PercentageTextSize, Color.White, order + 2);
        return display;
    }

    /// <summary>"Finish" over the finish line, in the line's colour.</summary>
    public static TextLabel FinishLabel(GameObject finishLine)
    {
        var label = Text(finishLine, FinishLabelName, "Finish", FinishLabelOffset, FinishLabelSize, Color.White, FinishLabelOrder);
        label.GameObject.AddComponent<Course.FinishLabel>();
        return label;
    }

    /// <summary>
    /// "Hints": the lines of a tutorial level's hints and the behaviour that shows them. It is part of the
    /// level, so a reload that removes the level takes its hints along.
    /// </summary>
    public static GameObject Hints(LevelHint[] hints)
    {
        var o = Node(HintsName, Vector3.Zero);
        var plate = Sprite(Child(o, HintPlateName, Vector3.Zero), SpriteNames.Panel, Vector2.Zero, HintLayout.PlateColor.WithAlpha(0f),
            HintLayout.PlateOrder);
        var lines = new TextLabel[HintLayout.MaxLines];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = Text(o, $"Hint Line {i + 1}", "", new Vector3(0f, -HintLayout.LineStep * i, 0f), HintLayout.TextSize,
                Color.White.WithAlpha(0f), HintLayout.Order);
        var behaviour = o.AddComponent<LevelHints>();
        behaviour.Hints = hints;
        behaviour.Lines = lines;
        behaviour.Plate = plate;
        return o;
    }

    /// <summary>The arcade spawner a little above the top of the view; it rides with the camera.</summary>
    public static A_ObstacleController ObstacleSpawner(GameObject camera, Template[] obstacles)
    {
        var spawner = Child(camera, "Obstacle Spawner", SpawnerOffset);
        var controller = spawner.AddComponent<A_ObstacleController>();
        controller.Obstacles = obstacles;
        return controller;
    }

    private static (GameObject Fill, GameObject Background, UIImage FillImage) SliderParts(GameObject owner, Vector2 size, int order)
    {
        var slider = owner.AddComponent<Slider>();
        var background = Child(owner, "Background", Vector3.Zero);
        Image(background, SpriteNames.BarBackground, size, BarBackground, order);
        var fill = Child(owner, "Fill", Vector3.Zero);
        var fillImage = Image(fill, SpriteNames.BarFill, size, Color.White, order + 1);
        slider.Fill = fillImage;
        return (fill, background, fillImage);
    }
}
