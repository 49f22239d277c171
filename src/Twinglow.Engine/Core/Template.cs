namespace Twinglow.Engine;

/// <summary>
/// A named recipe for an object tree. <see cref="GameRuntime.Instantiate"/> builds it into the current scene,
/// names the root "Name(Clone)" and runs the creation call point of every behaviour in it before returning.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    /// <summary>A template with the given name: build fills a fresh root object; position and rotation are its own placement.</summary>
    public Template(string name, Action<GameObject> build, Vector3 position = default, Quaternion? rotation = null)
    {
        Name = name;
        this.build = build;
        Position = position;
        Rotation = rotation ?? Quaternion.Identity;
    }

    /// <summary>The template's name; each instance's root is named "Name(Clone)".</summary>
    public string Name { get; }

    /// <summary>The template's own placement, used when it is instantiated without one.</summary>
    public Vector3 Position { get; }
    /// <summary>The template's own rotation, used when it is instantiated without one.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Builds a detached tree; the runtime registers it.</summary>
    internal GameObject Build()
    {
        var root = new GameObject(Name);
        build(root);
        root.Name = Name + "(Clone)";
        return root;
    }

    /// <summary>The template's name, for messages.</summary>
    public override string ToString() => $"Template \"{Name}\"";
}
