namespace Twinglow.Engine;

/// <summary>A live particle of a particle system, in world space.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector2 Position;
    /// <summary>World units per second.</summary>
    public Vector2 Velocity;
    /// <summary>Seconds since emission.</summary>
    public float Age;
    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;
    /// <summary>Size in world units.</summary>
    public float Size;
    /// <summary>Colour chosen at emission.</summary>
    public Color Color;
}
