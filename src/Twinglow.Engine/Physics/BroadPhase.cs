namespace Twinglow.Engine;

/// <summary>
/// Sort and sweep along the climb axis: the colliders of a step are sorted by the bottom of their bounds and
/// swept upwards, so each is compared only with those whose bounds it meets vertically. Pairs of two colliders
/// without a body never touch anything that moves and are skipped. The pairs come out sorted by the colliders'
/// places in the step's list, the order a plain all-pairs search would find them in.
/// </summary>
internal sealed class BroadPhase
{
    private struct Entry
    {
        public Collider2D Collider;
        public GameObject Owner;
        public Vector2 Min, Max;
        public bool Moves;
    }

    private Entry[] entries = new Entry[256];
    private float[] keys = new float[256];
    private int[] order = new int[256];
    private int[] activeMoving = new int[256];
    private int[] activeStill = new int[256];
    private long[] pairs = new long[256];

    /// <summary>The candidate pairs of the last sweep: first index in the high half, second in the low half.</summary>
    public long[] Pairs => pairs;

    public int PairCount { get; private set; }

    public Collider2D Collider(int index) => entries[index].Collider;

    /// <summary>Makes room for <paramref name="count"/> colliders; grows only when the scene gains colliders.</summary>
    public void EnsureCapacity(int count)
    {
        if (count <= entries.Length) return;
        int size = Math.Max(count, entries.Length * 2);
        Array.Resize(ref entries, size);
        keys = new float[size];
        order = new int[size];
        activeMoving = new int[size];
        activeStill = new int[size];
    }

    public void Set(int index, Collider2D collider, Vector2 min, Vector2 max, bool moves) =>
        entries[index] = new Entry { Collider = collider, Owner = collider.GameObject, Min = min, Max = max, Moves = moves };

    /// <summary>Finds every pair among the first <paramref name="count"/> entries whose bounds meet and of which one moves.</summary>
    public void FindPairs(int count)
    {
        PairCount = 0;
        for (int i = 0; i < count; i++)
        {
            keys[i] = entries[i].Min.Y;
            order[i] = i;
        }
        Array.Sort(keys, order, 0, count);
        int moving = 0, still = 0;
        for (int k = 0; k < count; k++)
        {
            int i = order[k];
            ref readonly var e = ref entries[i];
            float bottom = e.Min.Y;
            moving = Sweep(activeMoving, moving, i, in e, bottom);
            if (e.Moves) still = Sweep(activeStill, still, i, in e, bottom);
            else Prune(activeStill, ref still, bottom);
            if (e.Moves) activeMoving[moving++] = i;
            else activeStill[still++] = i;
        }
        Array.Sort(pairs, 0, PairCount);
    }

    /// <summary>Drops the active entries that end below <paramref name="bottom"/> and pairs the rest with entry i.</summary>
    private int Sweep(int[] active, int count, int i, in Entry e, float bottom)
    {
        for (int a = count - 1; a >= 0; a--)
        {
            int j = active[a];
            ref readonly var other = ref entries[j];
            if (other.Max.Y < bottom)
            {
                active[a] = active[--count];
                continue;
            }
            if (other.Max.X < e.Min.X || other.Min.X > e.Max.X || other.Owner == e.Owner) continue;
            AddPair(Math.Min(i, j), Math.Max(i, j));
        }
        return count;
    }

    private void Prune(int[] active, ref int count, float bottom)
    {
        for (int a = count - 1; a >= 0; a--)
            if (entries[active[a]].Max.Y < bottom) active[a] = active[--count];
    }

    private void AddPair(int first, int second)
    {
        if (PairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[PairCount++] = ((long)first << 32) | (uint)second;
    }
}
