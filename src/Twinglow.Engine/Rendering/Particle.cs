using System.Numerics;

namespace Twinglow.Engine;

/// <summary>A live particle of a particle system, in world space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
