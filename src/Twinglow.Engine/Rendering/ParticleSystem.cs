namespace Twinglow.Engine;

/// <summary>
/// Emits particles at its object's position into world space. The runtime simulates them every frame
/// from a fixed pool, so a running system allocates nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] pool = new Particle[64];
    private float emitDebt;

    /// <summary>The colour each particle starts in.</summary>
    public ParticleColor StartColor { get; set; } = ParticleColor.Single(Color.White);
    /// <summary>Particles emitted per second.</summary>
    public float EmissionRate { get; set; } = 20f;
    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.6f;
    /// <summary>Speed in world units per second, in a random direction.</summary>
    public float StartSpeed { get; set; } = 0.4f;
    /// <summary>Size in world units of each particle.</summary>
    public float StartSize { get; set; } = 0.3f;
    /// <summary>Whether new particles are emitted; live ones go on either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles
    {
        get => pool.Length;
        set => pool = new Particle[Math.Max(1, value)];
    }

    /// <summary>Number of live particles.</summary>
    public int Count { get; private set; }

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, Count);

    /// <summary>Moves the live particles with the world.</summary>
    internal void Shift(Vector2 offset)
    {
        for (int i = 0; i < Count; i++) pool[i].Position += offset;
    }

    internal void Simulate(float dt, System.Random visual)
    {
        for (int i = 0; i < Count; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--Count];
                i--;
                continue;
            }
            p.Position += p.Velocity * dt;
        }
        if (!Emitting || EmissionRate <= 0f) return;
        emitDebt += EmissionRate * dt;
        var origin = Transform.Position;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            if (Count == pool.Length) continue;
            float angle = (float)(visual.NextDouble() * Math.PI * 2);
            var c = StartColor.RandomBetweenTwo && visual.Next(2) == 1 ? StartColor.Second : StartColor.First;
            pool[Count++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed,
                Lifetime = Lifetime,
                Size = StartSize,
                Color = c,
            };
        }
    }
}
