namespace Twinglow.Engine;

/// <summary>A box collider that turns with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Size in local units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Half the size in world units, after the object's scale.</summary>
    public Vector2 HalfExtents => HalfExtentsAt(Transform.LossyScale);

    /// <summary>Half the size in world units for the object's world scale.</summary>
    internal Vector2 HalfExtentsAt(Vector3 scale) => new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * 0.5f;

    /// <summary>World angle in radians.</summary>
    public float Angle => Transform.AngleZ * Mathf.Deg2Rad;

    /// <inheritdoc />
    public override bool Contains(Vector2 worldPoint)
    {
        var local = ToLocal(worldPoint);
        var h = HalfExtents;
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y;
    }

    /// <summary>The world point in the box's own frame, centred on the box.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        var d = worldPoint - WorldCenter;
        float a = -Angle, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }
}
