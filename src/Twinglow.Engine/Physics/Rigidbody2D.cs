namespace Twinglow.Engine;

/// <summary>A body moved by its velocity every physics step. There is no gravity.</summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second about the depth axis.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Fraction of the velocity lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Divides the push of point effectors.</summary>
    public float Mass { get; set; } = 1f;
}
