namespace Twinglow.Game.Replays;

/// <summary>
/// The game's own data in a replay file: the frame its run began in (the frames before it replay unseen), the size
/// of the screen its scene was built for, the date its clock showed, the stored values it started from, the number
/// of taps and, in the level modes, the ghost track.
/// </summary>
public sealed record ReplayRun(int StartFrame, int Width, int Height, DateTimeOffset Date, PrefsSnapshot Prefs, int Taps, GhostTrack? Ghost)
{
    /// <summary>The smallest and largest screen side a replay may name.</summary>
    public const int MinSide = 16, MaxSide = 16384;

    private const byte Layout = 1;
    private const int MaxKeys = 1024;

    /// <summary>The data as the bytes a replay file carries.</summary>
    public byte[] ToBytes()
    {
        var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            w.Write(Layout);
            w.Write7BitEncodedInt(StartFrame);
            w.Write7BitEncodedInt(Width);
            w.Write7BitEncodedInt(Height);
            w.Write(Date.UtcTicks);
            w.Write((short)Date.Offset.TotalMinutes);
            w.Write7BitEncodedInt(Taps);
            w.Write7BitEncodedInt(Prefs.Values.Count);
            foreach (var (key, number, text) in Prefs.Values)
            {
                w.Write(key);
                w.Write(number is not null);
                if (number is { } n) w.Write(n);
                else w.Write(text);
            }
            w.Write(Ghost is not null);
            Ghost?.Write(w);
        }
        return stream.ToArray();
    }

    /// <summary>Reads a replay's game data, checking it against <paramref name="frames"/>; anything wrong is a <see cref="ReplayException"/>.</summary>
    public static ReplayRun Read(byte[] attachment, int frames)
    {
        if (attachment.Length == 0) throw new ReplayException("replay holds no game data: it was not recorded by the game");
        using var r = new BinaryReader(new MemoryStream(attachment, writable: false));
        try
        {
            if (r.ReadByte() != Layout) throw new ReplayException("replay's game data is of another layout");
            int start = r.Read7BitEncodedInt();
            if (start < 0 || start > frames) throw new ReplayException($"replay's run starts at frame {start}, past its {frames} frames");
            int width = r.Read7BitEncodedInt(), height = r.Read7BitEncodedInt();
            if (width < MinSide || height < MinSide || width > MaxSide || height > MaxSide)
                throw new ReplayException($"replay's screen of {width}x{height} is not one a game can have");
            long ticks = r.ReadInt64();
            short minutes = r.ReadInt16();
            if (ticks < DateTimeOffset.MinValue.UtcTicks || ticks > DateTimeOffset.MaxValue.UtcTicks || Math.Abs(minutes) > 14 * 60)
                throw new ReplayException("replay's date is not a date");
            var date = new DateTimeOffset(ticks, TimeSpan.Zero).ToOffset(TimeSpan.FromMinutes(minutes));
            int taps = r.Read7BitEncodedInt();
            int count = r.Read7BitEncodedInt();
            if (count < 0 || count > MaxKeys) throw new ReplayException($"replay holds {count} stored values; at most {MaxKeys} are allowed");
            var values = new List<(string, int?, string)>(count);
            for (int i = 0; i < count; i++)
            {
                string key = r.ReadString();
                values.Add(r.ReadBoolean() ? (key, r.ReadInt32(), "") : (key, null, r.ReadString()));
            }
            var ghost = r.ReadBoolean() ? GhostTrack.Read(r) : null;
            if (r.BaseStream.Position != attachment.Length) throw new ReplayException("replay's game data is damaged: bytes follow it");
            return new ReplayRun(start, width, height, date, PrefsSnapshot.Of(values), taps, ghost);
        }
        catch (EndOfStreamException e)
        {
            throw new ReplayException("replay's game data is truncated", e);
        }
        catch (FormatException e)
        {
            throw new ReplayException("replay's game data is damaged: a value in it is malformed", e);
        }
    }
}
