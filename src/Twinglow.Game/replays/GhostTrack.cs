namespace Twinglow.Game.Replays;

/// <summary>
/// Where the two bulbs of a run were and which colour they showed, one sample per physics step from the run's start:
/// what a ghost needs to ride beside a later attempt. Heights are kept to a hundredth of a unit. Adding a sample
/// allocates only when the buffers double, never per step once they have reached the run's length.
/// </summary>
public sealed class GhostTrack
{
    /// <summary>Most samples a track keeps: an hour of physics steps.</summary>
    public const int MaxSamples = 180_000;

    private const float Scale = 100f;

    private int[] left;
    private int[] right;
    private byte[] flags;

    /// <summary>An empty track sized for <paramref name="expected"/> samples.</summary>
    public GhostTrack(int expected = 3000)
    {
        int size = Math.Clamp(expected, 16, MaxSamples);
        left = new int[size];
        right = new int[size];
        flags = new byte[size];
    }

    /// <summary>Samples held.</summary>
    public int Count { get; private set; }

    /// <summary>Adds one step's sample; dropped once <see cref="MaxSamples"/> are held.</summary>
    public void Add(GhostSample sample)
    {
        if (Count == MaxSamples) return;
        if (Count == left.Length)
        {
            int size = Math.Min(left.Length * 2, MaxSamples);
            Array.Resize(ref left, size);
            Array.Resize(ref right, size);
            Array.Resize(ref flags, size);
        }
        left[Count] = (int)MathF.Round(sample.LeftY * Scale);
        right[Count] = (int)MathF.Round(sample.RightY * Scale);
        flags[Count] = sample.Flags;
        Count++;
    }

    /// <summary>The sample of a step, the last one for steps past the end.</summary>
    public GhostSample this[int step]
    {
        get
        {
            int i = Math.Clamp(step, 0, Math.Max(Count - 1, 0));
            return Count == 0 ? default : new GhostSample(left[i] / Scale, right[i] / Scale, flags[i]);
        }
    }

    /// <summary>Writes the samples as changes from the one before.</summary>
    public void Write(BinaryWriter w)
    {
        w.Write7BitEncodedInt(Count);
        int l = 0, r = 0;
        for (int i = 0; i < Count; i++)
        {
            WriteSigned(w, left[i] - l);
            WriteSigned(w, right[i] - r);
            w.Write(flags[i]);
            (l, r) = (left[i], right[i]);
        }
    }

    /// <summary>Reads what <see cref="Write"/> wrote; a count out of bounds is a <see cref="ReplayException"/>.</summary>
    public static GhostTrack Read(BinaryReader r)
    {
        int count = r.Read7BitEncodedInt();
        if (count < 0 || count > MaxSamples) throw new ReplayException($"replay's ghost holds {count} steps; at most {MaxSamples} are allowed");
        var track = new GhostTrack(count);
        int l = 0, rt = 0;
        for (int i = 0; i < count; i++)
        {
            l += ReadSigned(r);
            rt += ReadSigned(r);
            track.left[i] = l;
            track.right[i] = rt;
            track.flags[i] = r.ReadByte();
        }
        track.Count = count;
        return track;
    }

    private static void WriteSigned(BinaryWriter w, int v) => w.Write7BitEncodedInt((v << 1) ^ (v >> 31));

    private static int ReadSigned(BinaryReader r)
    {
        uint v = (uint)r.Read7BitEncodedInt();
        return (int)(v >> 1) ^ -(int)(v & 1);
    }
}
