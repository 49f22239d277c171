namespace Twinglow.Engine;

/// <summary>A circle collider.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units, before the object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The radius times the larger of the object's scale axes.</summary>
    public float WorldRadius => RadiusAt(Transform.LossyScale);

    /// <summary>The world radius for the object's world scale.</summary>
    internal float RadiusAt(Vector3 scale) => Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    /// <inheritdoc />
    public override bool Contains(Vector2 worldPoint) => Vector2.DistanceSquared(worldPoint, WorldCenter) <= WorldRadius * WorldRadius;
}
