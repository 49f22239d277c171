namespace Twinglow.Engine;

/// <summary>A trigger collider; contacts begin and end after each physics step.</summary>
public abstract class Collider2D : Component
{
    internal int Id;

    /// <summary>The broad phase's place for this collider in the current step, and the step it was placed in.</summary>
    internal int SweepSlot, SweepRound;

    /// <summary>Centre offset from the object in local units; it scales and turns with the object.</summary>
    public Vector2 Offset { get; set; }
    /// <summary>Kept for authored content: every collider reports trigger contacts whatever its value.</summary>
    public bool IsTrigger { get; set; } = true;

    /// <summary>World centre of the shape.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var t = Transform;
            return CenterAt(t.Position, t.Rotation, t.LossyScale);
        }
    }

    /// <summary>The world centre for the object's world position, rotation and scale.</summary>
    internal Vector2 CenterAt(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var local = new Vector3(Offset.X * scale.X, Offset.Y * scale.Y, 0f);
        var p = position + Vector3.Transform(local, rotation);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether the world point lies inside the shape.</summary>
    public abstract bool Contains(Vector2 worldPoint);
}
