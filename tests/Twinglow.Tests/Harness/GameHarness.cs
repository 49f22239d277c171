using Twinglow.Game.Autoplay;

namespace Twinglow.Tests.Harness;

/// <summary>
/// Drives the game headless: in-memory store, scripted random numbers and adverts, a fixed clock and
/// a fixed frame time of 1/60 s, with helpers to step time and to tap like a player.
/// </summary>
public sealed class GameHarness
{
    public const float FrameTime = 1f / 60f;

    private GameHarness(GameRuntime runtime, MemoryPreferenceStore prefs, ScriptedRandom random, RecordingDevice device,
        ScriptedAdvertisingService ads, FixedClock clock, ScreenInfo screen)
    {
        Runtime = runtime;
        Prefs = prefs;
        Random = random;
        Device = device;
        Ads = ads;
        Clock = clock;
        Screen = screen;
    }

    public GameRuntime Runtime { get; }
    public MemoryPreferenceStore Prefs { get; }
    public ScriptedRandom Random { get; }
    public RecordingDevice Device { get; }
    public ScriptedAdvertisingService Ads { get; }
    public FixedClock Clock { get; }
    public ScreenInfo Screen { get; }

    private static GameContent? content;

    /// <summary>The game's content, read once per test run.</summary>
    public static GameContent Content => content ??= GameContent.Load(GameContent.DefaultDirectory);

    /// <summary>Boots the real game in the named scene. <paramref name="setup"/> may fill the store first.</summary>
    public static GameHarness Start(string scene, int seed = 1, int width = 540, int height = 960,
        Action<MemoryPreferenceStore>? setup = null) =>
        Start(scene, TwinglowGame.Scenes(Content), seed, width, height, setup);

    /// <summary>Boots a runtime with the given scenes (for tests with a small fixture scene).</summary>
    public static GameHarness Start(string scene, IEnumerable<SceneRecipe> scenes, int seed = 1, int width = 540, int height = 960,
        Action<MemoryPreferenceStore>? setup = null)
    {
        var prefs = new MemoryPreferenceStore();
        setup?.Invoke(prefs);
        var random = new ScriptedRandom(seed);
        var device = new RecordingDevice();
        var ads = new ScriptedAdvertisingService();
        var clock = new FixedClock(new DateOnly(2026, 12, 23));
        var screen = new ScreenInfo(width, height);
        var runtime = new GameRuntime(new GameServices(prefs, random, device, ads, clock), screen, scenes, typeof(TwinglowGame).Assembly);
        runtime.Boot(scene);
        return new GameHarness(runtime, prefs, random, device, ads, clock, screen);
    }

    /// <summary>A one-scene fixture built by <paramref name="build"/>.</summary>
    public static GameHarness WithScene(Action<SceneBuilder> build, string name = "Test Scene", int seed = 1, int width = 540, int height = 960,
        Action<MemoryPreferenceStore>? setup = null) =>
        Start(name, [new SceneRecipe(name, build)], seed, width, height, setup);

    /// <summary>The bot, once <see cref="UseBot"/> has been called; it acts before every frame.</summary>
    public AutoPlayer? Bot { get; private set; }

    public void UseBot(float reactionTime = 0.12f) => Bot = new AutoPlayer(Runtime, reactionTime);

    public void StopBot() => Bot = null;

    public void StepFrames(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Bot?.BeforeFrame(FrameTime);
            Runtime.Tick(FrameTime);
        }
    }

    public void StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>Steps frames until the condition holds; fails after the time limit.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 60f, string what = "the condition")
    {
        int limit = (int)(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            StepFrames();
        }
        if (!condition()) throw new Xunit.Sdk.XunitException($"{what} did not happen within {maxSeconds} s");
    }

    // Touch and keys.

    /// <summary>A finger touches down for one frame and lifts in the next.</summary>
    public void Tap(Vector2 screenPosition, int finger = 0)
    {
        Runtime.Input.SetFinger(finger, true, screenPosition);
        StepFrames();
        Runtime.Input.SetFinger(finger, false, screenPosition);
        StepFrames();
    }

    public Vector2 LeftHalf => new(Screen.Width * 0.25f, Screen.Height * 0.5f);
    public Vector2 RightHalf => new(Screen.Width * 0.75f, Screen.Height * 0.5f);

    public void TapLeft() => Tap(LeftHalf);
    public void TapRight() => Tap(RightHalf);

    public void Hold(Vector2 screenPosition, int finger = 0) => Runtime.Input.SetFinger(finger, true, screenPosition);
    public void Lift(int finger = 0) => Runtime.Input.SetFinger(finger, false, default);

    public void PressKey(Key key)
    {
        Runtime.Input.PressKey(key);
        StepFrames();
    }

    /// <summary>Screen position of a world point through the main camera.</summary>
    public Vector2 ScreenOf(Vector3 world) =>
        (Runtime.MainCamera ?? throw new InvalidOperationException("no camera")).WorldToScreen(world);

    /// <summary>A finger goes down over the named object (and stays down).</summary>
    public void Press(string objectName, int finger = 0)
    {
        Hold(ScreenOf(Object(objectName).Transform.Position), finger);
        StepFrames();
    }

    /// <summary>A finger goes down over the named object, lifts off the screen and a frame passes.</summary>
    public void PressAndLift(string objectName)
    {
        Press(objectName);
        Lift();
        StepFrames();
    }

    /// <summary>The finger lifts over the named object.</summary>
    public void Release(string objectName, int finger = 0)
    {
        var at = ScreenOf(Object(objectName).Transform.Position);
        Runtime.Input.SetFinger(finger, true, at);
        StepFrames();
        Runtime.Input.SetFinger(finger, false, at);
        StepFrames();
    }

    /// <summary>Press and release over the named object: press, release and click calls.</summary>
    public void Click(string objectName, int finger = 0)
    {
        var at = ScreenOf(Object(objectName).Transform.Position);
        Tap(at, finger);
    }

    // Look-ups.

    public GameObject Object(string name) =>
        Runtime.Find(name) ?? throw new Xunit.Sdk.XunitException($"No active object named \"{name}\" in {Runtime.ActiveSceneName}");

    public GameObject? TryObject(string name) => Runtime.Find(name);

    public T Get<T>(string objectName) where T : class => Object(objectName).Require<T>();

    public int Count(string tag) => Runtime.FindAllWithTag(tag).Length;

    /// <summary>The one live component of type T in the scene.</summary>
    public T Single<T>() where T : class
    {
        T? found = null;
        foreach (var o in Runtime.Objects)
        {
            if (o.GetComponent<T>() is not { } c) continue;
            if (found is not null) throw new Xunit.Sdk.XunitException($"More than one {typeof(T).Name}");
            found = c;
        }
        return found ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} in {Runtime.ActiveSceneName}");
    }
}
