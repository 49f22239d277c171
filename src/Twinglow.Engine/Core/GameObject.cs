namespace Twinglow.Engine;

/// <summary>
/// A scene object: a name, a tag, an own active flag, a transform and a list of components.
/// It belongs to a runtime once it has been added to a scene or instantiated from a template.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();

    public GameObject(string name, string tag = Tags.Untagged)
    {
        Name = name;
        Tag = tag;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; }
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
    internal GameRuntime? Runtime { get; set; }

    /// <summary>Kept across scene loads (set through the runtime's DontDestroyOnLoad).</summary>
    public bool SurvivesLoads { get; internal set; }

    internal List<Component> Components => components;

    /// <summary>A reference counts as empty when it is null or its object has been destroyed.</summary>
    public static implicit operator bool(GameObject? o) => o is not null && !o.IsDestroyed;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Runtime?.OnComponentAdded(c);
        return c;
    }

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

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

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

    public override string ToString() => $"GameObject \"{Name}\"";
}
