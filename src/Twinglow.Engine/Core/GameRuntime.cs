using System.Numerics;
using System.Reflection;

namespace Twinglow.Engine;

/// <summary>
/// The platform: the loaded scene and the objects kept across loads, the frame loop with its fixed physics
/// steps, trigger contacts, pointer dispatch, timed routines and the services. One instance is one running game.
/// </summary>
public sealed class GameRuntime
{
    private readonly Dictionary<string, SceneRecipe> scenes = new(StringComparer.Ordinal);
    private readonly Assembly? classWideState;
    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<AudioSource> audioSources = new();
    private readonly List<Animator> animators = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<Camera> cameras = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<TextLabel> texts = new();
    private readonly List<UIImage> images = new();
    private readonly PhysicsWorld physics = new();
    private readonly GameObject?[] pressed = new GameObject?[InputState.MaxFingers];
    private readonly System.Random visualRandom = new(7);
    private string? pendingScene;
    private double accumulator;
    private bool buildingScene;

    public GameRuntime(GameServices services, ScreenInfo screen, IEnumerable<SceneRecipe> sceneRecipes, Assembly? classWideState = null)
    {
        Prefs = services.Prefs;
        Random = services.Random;
        Device = services.Device;
        Ads = services.Ads;
        Clock = services.Clock;
        Screen = screen;
        this.classWideState = classWideState;
        Routines = new RoutineScheduler(Time);
        foreach (var s in sceneRecipes) scenes[s.Name] = s;
    }

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; }
    public IPreferenceStore Prefs { get; }
    public IRandomSource Random { get; }
    public IDevice Device { get; }
    public IAdvertisingService Ads { get; }
    public IClock Clock { get; }
    public RoutineScheduler Routines { get; }

    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Sees every contact event (first collider, second collider, began) in delivery order; for tests and tools.</summary>
    public Action<Collider2D, Collider2D, bool>? ContactObserver { get; set; }

    /// <summary>Objects of the loaded scene and those kept across loads, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;
    public IReadOnlyList<SpriteRenderer> Sprites => sprites;
    public IReadOnlyList<TextLabel> Texts => texts;
    public IReadOnlyList<UIImage> Images => images;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;
    public IReadOnlyList<AudioSource> AudioSources => audioSources;
    public IReadOnlyList<Animator> Animators => animators;
    public IReadOnlyCollection<string> SceneNames => scenes.Keys;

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

    /// <summary>Application start: resets the game's class-wide state and loads the first scene.</summary>
    public void Boot(string sceneName)
    {
        if (classWideState is not null) ClassWideState.Reset(classWideState);
        RequireScene(sceneName);
        LoadNow(sceneName);
    }

    /// <summary>Loads a scene by name at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        RequireScene(name);
        pendingScene = name;
    }

    private void RequireScene(string name)
    {
        if (!scenes.ContainsKey(name))
            throw new ArgumentException($"There is no scene named \"{name}\" (known: {string.Join(", ", scenes.Keys)})");
    }

    // Finds.

    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (Findable(o) && o.Name == name) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (Findable(o) && o.Tag == tag) return o;
        return null;
    }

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

    // Creation and destruction.

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        var root = template.Build();
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        RegisterTree(root, runCreation: true);
        return root;
    }

    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed || target.DestroyRequested) return;
        MarkDestroyRequested(target);
        destroyQueue.Add(target);
    }

    public void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform;
        while (root.Parent is not null) root = root.Parent;
        root.GameObject.SurvivesLoads = true;
    }

    private static void MarkDestroyRequested(GameObject o)
    {
        o.DestroyRequested = true;
        foreach (var child in o.Transform.Children) MarkDestroyRequested(child.GameObject);
    }

    internal void RegisterTree(GameObject root, bool runCreation)
    {
        int firstBehaviour = behaviours.Count;
        Register(root);
        // A child attached while a scene is being built waits for the scene's creation pass.
        if (!runCreation || buildingScene) return;
        for (int i = firstBehaviour; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Awoken && b.IsAlive && b.GameObject.ActiveInHierarchy) Awake(b);
        }
    }

    private void Register(GameObject o)
    {
        o.Runtime = this;
        objects.Add(o);
        foreach (var c in o.Components) Track(c);
        foreach (var child in o.Transform.Children) Register(child.GameObject);
    }

    internal void OnComponentAdded(Component c)
    {
        Track(c);
        if (!buildingScene && c is Behaviour b && c.GameObject.ActiveInHierarchy) Awake(b);
    }

    private void Track(Component c)
    {
        switch (c)
        {
            case Behaviour b: behaviours.Add(b); break;
            case AudioSource a: audioSources.Add(a); break;
            case Animator an: animators.Add(an); break;
            case ParticleSystem ps: particleSystems.Add(ps); break;
            case Camera cam: cameras.Add(cam); break;
            case SpriteRenderer sr: sprites.Add(sr); break;
            case TextLabel tl: texts.Add(tl); break;
            case UIImage img: images.Add(img); break;
            default: physics.Add(c); break;
        }
    }

    private void Awake(Behaviour b)
    {
        b.Awoken = true;
        pendingStart.Add(b);
        b.Awake();
    }

    internal void OnActiveChanged(GameObject o, bool active)
    {
        if (o.Runtime is null || buildingScene) return;
        if (active) AwakeSubtree(o);
        else Routines.StopInactive();
    }

    private void AwakeSubtree(GameObject o)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components)
            if (c is Behaviour { Awoken: false } b) Awake(b);
        foreach (var child in o.Transform.Children) AwakeSubtree(child.GameObject);
    }

    private void ApplyDestroys()
    {
        if (destroyQueue.Count == 0) return;
        foreach (var o in destroyQueue)
        {
            o.Transform.SetParent(null, keepWorldPosition: true);
            MarkDestroyed(o);
        }
        destroyQueue.Clear();
        Compact();
    }

    private static void MarkDestroyed(GameObject o)
    {
        o.IsDestroyed = true;
        foreach (var child in o.Transform.Children) MarkDestroyed(child.GameObject);
    }

    private void Compact()
    {
        objects.RemoveAll(static o => o.IsDestroyed);
        behaviours.RemoveAll(static b => !b.IsAlive);
        pendingStart.RemoveAll(static b => !b.IsAlive);
        audioSources.RemoveAll(static c => !c.IsAlive);
        animators.RemoveAll(static c => !c.IsAlive);
        particleSystems.RemoveAll(static c => !c.IsAlive);
        cameras.RemoveAll(static c => !c.IsAlive);
        sprites.RemoveAll(static c => !c.IsAlive);
        texts.RemoveAll(static c => !c.IsAlive);
        images.RemoveAll(static c => !c.IsAlive);
        physics.RemoveDestroyed();
        Routines.StopInactive();
    }

    private void LoadNow(string name)
    {
        foreach (var o in objects)
        {
            var root = o.Transform;
            while (root.Parent is not null) root = root.Parent;
            if (!root.GameObject.SurvivesLoads) { o.IsDestroyed = true; o.DestroyRequested = true; }
        }
        destroyQueue.Clear();
        Compact();
        Array.Clear(pressed);
        ActiveSceneName = name;
        int firstBehaviour = behaviours.Count;
        buildingScene = true;
        try { scenes[name].Build(new SceneBuilder(this)); }
        finally { buildingScene = false; }
        for (int i = firstBehaviour; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Awoken && b.IsAlive && b.GameObject.ActiveInHierarchy) Awake(b);
        }
    }

    // The frame loop.

    /// <summary>
    /// One rendered frame covering <paramref name="elapsed"/> real seconds: advert service, physics steps
    /// (as many as the time calls for, at most <see cref="GameTime.MaxCatchUp"/> of catch-up), pointer calls,
    /// every-frame calls, timed routines, after-frame calls, then destroys, scene load and one save.
    /// </summary>
    public void Tick(float elapsed)
    {
        Ads.Tick(elapsed);
        if (Ads.IsShowing)
        {
            // An advert covers the game: its time and input stand still.
            Input.Suspend();
            SaveIfChanged();
            return;
        }
        float dt = Math.Clamp(elapsed, 0f, GameTime.MaxCatchUp);
        Time.Time += dt;
        Time.DeltaTime = dt;
        Input.BeginFrame();
        RunPendingStarts();

        accumulator += dt;
        while (accumulator >= GameTime.FixedStep - 1e-7)
        {
            accumulator -= GameTime.FixedStep;
            PhysicsStep();
        }

        Time.DeltaTime = dt;
        DispatchPointers();
        RunPendingStarts();
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (Callable(b)) b.Update();
        }
        Routines.Tick();
        count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (Callable(b)) b.LateUpdate();
        }
        AdvanceComponents(dt);
        ApplyDestroys();
        if (pendingScene is not null)
        {
            var next = pendingScene;
            pendingScene = null;
            LoadNow(next);
        }
        Time.FrameCount++;
        SaveIfChanged();
    }

    private void SaveIfChanged()
    {
        if (Prefs.HasUnsavedChanges) Prefs.Save();
    }

    private static bool Callable(Behaviour b) => b.Started && b.Enabled && b.IsAlive && b.GameObject.ActiveInHierarchy;

    private void RunPendingStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (!b.IsAlive) continue;
            if (!b.Enabled || !b.GameObject.ActiveInHierarchy || b.Started) continue;
            b.Started = true;
            b.Start();
        }
        pendingStart.RemoveAll(static b => b.Started || !b.IsAlive);
    }

    private void PhysicsStep()
    {
        Time.InFixedStep = true;
        Time.DeltaTime = GameTime.FixedStep;
        RunPendingStarts();
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (Callable(b)) b.FixedUpdate();
        }
        var events = physics.Step(GameTime.FixedStep);
        foreach (var e in events)
        {
            ContactObserver?.Invoke(e.A, e.B, e.Begin);
            Deliver(e.A, e.B, e.Begin);
            Deliver(e.B, e.A, e.Begin);
        }
        ApplyDestroys();
        Time.InFixedStep = false;
    }

    private static void Deliver(Collider2D self, Collider2D other, bool begin)
    {
        var owner = self.GameObject;
        if (owner.IsDestroyed) return;
        var list = owner.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !Callable(b)) continue;
            if (begin) b.OnTriggerEnter(other);
            else b.OnTriggerExit(other);
        }
    }

    private void DispatchPointers()
    {
        var cam = MainCamera;
        if (cam is null) return;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase is not (TouchPhase.Began or TouchPhase.Ended)) continue;
            var world = cam.ScreenToWorld(new Vector3(touch.Position, 0f));
            var hit = physics.TopmostAt(new Vector2(world.X, world.Y), PointerPriority)?.GameObject;
            if (touch.Phase == TouchPhase.Began)
            {
                pressed[touch.FingerId] = hit;
                if (hit is not null) Call(hit, static b => b.OnPress());
            }
            else
            {
                var downOn = pressed[touch.FingerId];
                pressed[touch.FingerId] = null;
                if (hit is null) continue;
                Call(hit, static b => b.OnRelease());
                if (downOn == hit && hit.IsAlive) Call(hit, static b => b.OnClick());
            }
        }
    }

    private static void Call(GameObject o, Action<Behaviour> call)
    {
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && Callable(b)) call(b);
    }

    /// <summary>UI graphics sit above world sprites; within each, the higher sorting order wins.</summary>
    private static int PointerPriority(Collider2D c)
    {
        var o = c.GameObject;
        if (o.GetComponent<UIImage>() is { } img) return 1_000_000 + img.SortingOrder;
        if (o.GetComponent<TextLabel>() is { } text) return 1_000_000 + text.SortingOrder;
        if (o.GetComponent<SpriteRenderer>() is { } sr) return sr.SortingOrder;
        return int.MinValue + 1;
    }

    private void AdvanceComponents(float dt)
    {
        foreach (var a in audioSources)
            if (a.GameObject.ActiveInHierarchy) a.Advance(dt);
        foreach (var an in animators)
            if (an.GameObject.ActiveInHierarchy) an.Advance(dt);
        foreach (var ps in particleSystems)
            if (ps.GameObject.ActiveInHierarchy) ps.Simulate(dt, visualRandom);
    }
}
