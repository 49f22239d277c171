namespace Twinglow.Engine;

/// <summary>Returns queued values first (clamped to the asked bounds), then seeded draws.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> ints = new();
    private readonly Queue<float> floats = new();
    private readonly SeededRandom fallback;

    /// <summary>Once the queues are empty, draws come from a generator seeded with the given seed.</summary>
    public ScriptedRandom(int seed = 1) => fallback = new SeededRandom(seed);

    /// <summary>Queues integers to return next, in order.</summary>
    public void QueueInt(params int[] values) { foreach (var v in values) ints.Enqueue(v); }
    /// <summary>Queues floats to return next, in order.</summary>
    public void QueueFloat(params float[] values) { foreach (var v in values) floats.Enqueue(v); }

    /// <summary>The next queued integer clamped to the bounds, else a seeded draw.</summary>
    public int Int(int min, int max) => ints.Count > 0 ? Math.Clamp(ints.Dequeue(), min, max) : fallback.Int(min, max);

    /// <summary>The next queued float clamped to the bounds, else a seeded draw.</summary>
    public float Float(float min, float max) => floats.Count > 0 ? Math.Clamp(floats.Dequeue(), min, max) : fallback.Float(min, max);
}
