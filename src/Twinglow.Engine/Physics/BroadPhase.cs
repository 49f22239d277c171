namespace Twinglow.Engine;

/// <summary>
/// Sort and sweep along the climb axis: the colliders of a step are ordered by the bottom of their bounds and
/// swept upwards, so each is compared only with those whose bounds it meets vertically. Pairs of two colliders
/// without a body never touch anything that moves and are skipped. The order is kept from one step to the next:
/// things move little in a step, so putting it right again costs about one pass rather than a full sort.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>Above this many colliders new to the order in one step (a scene being built), a full sort is cheaper.</summary>
    private const int MostInserted = 32;

    private struct Entry
    {
        public Collider2D Collider;
        public GameObject Owner;
        public Vector2 Min, Max;
        public bool Moves;
        /// <summary>The entry's place in the last step's order, or -1 for a collider new to it.</summary>
        public int LastRank;
    }

    private Entry[] entries = new Entry[256];
    private float[] keys = new float[256];
    private int[] order = new int[256];
    /// <summary>Each entry's place in the order, by entry, for this step and the last.</summary>
    private int[] rank = new int[256], lastRank = new int[256];
    private int[] atRank = new int[256];
    private int lastCount;
    private int[] activeMoving = new int[256];
    private int[] activeStill = new int[256];
    private long[] pairs = new long[256];
    // Colliders start at round 0, which is then never the last one.
    private int round = 1;

    /// <summary>
    /// The candidate pairs of the last sweep, in no particular order: the smaller place in the step's list in the
    /// high half, the larger in the low half, so sorting them gives the order of a plain all-pairs search.
    /// </summary>
    public long[] Pairs => pairs;

    public int PairCount { get; private set; }

    public Collider2D Collider(int index) => entries[index].Collider;

    /// <summary>Starts a step of up to <paramref name="count"/> colliders; grows only when the scene gains colliders.</summary>
    public void Begin(int count)
    {
        round++;
        if (count <= entries.Length) return;
        int size = Math.Max(count, entries.Length * 2);
        Array.Resize(ref entries, size);
        Array.Resize(ref lastRank, size);
        rank = new int[size];
        atRank = new int[size];
        keys = new float[size];
        order = new int[size];
        activeMoving = new int[size];
        activeStill = new int[size];
    }

    public void Set(int index, Collider2D collider, Vector2 min, Vector2 max, bool moves)
    {
        int last = collider.SweepRound == round - 1 ? lastRank[collider.SweepSlot] : -1;
        entries[index] = new Entry { Collider = collider, Owner = collider.GameObject, Min = min, Max = max, Moves = moves, LastRank = last };
        collider.SweepSlot = index;
        collider.SweepRound = round;
    }

    /// <summary>Finds every pair among the first <paramref name="count"/> entries whose bounds meet and of which one moves.</summary>
    public void FindPairs(int count)
    {
        PairCount = 0;
        Order(count);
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
    }

    /// <summary>
    /// Puts the step's entries in order of their bottoms: last step's order with the colliders gone left out and the
    /// new ones after it, then an insertion sort, which moves each entry only past those it overtook.
    /// </summary>
    private void Order(int count)
    {
        Array.Fill(atRank, -1, 0, lastCount);
        for (int i = 0; i < count; i++)
            if (entries[i].LastRank >= 0) atRank[entries[i].LastRank] = i;
        int n = 0;
        for (int r = 0; r < lastCount; r++)
            if (atRank[r] >= 0) order[n++] = atRank[r];
        int kept = n;
        for (int i = 0; i < count; i++)
            if (entries[i].LastRank < 0) order[n++] = i;
        for (int k = 0; k < count; k++) keys[k] = entries[order[k]].Min.Y;
        if (count - kept > MostInserted) Array.Sort(keys, order, 0, count);
        else InsertionSort(count);
        for (int k = 0; k < count; k++) rank[order[k]] = k;
        (rank, lastRank) = (lastRank, rank);
        lastCount = count;
    }

    private void InsertionSort(int count)
    {
        for (int k = 1; k < count; k++)
        {
            float key = keys[k];
            if (keys[k - 1] <= key) continue;
            int index = order[k];
            int j = k - 1;
            for (; j >= 0 && keys[j] > key; j--)
            {
                keys[j + 1] = keys[j];
                order[j + 1] = order[j];
            }
            keys[j + 1] = key;
            order[j + 1] = index;
        }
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
