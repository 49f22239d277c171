namespace Twinglow.Engine;

/// <summary>While enabled, pushes the bodies within its radius away from its object every physics step.</summary>
public sealed class PointEffector2D : Component
{
    /// <summary>Acceleration in world units per second squared at the centre, falling off to zero at the radius.</summary>
    public float Force { get; set; } = 40f;
    /// <summary>Reach in world units.</summary>
    public float Radius { get; set; } = 2f;
}
