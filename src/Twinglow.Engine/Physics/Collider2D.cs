namespace Twinglow.Engine;

/// <summary>A trigger collider; contacts begin and end after each physics step.</summary>
public abstract class Collider2D : Component
{
    internal int Id;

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
            var s = t.LossyScale;
            var local = new Vector3(Offset.X * s.X, Offset.Y * s.Y, 0f);
            var p = t.Position + Vector3.Transform(local, t.Rotation);
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Whether the world point lies inside the shape.</summary>
    public abstract bool Contains(Vector2 worldPoint);
}
