using System.Reflection;

namespace Twinglow.Engine;

/// <summary>
/// The platform: the loaded scene and the objects kept across loads, the frame loop with its fixed physics
/// steps, trigger contacts, pointer dispatch, timed routines and the services. One instance is one running game.
/// Each concern has its own file: GameRuntime.SceneLoading, .Objects, .FrameLoop, .PhysicsStep and
/// .PointerDispatch; timed routines advance in <see cref="RoutineScheduler"/>.
/// </summary>
public sealed partial class GameRuntime
{
    private readonly Assembly? classWideState;
    private readonly IPreferenceStore storedPrefs;
    private readonly IPreferenceStore storedStats;
    private readonly IRandomSource random;
    private readonly IClock clock;

    /// <summary>
    /// Takes the services, the screen, the scene recipes and the game's assembly, whose class-wide fields
    /// <see cref="Boot"/> resets (null resets nothing). Nothing is loaded until <see cref="Boot"/>.
    /// </summary>
    public GameRuntime(GameServices services, ScreenInfo screen, IEnumerable<SceneRecipe> sceneRecipes, Assembly? classWideState = null)
    {
        storedPrefs = services.Prefs;
        storedStats = services.Stats ?? new MemoryPreferenceStore();
        random = services.Random;
        Device = services.Device;
        adverts = new ReplayAdverts(services.Ads);
        Ads = adverts;
        clock = services.Clock;
        Screen = screen;
        this.classWideState = classWideState;
        Routines = new RoutineScheduler(Time);
        Input = new InputState(screen);
        Focus = new FocusNavigator(this);
        foreach (var s in sceneRecipes) scenes[s.Name] = s;
    }

    /// <summary>Frame and physics-step timing.</summary>
    public GameTime Time { get; } = new();
    /// <summary>Touches and keys; the host sets what is held, each frame turns that into phases.</summary>
    public InputState Input { get; }
    /// <summary>Keyboard and gamepad focus over the objects that can be pressed, and the bound shortcuts.</summary>
    public FocusNavigator Focus { get; }
    /// <summary>The size of the game's viewport.</summary>
    public ScreenInfo Screen { get; }
    /// <summary>
    /// The preference store the game sees, saved at the end of every frame that wrote: the persistent one, or the
    /// <see cref="Sandbox"/>'s while one is set.
    /// </summary>
    public IPreferenceStore Prefs => Sandbox?.Prefs ?? storedPrefs;
    /// <summary>The persistent preference store, whatever the <see cref="Sandbox"/> holds.</summary>
    public IPreferenceStore StoredPrefs => storedPrefs;
    /// <summary>The game's random numbers: the host's, or the <see cref="Sandbox"/>'s while one is set.</summary>
    public IRandomSource Random => Sandbox?.Random ?? random;
    /// <summary>
    /// The store of play statistics, a file of its own beside the preferences, saved like them; while a
    /// <see cref="Sandbox"/> is set, the sandbox's own, so a replayed run counts nothing.
    /// </summary>
    public IPreferenceStore Stats => Sandbox?.Stats ?? storedStats;
    /// <summary>The device the game runs on.</summary>
    public IDevice Device { get; }
    /// <summary>
    /// The advertising service, ticked at the start of every frame. It is the host's service seen through the
    /// replay layer, which records what it tells the game and, during playback, tells the game that instead.
    /// </summary>
    public IAdvertisingService Ads { get; }
    /// <summary>The local date: the host's clock, or the <see cref="Sandbox"/>'s while one is set.</summary>
    public IClock Clock => Sandbox?.Clock ?? clock;
    /// <summary>The timed routines started by behaviours.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Sees every contact event (first collider, second collider, began) in delivery order; for tests and tools.</summary>
    public Action<Collider2D, Collider2D, bool>? ContactObserver { get; set; }

    /// <summary>Objects of the loaded scene and those kept across loads, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;
    /// <summary>Every sprite renderer in <see cref="Objects"/>, in creation order.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => sprites;
    /// <summary>Every text label in <see cref="Objects"/>, in creation order.</summary>
    public IReadOnlyList<TextLabel> Texts => texts;
    /// <summary>Every UI image in <see cref="Objects"/>, in creation order.</summary>
    public IReadOnlyList<UIImage> Images => images;
    /// <summary>Every particle system in <see cref="Objects"/>, in creation order.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;
    /// <summary>Every audio source in <see cref="Objects"/>, in creation order.</summary>
    public IReadOnlyList<AudioSource> AudioSources => audioSources;
    /// <summary>Every animator in <see cref="Objects"/>, in creation order.</summary>
    public IReadOnlyList<Animator> Animators => animators;

    /// <summary>The first enabled camera on an active object.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.Enabled && c.IsAlive && c.GameObject.ActiveInHierarchy) return c;
            return null;
        }
    }

    // Finds.

    /// <summary>The first active object with the given name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (Findable(o) && o.Name == name) return o;
        return null;
    }

    /// <summary>The first active object with the given tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (Findable(o) && o.Tag == tag) return o;
        return null;
    }

    /// <summary>Every active object with the given tag, in creation order.</summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        int n = 0;
        foreach (var o in objects)
            if (Findable(o) && o.Tag == tag) n++;
        var result = new GameObject[n];
        n = 0;
        foreach (var o in objects)
            if (Findable(o) && o.Tag == tag) result[n++] = o;
        return result;
    }

    private static bool Findable(GameObject o) => !o.IsDestroyed && !o.DestroyRequested && o.ActiveInHierarchy;
}
