namespace Twinglow.Engine;

/// <summary>Returns queued values first (clamped to the asked bounds), then seeded draws.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> ints = new();
    private readonly Queue<float> floats = new();
    private readonly SeededRandom fallback;

    public ScriptedRandom(int seed = 1) => fallback = new SeededRandom(seed);

    public void QueueInt(params int[] values) { foreach (var v in values) ints.Enqueue(v); }
    public void QueueFloat(params float[] values) { foreach (var v in values) floats.Enqueue(v); }

    public int Int(int min, int max) => ints.Count > 0 ? Math.Clamp(ints.Dequeue(), min, max) : fallback.Int(min, max);

    public float Float(float min, float max) => floats.Count > 0 ? Math.Clamp(floats.Dequeue(), min, max) : fallback.Float(min, max);
}
