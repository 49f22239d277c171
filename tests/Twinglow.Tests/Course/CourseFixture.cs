/*
 * Builds the small scenes the course tests run and drives them one physics step at a time. Bulb
 * and Wall add objects to a SceneBuilder inside the callback given to Scene, which returns a
 * harness with a known palette colour; Step then advances it. That colour is static and outlives a
 * harness, so Scene sets it anew on each call.
 */
using System.Reflection;

namespace Twinglow.Tests.Course;

/// <summary>Small course scenes: fake bulbs (tagged "Bulb", rising), walls built like the level files build them.</summary>
public static class CourseFixture
{
    public static readonly Color Palette = new(0.9f, 0.2f, 0.4f, 1f);

    public static GameObject Bulb(SceneBuilder scene, string name, float x, float y, Color color, float speed = 5f)
    {
        var bulb = scene.Add(name, new Vector3(x, y, 0f), GameTags.Bulb);
        bulb.AddComponent<SpriteRenderer>().Color = color;
        bulb.AddComponent<CircleCollider2D>().Radius = 0.5f;
        bulb.AddComponent<Rigidbody2D>().Velocity = new Vector2(0f, speed);
        return bulb;
    }

    public static GameObject Wall(SceneBuilder scene, Mode mode, string kind, Lane lane, bool colored, float y,
        float? x = null, int sortingOrder = 0)
    {
        // Without an x the wall sits at its lane's centre; a given x moves it but keeps the lane's
        // default width.
        var piece = new WallPiece(lane, kind, colored ? WallColor.Colored : WallColor.White,
            x ?? CourseLayout.CentreX(lane), CourseLayout.DefaultWidth(lane), 0f, sortingOrder);
        return scene.Add(CourseTemplates.Wall(piece, y, mode));
    }

    /// <summary>A scene whose palette colour is <see cref="Palette"/> before anything runs.</summary>
    public static GameHarness Scene(Action<SceneBuilder> build, Action<MemoryPreferenceStore>? setup = null, int width = 540, int height = 960)
    {
        var harness = GameHarness.WithScene(build, width: width, height: height, setup: setup);
        ColorController.CurrentColor = Palette;
        return harness;
    }

    /// <summary>Exactly one physics step and one frame.</summary>
    public static void Step(this GameHarness harness, int steps = 1)
    {
        for (int i = 0; i < steps; i++) harness.Runtime.Tick(GameTime.FixedStep);
    }

    /// <summary>
    /// Finds a non-public instance field by name, so renaming the field breaks callers at run time,
    /// not at compile time. A field holding null throws the same exception as a missing one.
    /// </summary>
    public static T Private<T>(object target, string field) =>
        (T)(target.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(target)
            ?? throw new InvalidOperationException($"{target.GetType().Name} has no field {field}"));
}
