namespace Twinglow.Engine;

/// <summary>The 64-bit FNV-1a hash, fed piece by piece: cheap, allocation-free, and the same on every machine.</summary>
internal struct Fnv64()
{
    private const ulong Prime = 1099511628211UL;

    /// <summary>The hash of everything fed so far.</summary>
    public ulong Value { readonly get; private set; } = 14695981039346656037UL;

    public void Add(byte b) => Value = (Value ^ b) * Prime;

    public void Add(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) Add(b);
    }

    public void Add(uint v)
    {
        for (int i = 0; i < 4; i++) Add((byte)(v >> (8 * i)));
    }

    public void Add(ulong v)
    {
        Add((uint)v);
        Add((uint)(v >> 32));
    }

    public void Add(float v) => Add(BitConverter.SingleToUInt32Bits(v));

    public void Add(bool v) => Add(v ? (byte)1 : (byte)0);

    public void Add(string text)
    {
        Add((uint)text.Length);
        foreach (char c in text) Add((uint)c);
    }
}
