namespace Twinglow.Engine;

/// <summary>Deterministic draws from a seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    private const int FloatSteps = 1 << 24;
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public int Int(int min, int max) => max <= min ? min : (int)random.NextInt64(min, (long)max + 1);

    public float Float(float min, float max) => min + (max - min) * (random.Next(FloatSteps + 1) / (float)FloatSteps);
}
