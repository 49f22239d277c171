using System.IO.Compression;

namespace Twinglow.Engine;

/// <summary>
/// A recorded run as a file: the magic "TGRP", the format version, then Brotli-compressed the header, the frames, the
/// game's attachment and a checksum of them. Frames are written as changes: a time step, a position or a pointer is written only when it
/// differs from the one before, and then as the bits that differ, so an idle frame takes one byte before
/// compression. Reading trusts nothing: whatever is wrong with a file comes out as a <see cref="ReplayException"/>.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>The version of the layout this build writes and reads.</summary>
    public const int FormatVersion = 2;

    /// <summary>Most bytes the header and frames may unpack to.</summary>
    public const int MaxUnpackedBytes = 64 << 20;

    /// <summary>Most bytes of the game's own data a file carries.</summary>
    public const int MaxAttachmentBytes = 4 << 20;

    /// <summary>Longest text (version, mode, skin, outcome, placement) in UTF-8 bytes.</summary>
    public const int MaxTextBytes = 256;

    private static ReadOnlySpan<byte> Magic => "TGRP"u8;

    /// <summary>
    /// A file of the given header and frames; the header's frame count must match the frames. The attachment is
    /// the game's own data about the run (what it needs to start the run again), carried as it is.
    /// </summary>
    public ReplayFile(ReplayHeader header, ReplayFrames frames, byte[]? attachment = null)
    {
        attachment ??= [];
        if (attachment.Length > MaxAttachmentBytes)
            throw new ArgumentException($"The attachment is {attachment.Length} bytes; at most {MaxAttachmentBytes} are allowed", nameof(attachment));
        Attachment = attachment;
        if (header.Outcome.Frames != frames.Count)
            throw new ArgumentException($"The header names {header.Outcome.Frames} frames but {frames.Count} are given", nameof(header));
        Header = header;
        Frames = frames;
    }

    /// <summary>What the file says about its run.</summary>
    public ReplayHeader Header { get; }

    /// <summary>The recorded frames.</summary>
    public ReplayFrames Frames { get; }

    /// <summary>The game's own data about the run; empty when it gave none.</summary>
    public byte[] Attachment { get; }

    /// <summary>Writes the file to the stream (left open).</summary>
    public void Write(Stream output)
    {
        var payload = new MemoryStream();
        using (var w = new BinaryWriter(payload, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            ReplayCodec.WriteHeader(w, Header);
            ReplayCodec.WriteFrames(w, Frames);
            ReplayCodec.WriteAttachment(w, Attachment);
        }
        var hash = new Fnv64();
        hash.Add(payload.GetBuffer().AsSpan(0, (int)payload.Length));
        payload.Write(BitConverter.GetBytes(hash.Value));

        output.Write(Magic);
        output.WriteByte(FormatVersion);
        using var brotli = new BrotliStream(output, CompressionLevel.SmallestSize, leaveOpen: true);
        brotli.Write(payload.GetBuffer(), 0, (int)payload.Length);
    }

    /// <summary>
    /// Reads a file from the stream, taking at most <paramref name="maxBytes"/> bytes of it. A file that is too
    /// large, not a replay, of another format version, damaged or truncated throws a <see cref="ReplayException"/>
    /// whose message names what is wrong.
    /// </summary>
    public static ReplayFile Read(Stream input, long maxBytes)
    {
        byte[] packed = ReadBounded(input, maxBytes);
        if (packed.Length < Magic.Length + 1 || !packed.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayException("not a Twinglow replay (it does not start with TGRP)");
        int version = packed[Magic.Length];
        if (version != FormatVersion)
            throw new ReplayException($"replay format version {version}; this build reads version {FormatVersion}");
        byte[] payload = Unpack(packed, Magic.Length + 1);
        if (payload.Length < sizeof(ulong)) throw new ReplayException("replay is truncated: it ends before its header");
        int body = payload.Length - sizeof(ulong);
        var hash = new Fnv64();
        hash.Add(payload.AsSpan(0, body));
        if (BitConverter.ToUInt64(payload, body) != hash.Value)
            throw new ReplayException("replay is damaged or truncated: its checksum does not match");
        using var r = new BinaryReader(new MemoryStream(payload, 0, body, writable: false));
        try
        {
            var header = ReplayCodec.ReadHeader(r);
            var frames = ReplayCodec.ReadFrames(r, header.Outcome.Frames);
            var attachment = ReplayCodec.ReadAttachment(r);
            if (r.BaseStream.Position != body) throw new ReplayException("replay is damaged: bytes follow its last frame");
            return new ReplayFile(header, frames, attachment);
        }
        catch (EndOfStreamException e)
        {
            throw new ReplayException("replay is truncated: it ends inside its frames", e);
        }
        catch (FormatException e)
        {
            throw new ReplayException("replay is damaged: a number in it is malformed", e);
        }
    }

    private static byte[] ReadBounded(Stream input, long maxBytes)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        try
        {
            int n;
            // One byte past the limit is enough to know a file is too large.
            while ((n = input.Read(chunk, 0, Room(chunk.Length, maxBytes - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > maxBytes) throw new ReplayException($"replay is larger than {maxBytes} bytes");
            }
        }
        catch (IOException e)
        {
            throw new ReplayException($"replay could not be read: {e.Message}", e);
        }
        return buffer.ToArray();
    }

    private static int Room(int chunk, long left) => left >= chunk ? chunk : (int)Math.Max(left, 0) + 1;

    private static byte[] Unpack(byte[] packed, int offset)
    {
        var unpacked = new MemoryStream();
        var chunk = new byte[81920];
        try
        {
            using var brotli = new BrotliStream(new MemoryStream(packed, offset, packed.Length - offset), CompressionMode.Decompress);
            int n;
            while ((n = brotli.Read(chunk, 0, chunk.Length)) > 0)
            {
                unpacked.Write(chunk, 0, n);
                if (unpacked.Length > MaxUnpackedBytes) throw new ReplayException($"replay unpacks to more than {MaxUnpackedBytes} bytes");
            }
        }
        catch (InvalidDataException e)
        {
            throw new ReplayException("replay is damaged: its compressed data does not unpack", e);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            throw new ReplayException("replay is damaged: its compressed data does not unpack", e);
        }
        return unpacked.ToArray();
    }
}
