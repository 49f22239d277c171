namespace Twinglow.Engine;

/// <summary>
/// A scene object: a name, a tag, an own active flag, a transform and a list of components.
/// It belongs to a runtime once it has been added to a scene or instantiated from a template.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();

    /// <summary>Creates a detached, active object with the given name and tag.</summary>
    public GameObject(string name, string tag = Tags.Untagged)
    {
        Name = name;
        Tag = tag;
        Transform = new Transform(this);
    }

    /// <summary>The object's name, as <see cref="GameRuntime.Find"/> looks it up.</summary>
    public string Name { get; set; }
    /// <summary>The object's tag, as the tag finds look it up.</summary>
    public string Tag { get; set; }
    /// <summary>
    /// Whether keyboard and gamepad focus may rest on this object when it can be pressed. An object that plays no
    /// part in a screen's choices (a pause button over the course) turns it off; the pointer and the bound
    /// shortcuts still press it.
    /// </summary>
    public bool Focusable { get; set; } = true;
    /// <summary>
    /// Whether the focus starts here when this object is shown: a screen's main choice (a Play button under a
    /// smaller one in the corner). The focus then still walks from it in reading order; while no object so marked
    /// can take focus, it starts at the first in reading order.
    /// </summary>
    public bool FocusFirst { get; set; }
    /// <summary>The object's placement and its place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Own flag and every parent's flag.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return true;
        }
    }

    /// <summary>False once the object has been destroyed (at the end of the frame or step that asked for it).</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool IsDestroyed { get; set; }
    internal bool DestroyRequested { get; set; }
    /// <summary>The last physics step that found a body on this object.</summary>
    internal long BodyStep;
    internal GameRuntime? Runtime { get; set; }

    /// <summary>Kept across scene loads (set through the runtime's DontDestroyOnLoad).</summary>
    public bool SurvivesLoads { get; internal set; }

    internal List<Component> Components => components;

    /// <summary>A reference counts as empty when it is null or its object has been destroyed.</summary>
    public static implicit operator bool(GameObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Attaches a new component of type T. On an active object in a running scene, a new behaviour's creation call point runs at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Runtime?.OnComponentAdded(c);
        return c;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The component of type T on this object; throws a clear error when it is missing.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Object \"{Name}\" has no {typeof(T).Name}");

    /// <summary>Depth-first search of this object and its descendants (active ones unless includeInactive).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Collects components of type T from this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t) results.Add(t);
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The components of type T on this object and its descendants, depth first, in a new array.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Sets the object's own active flag. When that changes whether it is active in the hierarchy, activation runs the creation call point of behaviours not yet created and deactivation stops the timed routines of inactive objects.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        bool wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) Runtime?.OnActiveChanged(this, isActive);
    }

    /// <summary>Makes the given object a child of this one, keeping its local placement.</summary>
    public GameObject AddChild(GameObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPosition: false);
        return child;
    }

    /// <summary>The object's name, for messages.</summary>
    public override string ToString() => $"GameObject \"{Name}\"";
}
