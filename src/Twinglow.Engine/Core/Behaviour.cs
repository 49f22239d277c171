using System.Collections;
using System.Runtime.CompilerServices;

namespace Twinglow.Engine;

/// <summary>
/// Base of every game behaviour: the runtime calls its call points, in the order written on
/// <see cref="GameRuntime.Tick"/>. Inactive objects and disabled behaviours receive no calls; destroys and scene
/// loads asked for during a frame or physics step take effect at its end.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awoken;
    internal bool Started;

    /// <summary>The runtime of the scene this behaviour's object is in; throws when it is in none.</summary>
    protected GameRuntime Runtime => GameObject.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on \"{GameObject.Name}\" is not in a scene");

    /// <summary>
    /// Called once at creation: when its scene is built, inside <c>Instantiate</c>, or on the first activation
    /// of an object that was created inactive.
    /// </summary>
    public virtual void Awake() { }
    /// <summary>
    /// Called, if enabled, each time the object becomes active in the hierarchy again after it was made inactive
    /// (itself or a parent); a first activation calls <see cref="Awake"/> instead. A screen shown again can so
    /// forget what its last showing left behind, since its timed routines stopped when it was hidden.
    /// </summary>
    public virtual void OnActivated() { }
    /// <summary>Called once, if enabled, before the behaviour's first physics step or frame.</summary>
    public virtual void Start() { }
    /// <summary>Called every physics step; <see cref="GameTime.DeltaTime"/> is then the step length.</summary>
    public virtual void FixedUpdate() { }
    /// <summary>Called every frame.</summary>
    public virtual void Update() { }
    /// <summary>Called every frame, late.</summary>
    public virtual void LateUpdate() { }
    /// <summary>A trigger contact with another collider began.</summary>
    public virtual void OnTriggerEnter(Collider2D other) { }
    /// <summary>A trigger contact with another collider ended.</summary>
    public virtual void OnTriggerExit(Collider2D other) { }
    /// <summary>
    /// The runtime has just moved the whole world by <paramref name="offset"/> (<see cref="GameRuntime.ShiftWorld"/>);
    /// a behaviour that keeps a world position of its own moves it by the same offset. Called whether or not the
    /// behaviour is enabled.
    /// </summary>
    public virtual void OnWorldShifted(Vector3 offset) { }
    /// <summary>A pointer went down over this object's collider.</summary>
    public virtual void OnPress() { }
    /// <summary>A pointer went up over this object's collider.</summary>
    public virtual void OnRelease() { }
    /// <summary>A pointer went down and up over this object's collider.</summary>
    public virtual void OnClick() { }

    // Services and scene access, so behaviours read like their description.
    /// <summary>Frame and physics-step timing.</summary>
    protected GameTime Time => Runtime.Time;
    /// <summary>Touches and keys of the current frame.</summary>
    protected InputState Input => Runtime.Input;
    /// <summary>The persistent preference store.</summary>
    protected IPreferenceStore Prefs => Runtime.Prefs;
    /// <summary>The store of play statistics.</summary>
    protected IPreferenceStore Stats => Runtime.Stats;
    /// <summary>The game's random numbers.</summary>
    protected IRandomSource Random => Runtime.Random;
    /// <summary>The device the game runs on.</summary>
    protected IDevice Device => Runtime.Device;
    /// <summary>The advertising service.</summary>
    protected IAdvertisingService Ads => Runtime.Ads;
    /// <summary>The local date.</summary>
    protected IClock Clock => Runtime.Clock;
    /// <summary>The size of the game's viewport.</summary>
    protected ScreenInfo Screen => Runtime.Screen;
    /// <summary>The name of the loaded scene.</summary>
    protected string ActiveSceneName => Runtime.ActiveSceneName;
    /// <summary>The first enabled camera on an active object; throws when the scene has none.</summary>
    protected Camera MainCamera => Runtime.MainCamera ?? throw new InvalidOperationException("The scene has no camera");

    /// <summary>The first active object with the given name, or null.</summary>
    protected GameObject? Find(string name) => Runtime.Find(name);
    /// <summary>The first active object with the given tag, or null.</summary>
    protected GameObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);
    /// <summary>Every active object with the given tag, in creation order.</summary>
    protected GameObject[] FindAllWithTag(string tag) => Runtime.FindAllWithTag(tag);
    /// <summary>Builds a template at the given placement; see <see cref="GameRuntime.Instantiate"/>.</summary>
    protected GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) => Runtime.Instantiate(template, position, rotation);
    /// <summary>Builds a template at its own placement; see <see cref="GameRuntime.Instantiate"/>.</summary>
    protected GameObject Instantiate(Template template) => Runtime.Instantiate(template, template.Position, template.Rotation);
    /// <summary>Destroys the object and its children at the end of the current frame or physics step.</summary>
    protected void Destroy(GameObject target) => Runtime.Destroy(target);
    /// <summary>Keeps the object's whole tree (from its root) across scene loads.</summary>
    protected void DontDestroyOnLoad(GameObject target) => Runtime.DontDestroyOnLoad(target);
    /// <summary>Loads a scene by name at the end of the current frame.</summary>
    protected void LoadScene(string name) => Runtime.LoadScene(name);

    /// <summary>Starts a timed routine tied to this behaviour's object; it runs to its first yield at once.</summary>
    protected Routine StartCoroutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);
    /// <summary>Stops a timed routine; null is ignored.</summary>
    protected void StopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Returns a reference set in the scene, or fails with a message naming it.</summary>
    protected T Need<T>(T? value, [CallerMemberName] string name = "") where T : class =>
        value ?? throw new InvalidOperationException($"{GetType().Name} on \"{GameObject.Name}\": {name} is not set");
}
