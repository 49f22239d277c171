/*
 * Keeps the flat lists that the frame loop, the physics step and the finds walk, and moves objects
 * into and out of them. A new tree is entered by Register and Track, then its active behaviours
 * are awoken and queued in pendingStart for their Start call. Leaving takes two stages: Destroy
 * only marks and queues, and ApplyDestroys later detaches, marks as destroyed and has Compact
 * purge the lists. While buildingScene is set nothing is awoken here, because LoadNow does it in
 * one pass once the scene stands.
 */
namespace Twinglow.Engine;

public sealed partial class GameRuntime
{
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

    /// <summary>
    /// Builds a template into the current scene at the given placement and runs the creation call point of
    /// every active behaviour in it before returning.
    /// </summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        var root = template.Build();
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        // The placement is set before this call, so that Awake already sees the final position and
        // rotation.
        RegisterTree(root, runCreation: true);
        return root;
    }

    /// <summary>Destroys the object and its children at the end of the current frame or physics step.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed || target.DestroyRequested) return;
        // The whole subtree is marked at once, so the finds skip it from now on, but only its top
        // is queued. A later Destroy on one of its children returns early.
        MarkDestroyRequested(target);
        destroyQueue.Add(target);
    }

    /// <summary>Keeps the object's whole tree (from its root) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target)
    {
        // The flag goes on the root because scene loads and world shifts look only there.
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
        // Count is read afresh on each pass, so behaviours that an Awake call adds are covered
        // too; the Awoken check keeps those already awoken by a nested call from a second one.
        for (int i = firstBehaviour; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Awoken && b.IsAlive && b.GameObject.ActiveInHierarchy) Awake(b);
        }
    }

    /// <summary>
    /// Enters parents before their children, which is also the order in which RegisterTree awakes
    /// them.
    /// </summary>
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
            // A component type without a case above ends up in the physics world.
            default: physics.Add(c); break;
        }
    }

    private void Awake(Behaviour b)
    {
        // Flag and queue entry come before the call: code run by Awake cannot awake this behaviour
        // again, and anything it creates queues for Start behind it.
        b.Awoken = true;
        pendingStart.Add(b);
        b.Awake();
    }

    internal void OnActiveChanged(GameObject o, bool active)
    {
        // An object not yet registered has no runtime and is awoken, if active, when its tree is
        // registered.
        if (o.Runtime is null || buildingScene) return;
        if (active) AwakeSubtree(o);
        else Routines.StopInactive();
    }

    private void AwakeSubtree(GameObject o)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components)
        {
            if (c is not Behaviour b) continue;
            // The first activation gives Awake alone; OnActivated comes only with later ones, and
            // only to enabled behaviours.
            if (!b.Awoken) Awake(b);
            else if (b.Enabled && b.IsAlive) b.OnActivated();
        }
        foreach (var child in o.Transform.Children) AwakeSubtree(child.GameObject);
    }

    private void ApplyDestroys()
    {
        if (destroyQueue.Count == 0) return;
        foreach (var o in destroyQueue)
        {
            // Detaching first takes the object out of a parent that lives on.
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

    /// <summary>
    /// RemoveAll keeps the survivors in order, so the lists stay in creation order and a find still
    /// returns the earliest match.
    /// </summary>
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
}
