using System.Buffers.Binary;

namespace Twinglow.Desktop.Art;

/// <summary>
/// A Windows icon file holding PNG images as they are: a six-byte header, one sixteen-byte entry per image,
/// then the images. Windows Vista and later read PNG entries of any size.
/// </summary>
public static class IcoFile
{
    public static byte[] Pack(IReadOnlyList<int> sizes, IReadOnlyList<byte[]> pngs)
    {
        if (sizes.Count != pngs.Count) throw new ArgumentException("one size per image", nameof(sizes));
        int headers = 6 + 16 * pngs.Count;
        int total = headers;
        foreach (var png in pngs) total += png.Length;

        var file = new byte[total];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pngs.Count);
        int offset = headers;
        for (int i = 0; i < pngs.Count; i++)
        {
            var entry = span.Slice(6 + 16 * i, 16);
            // A side of 256 is stored as 0.
            entry[0] = (byte)(sizes[i] >= 256 ? 0 : sizes[i]);
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)pngs[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            pngs[i].CopyTo(span[offset..]);
            offset += pngs[i].Length;
        }
        return file;
    }
}
