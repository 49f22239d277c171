namespace Twinglow.Engine;

/// <summary>Anything attached to a scene object.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    /// <summary>The object this component is attached to; throws when it is attached to none.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Disabled components are neither drawn nor called.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>False once the owning object has been destroyed.</summary>
    public bool IsAlive => gameObject is not null && !gameObject.IsDestroyed;

    /// <summary>A reference counts as empty when it is null or its object has been destroyed.</summary>
    public static implicit operator bool(Component? c) => c is not null && c.IsAlive;

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>The first component of type T on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
