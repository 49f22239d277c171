namespace Twinglow.Engine;

/// <summary>Deterministic draws from a seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    private const int FloatSteps = 1 << 24;
    private readonly Random random;

    /// <summary>Draws from the given seed; the same seed gives the same draws.</summary>
    public SeededRandom(int seed) => random = new Random(seed);

    /// <summary>An integer from min to max, both included (min when max is not above it).</summary>
    public int Int(int min, int max) => max <= min ? min : (int)random.NextInt64(min, (long)max + 1);

    /// <summary>A float from min to max, both included, in 2^24 even steps.</summary>
    public float Float(float min, float max) => min + (max - min) * (random.Next(FloatSteps + 1) / (float)FloatSteps);
}
