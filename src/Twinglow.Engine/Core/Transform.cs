namespace Twinglow.Engine;

/// <summary>Position, rotation and local scale of an object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }
    /// <summary>The parent transform, or null at the root.</summary>
    public Transform? Parent { get; private set; }
    /// <summary>The children in order; enumerating it allocates nothing.</summary>
    public ChildList Children => new(children);
    /// <summary>Number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition { get; set; }
    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The child at the given index; throws, naming the object, when there is none.</summary>
    public Transform GetChild(int index) =>
        index >= 0 && index < children.Count
            ? children[index]
            : throw new InvalidOperationException($"\"{GameObject.Name}\" has no child at index {index}");

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Product of the local scales up the hierarchy.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>World rotation about the depth axis, in degrees.</summary>
    public float AngleZ => Mathf.AngleZ(Rotation);

    /// <summary>The object's own downward axis in world space (its rotation applies, its scale does not).</summary>
    public Vector3 Down => Vector3.Transform(-Vector3.UnitY, Rotation);

    /// <summary>Converts a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = LocalPosition + Vector3.Transform(local * LocalScale, LocalRotation);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    /// <summary>Converts a world point to this transform's local space (an axis scaled to zero maps to 0).</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var unrotated = Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(LocalRotation));
        return new Vector3(
            LocalScale.X == 0 ? 0 : unrotated.X / LocalScale.X,
            LocalScale.Y == 0 ? 0 : unrotated.Y / LocalScale.Y,
            LocalScale.Z == 0 ? 0 : unrotated.Z / LocalScale.Z);
    }

    /// <summary>Rotates about the depth axis by the given degrees.</summary>
    public void RotateZ(float degrees) => LocalRotation = LocalRotation * Mathf.RotationZ(degrees);

    /// <summary>Moves this transform under the given parent (null: to the root), by default keeping its world position and rotation. Throws when the parent is its own descendant. A detached object that joins a running scene is registered and its behaviours created.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"\"{GameObject.Name}\" cannot become its own descendant");
        var worldPos = Position;
        var worldRot = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        var runtime = parent?.GameObject.Runtime;
        if (runtime is not null && GameObject.Runtime is null) runtime.RegisterTree(GameObject, runCreation: true);
    }
}
