/*
 * Turns a replay's header, frames and attached game data into compact bytes through a BinaryWriter
 * and rebuilds them from a BinaryReader. Write and read methods come in pairs that must handle the
 * same fields in the same order, since the stream holds no field names or separators. The class
 * keeps no state between calls: WriteFrames and ReadFrames each carry the last time step, pointer
 * and finger positions in locals and update them at the same points, so every frame depends on the
 * ones before it. Out-of-range values raise ReplayException, and text or attachments that stop
 * early raise EndOfStreamException.
 */
using System.Text;

namespace Twinglow.Engine;

/// <summary>
/// The layout of a replay's header and frames. Each frame starts with a byte of <see cref="FrameFlags"/> saying
/// what follows; a changed float is written as a varint of its bits XOR the bits it replaces, which is short for
/// nearby values. Reading checks every count and value against the limits a recording can reach.
/// </summary>
internal static class ReplayCodec
{
    /// <summary>
    /// Throws on malformed bytes, where Encoding.UTF8 would silently substitute replacement
    /// characters; ReadText turns that into a ReplayException.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>
    /// These values are part of the stored layout, so renumbering one changes the meaning of
    /// existing data. All eight bits of the byte are taken.
    /// </summary>
    [Flags]
    private enum FrameFlags : byte
    {
        ElapsedChanged = 1,
        Frozen = 2,
        HasPointer = 4,
        PointerMoved = 8,
        /// <summary>
        /// Set when the position differs from the last one written, whereas PointerMoved is copied
        /// from the frame; the two are independent.
        /// </summary>
        PointerChanged = 16,
        Touches = 32,
        KeysOrActions = 64,
        Adverts = 128,
    }

    /// <summary>
    /// Both constants claim the top bit, but of different bytes: this one in a touch's byte,
    /// DuringTick in an advert event's byte.
    /// </summary>
    private const byte SamePosition = 0x80;
    private const byte DuringTick = 0x80;

    public static void WriteHeader(BinaryWriter w, ReplayHeader h)
    {
        WriteText(w, h.GameVersion);
        WriteText(w, h.Mode);
        WriteSigned(w, h.Level);
        WriteSigned(w, h.Seed);
        WriteText(w, h.Skin);
        WriteText(w, h.Outcome.Result);
        WriteSigned(w, h.Outcome.Score);
        WriteSigned(w, h.Outcome.Coins);
        w.Write7BitEncodedInt(h.Outcome.Frames);
    }

    /// <summary>
    /// Reads the fields in exactly the order WriteHeader wrote them; numbers other than the frame
    /// count go through the signed mapping.
    /// </summary>
    public static ReplayHeader ReadHeader(BinaryReader r)
    {
        string version = ReadText(r, "game version");
        string mode = ReadText(r, "mode");
        int level = ReadSigned(r);
        int seed = ReadSigned(r);
        string skin = ReadText(r, "skin");
        string result = ReadText(r, "outcome");
        int score = ReadSigned(r);
        int coins = ReadSigned(r);
        int frames = r.Read7BitEncodedInt();
        // A five-byte varint can decode to a negative int, so the lower bound needs its own check.
        if (frames < 0 || frames > ReplayFrames.MaxFrames)
            throw new ReplayException($"replay names {frames} frames; at most {ReplayFrames.MaxFrames} are allowed");
        return new ReplayHeader(version, mode, level, seed, skin, new ReplayOutcome(result, score, coins, frames));
    }

    /// <summary>
    /// Appends the frames without their count; ReadFrames has to be given it, and the header's
    /// outcome carries a frame count.
    /// </summary>
    public static void WriteFrames(BinaryWriter w, ReplayFrames frames)
    {
        // These baselines must start with the same values as the ones in ReadFrames, or every
        // difference after them decodes wrongly.
        uint elapsedBits = 0;
        var pointer = default(Vector2);
        Span<Vector2> fingers = stackalloc Vector2[InputState.MaxFingers];
        for (int i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            uint bits = BitConverter.SingleToUInt32Bits(f.Elapsed);
            var flags = default(FrameFlags);
            if (bits != elapsedBits) flags |= FrameFlags.ElapsedChanged;
            if (f.Frozen) flags |= FrameFlags.Frozen;
            if (f.HasPointer) flags |= FrameFlags.HasPointer;
            if (f.PointerMoved) flags |= FrameFlags.PointerMoved;
            // A frame without a pointer leaves the baseline alone, so a pointer that returns to
            // the same place costs no position bytes.
            if (f.HasPointer && f.PointerPosition != pointer) flags |= FrameFlags.PointerChanged;
            if (f.TouchCount > 0) flags |= FrameFlags.Touches;
            if (f.KeyMask != 0 || f.ActionCount > 0) flags |= FrameFlags.KeysOrActions;
            if (f.AdvertCount > 0) flags |= FrameFlags.Adverts;
            w.Write((byte)flags);
            // The XOR can set the top bits and then takes up to five bytes; a repeated time step
            // takes none.
            if ((flags & FrameFlags.ElapsedChanged) != 0) w.Write7BitEncodedInt((int)(bits ^ elapsedBits));
            elapsedBits = bits;
            if ((flags & FrameFlags.PointerChanged) != 0) WriteChange(w, ref pointer, f.PointerPosition);
            if (f.TouchCount > 0)
            {
                w.Write((byte)f.TouchCount);
                for (int t = 0; t < f.TouchCount; t++)
                {
                    var touch = frames.GetTouch(i, t);
                    bool same = fingers[touch.FingerId] == touch.Position;
                    // Bits 0-3 hold the finger, bits 4-6 the phase and bit 7 the unmoved mark.
                    // Finger 2 in phase 1 at its old position gives 2 | 0x10 | 0x80 = 0x92, with
                    // no position after it.
                    w.Write((byte)(touch.FingerId | ((int)touch.Phase << 4) | (same ? SamePosition : 0)));
                    if (!same) WriteChange(w, ref fingers[touch.FingerId], touch.Position);
                }
            }
            if ((flags & FrameFlags.KeysOrActions) != 0)
            {
                // The mask and the action count are both written even when one of them is zero,
                // because a single flag covers the two and the reader expects both.
                w.Write7BitEncodedInt(f.KeyMask);
                w.Write((byte)f.ActionCount);
                for (int a = 0; a < f.ActionCount; a++) w.Write((byte)frames.GetAction(i, a));
            }
            if (f.AdvertCount > 0)
            {
                w.Write((byte)f.AdvertCount);
                for (int a = 0; a < f.AdvertCount; a++) WriteAdvert(w, frames.GetAdvert(i, a));
            }
        }
    }

    /// <summary>
    /// Replays the writer's steps, updating the same baselines, and stops at the first invalid
    /// value by throwing, so no partly filled result is returned.
    /// </summary>
    public static ReplayFrames ReadFrames(BinaryReader r, int count)
    {
        var frames = new ReplayFrames(count);
        uint elapsedBits = 0;
        var pointer = default(Vector2);
        var fingers = new Vector2[InputState.MaxFingers];
        for (int i = 0; i < count; i++)
        {
            var flags = (FrameFlags)r.ReadByte();
            // Without the flag the previous bits stay, which repeats the last time step.
            if ((flags & FrameFlags.ElapsedChanged) != 0) elapsedBits ^= (uint)r.Read7BitEncodedInt();
            float elapsed = BitConverter.UInt32BitsToSingle(elapsedBits);
            // XORed bits can form any float, including NaN, infinity or a negative number, so the
            // result is checked before it enters a frame.
            if (!float.IsFinite(elapsed) || elapsed < 0f) throw new ReplayException($"replay frame {i} has an invalid time step");
            // Opens the frame first, since the calls that follow name no frame index.
            frames.BeginFrame(elapsed);
            if ((flags & FrameFlags.Frozen) != 0) frames.SetFrozen();
            if ((flags & FrameFlags.PointerChanged) != 0) ReadChange(r, ref pointer);
            bool hasPointer = (flags & FrameFlags.HasPointer) != 0;
            // The position is passed as zero when there is no pointer, while the local baseline
            // keeps the last real one for later frames.
            frames.SetPointer(hasPointer, (flags & FrameFlags.PointerMoved) != 0, hasPointer ? pointer : default);
            if ((flags & FrameFlags.Touches) != 0) ReadTouches(r, frames, fingers, i);
            if ((flags & FrameFlags.KeysOrActions) != 0) ReadKeysAndActions(r, frames, i);
            if ((flags & FrameFlags.Adverts) != 0) ReadAdverts(r, frames, i);
        }
        return frames;
    }

    private static void ReadTouches(BinaryReader r, ReplayFrames frames, Vector2[] fingers, int frame)
    {
        int n = r.ReadByte();
        if (n > InputState.MaxFingers) throw new ReplayException($"replay frame {frame} holds {n} touches; at most {InputState.MaxFingers} are allowed");
        for (int t = 0; t < n; t++)
        {
            int b = r.ReadByte();
            int id = b & 0x0F, phase = (b >> 4) & 0x07;
            // Four bits allow ids up to 15 and three bits phases up to 7, so both are checked
            // before the id indexes the fingers array.
            if (id >= InputState.MaxFingers || phase > (int)TouchPhase.Canceled)
                throw new ReplayException($"replay frame {frame} holds a touch that is not valid");
            if ((b & SamePosition) == 0) ReadChange(r, ref fingers[id]);
            frames.AddTouch(new Touch(id, fingers[id], (TouchPhase)phase));
        }
    }

    private static void ReadKeysAndActions(BinaryReader r, ReplayFrames frames, int frame)
    {
        int mask = r.Read7BitEncodedInt();
        // A valid mask uses only the lowest KeyCount bits, so it must lie below 1 << KeyCount; the
        // negative test catches a varint that sets the sign bit.
        if (mask < 0 || mask >= 1 << InputState.KeyCount) throw new ReplayException($"replay frame {frame} presses a key that does not exist");
        frames.SetKeyMask(mask);
        int n = r.ReadByte();
        if (n > InputState.MaxQueued) throw new ReplayException($"replay frame {frame} holds {n} actions; at most {InputState.MaxQueued} are allowed");
        for (int a = 0; a < n; a++)
        {
            int action = r.ReadByte();
            if (!Enum.IsDefined((InputAction)action)) throw new ReplayException($"replay frame {frame} holds an action that does not exist");
            frames.AddAction((InputAction)action);
        }
    }

    /// <summary>
    /// The kind sits in the low seven bits and decides which fields follow. A Finished event (3)
    /// during a tick starts with 0x83, then its text, then its result byte.
    /// </summary>
    private static void WriteAdvert(BinaryWriter w, in AdvertEvent e)
    {
        w.Write((byte)((int)e.Kind | (e.DuringTick ? DuringTick : 0)));
        switch (e.Kind)
        {
            case AdvertEventKind.Answer: w.Write(e.Answer); break;
            case AdvertEventKind.Result: w.Write((byte)e.Result); break;
            case AdvertEventKind.Finished:
                WriteText(w, e.Text);
                w.Write((byte)e.Result);
                break;
            default: WriteText(w, e.Text); break;
        }
    }

    private static void ReadAdverts(BinaryReader r, ReplayFrames frames, int frame)
    {
        int n = r.ReadByte();
        if (n > ReplayFrames.MaxAdvertsPerFrame)
            throw new ReplayException($"replay frame {frame} holds {n} advert events; at most {ReplayFrames.MaxAdvertsPerFrame} are allowed");
        for (int a = 0; a < n; a++)
        {
            int b = r.ReadByte();
            var kind = (AdvertEventKind)(b & 0x7F);
            bool duringTick = (b & DuringTick) != 0;
            if (!Enum.IsDefined(kind)) throw new ReplayException($"replay frame {frame} holds an advert event that does not exist");
            // Fields that a kind does not store get fixed fillers. Arguments are evaluated left to
            // right, so a Finished event's text is read before its result, as written.
            var e = kind switch
            {
                AdvertEventKind.Answer => new AdvertEvent(kind, duringTick, "", ShowResult.Finished, r.ReadBoolean()),
                AdvertEventKind.Result => new AdvertEvent(kind, duringTick, "", ReadResult(r, frame), false),
                AdvertEventKind.Finished => new AdvertEvent(kind, duringTick, ReadText(r, "placement"), ReadResult(r, frame), false),
                _ => new AdvertEvent(kind, duringTick, ReadText(r, "placement"), ShowResult.Finished, false),
            };
            frames.AddAdvert(e);
        }
    }

    private static ShowResult ReadResult(BinaryReader r, int frame)
    {
        var result = (ShowResult)r.ReadByte();
        return Enum.IsDefined(result) ? result : throw new ReplayException($"replay frame {frame} holds an advert result that does not exist");
    }

    // A coordinate that moved by a whole number of quarter pixels (a mouse or finger on most window sizes) is
    // written as that number; any other change as the bits that differ. The low bit says which.
    private static void WriteChange(BinaryWriter w, ref Vector2 last, Vector2 now)
    {
        // X goes before Y, the order ReadChange relies on.
        WriteCoordinate(w, last.X, now.X);
        WriteCoordinate(w, last.Y, now.Y);
        last = now;
    }

    private static void WriteCoordinate(BinaryWriter w, float last, float now)
    {
        float quarters = MathF.Round((now - last) * 4f);
        // The short form is used only if the reader's own sum gives back exactly the same bits, so
        // rounding errors never build up from frame to frame. Comparing bits also tells -0 from 0,
        // which == does not, and NaN fails the tests and takes the other form.
        if (MathF.Abs(quarters) < 1 << 20 && last + quarters / 4f == now && BitConverter.SingleToUInt32Bits(last + quarters / 4f) == BitConverter.SingleToUInt32Bits(now))
        {
            long q = (long)quarters;
            // Zigzag keeps small negative steps short, and the last shift leaves the low bit 0 as
            // the form marker. From 100 to 100.75 is 3 quarters: 3 becomes 6, then 12. A step of
            // -3 becomes 5, then 10.
            w.Write7BitEncodedInt64(((q << 1) ^ (q >> 63)) << 1);
            return;
        }
        // The 32 differing bits plus the marker need 33 bits, hence the 64-bit varint.
        w.Write7BitEncodedInt64(((long)(BitConverter.SingleToUInt32Bits(now) ^ BitConverter.SingleToUInt32Bits(last)) << 1) | 1);
    }

    private static void ReadChange(BinaryReader r, ref Vector2 last) => last = new Vector2(ReadCoordinate(r, last.X), ReadCoordinate(r, last.Y));

    private static float ReadCoordinate(BinaryReader r, float last)
    {
        long v = r.Read7BitEncodedInt64();
        if ((v & 1) != 0) return BitConverter.UInt32BitsToSingle(BitConverter.SingleToUInt32Bits(last) ^ (uint)(v >> 1));
        // Undoes the marker shift, then the zigzag: 10 gives z = 5, and 2 ^ -1 = -3 quarters, so
        // 0.75 is subtracted from the last coordinate. The unsigned shifts keep a set top bit from
        // spreading.
        long z = (long)((ulong)v >> 1);
        long q = (long)((ulong)z >> 1) ^ -(z & 1);
        return last + q / 4f;
    }

    public static void WriteAttachment(BinaryWriter w, byte[] attachment)
    {
        w.Write7BitEncodedInt(attachment.Length);
        w.Write(attachment);
    }

    public static byte[] ReadAttachment(BinaryReader r)
    {
        int n = r.Read7BitEncodedInt();
        // Checked before ReadBytes, so a corrupt length cannot demand a huge buffer.
        if (n < 0 || n > ReplayFile.MaxAttachmentBytes)
            throw new ReplayException($"replay's game data is {n} bytes; at most {ReplayFile.MaxAttachmentBytes} are allowed");
        var bytes = r.ReadBytes(n);
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so the
        // length is compared here.
        return bytes.Length == n ? bytes : throw new EndOfStreamException();
    }

    /// <summary>
    /// Zigzag maps 0, -1, 1, -2 to 0, 1, 2, 3, because a plain negative int would always take five
    /// varint bytes.
    /// </summary>
    private static void WriteSigned(BinaryWriter w, int v) => w.Write7BitEncodedInt((v << 1) ^ (v >> 31));

    private static int ReadSigned(BinaryReader r)
    {
        uint v = (uint)r.Read7BitEncodedInt();
        // Reverses the zigzag: 3 gives 1 ^ -1 = -2, and 2 gives 1 ^ 0 = 1.
        return (int)(v >> 1) ^ -(int)(v & 1);
    }

    private static void WriteText(BinaryWriter w, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        int n = Math.Min(bytes.Length, ReplayFile.MaxTextBytes);
        // The prefix counts UTF-8 bytes, not characters; "é" counts as 2.
        w.Write7BitEncodedInt(n);
        w.Write(bytes, 0, n);
    }

    /// <summary>
    /// The parameter what only names the field in error messages.
    /// </summary>
    private static string ReadText(BinaryReader r, string what)
    {
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > ReplayFile.MaxTextBytes) throw new ReplayException($"replay's {what} text is longer than {ReplayFile.MaxTextBytes} bytes");
        var bytes = r.ReadBytes(n);
        if (bytes.Length < n) throw new EndOfStreamException();
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new ReplayException($"replay's {what} text is not valid UTF-8", e);
        }
    }
}
