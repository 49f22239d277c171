/*
 * Tests the replay file format: what is written reads back equal, ten minutes of play stay small,
 * and bad input is refused with a one-line ReplayException. Good files come from recorded arcade
 * runs; bad ones are cut or altered from a good one, or built by hand with Packed, HeaderThenFrame
 * and WithChecksum. These helpers rely on the layout of four magic bytes, a version byte and a
 * Brotli payload that ends in a checksum. The last test shows that recorded input alone does not
 * fix a run, as it also needs the seed.
 */
using System.IO.Compression;
using Xunit.Abstractions;

namespace Twinglow.Tests.Replays;

[Collection(ClassWide.Name)]
public class ReplayFileTests(ITestOutputHelper output)
{
    private static readonly ReplayHeader Header =
        new("1.4.0-dev", "arcade", 12, -12345, "Ice Cream", new ReplayOutcome("game over", 588, 31, 0));

    private static ReplayFile Recorded(int frames = 240)
    {
        var game = GameHarness.Start(SceneNames.Arcade, 3);
        game.UseBot();
        var recorder = new ReplayRecorder();
        game.Runtime.Recorder = recorder;
        game.StepFrames(frames);
        return recorder.ToFile(Header);
    }

    [Fact]
    public void The_header_and_frames_come_back_as_written()
    {
        var file = Recorded();
        var back = ReplayRuns.ThroughBytes(file);

        // Header states 0 frames, so the 240 expected here must come from the recorder, which
        // fills in its own count in ToFile.
        Assert.Equal(Header with { Outcome = Header.Outcome with { Frames = 240 } }, back.Header);
        Assert.Equal(240, back.Frames.Count);
        for (int i = 0; i < file.Frames.Count; i++)
        {
            var (a, b) = (file.Frames[i], back.Frames[i]);
            // A frame gives only the number of its touches, so the touches themselves are fetched
            // by index and compared below. Actions and adverts are compared by count alone.
            Assert.Equal((a.Elapsed, a.Frozen, a.HasPointer, a.TouchCount, a.ActionCount, a.KeyMask, a.AdvertCount),
                (b.Elapsed, b.Frozen, b.HasPointer, b.TouchCount, b.ActionCount, b.KeyMask, b.AdvertCount));
            for (int t = 0; t < a.TouchCount; t++) Assert.Equal(file.Frames.GetTouch(i, t), back.Frames.GetTouch(i, t));
        }
    }

    public enum Input { LaneTaps, WindowMouse }

    [Theory]
    [InlineData(Input.LaneTaps)]
    [InlineData(Input.WindowMouse)]
    public void A_ten_minute_arcade_run_is_well_under_100_KB(Input input)
    {
        // 600 seconds at 60 frames each.
        const int frames = 36_000;
        var game = GameHarness.Start(SceneNames.Arcade, 4);
        // One fixed seed drives both the wandering pointer and the frame-time jitter of up to
        // 0.0012 seconds either way, so the file size is the same from run to run.
        var rng = new Random(4);
        var mouse = new Vector2(270, 480);
        var (file, _) = ReplayRuns.Record(game, frames, (g, frame) =>
        {
            // A tap every half second on alternating lanes; with a mouse, the pointer also wanders over the window
            // a few pixels at a time in a third of the frames, and frame times jitter as a window's do.
            var at = frame / 30 % 2 == 0 ? g.LeftHalf : g.RightHalf;
            if (input == Input.WindowMouse)
            {
                // Next leaves out its upper bound, so each step is -3 to 3 pixels; the clamp keeps
                // the pointer between 0 and 539 across and 0 and 959 down.
                if (rng.Next(3) == 0) mouse = Vector2.Clamp(mouse + new Vector2(rng.Next(-3, 4), rng.Next(-3, 4)), Vector2.Zero, new Vector2(539, 959));
                g.Runtime.Input.SetPointer(true, mouse);
                // Squeezes the pointer's X into the half to be tapped and keeps its height: an X
                // of 400 becomes 200 on the left or 470 on the right.
                at = mouse with { X = frame / 30 % 2 == 0 ? mouse.X / 2 : 270 + mouse.X / 2 };
            }
            if (frame % 30 == 0) g.Hold(at);
            if (frame % 30 == 4) g.Lift();
        }, input == Input.WindowMouse ? frame => 1f / 60f + rng.Next(-3, 4) * 0.0004f : null);

        int size = ReplayRuns.Bytes(file).Length;
        output.WriteLine($"{input}: {size} bytes for {frames} frames");
        Assert.Equal(frames, ReplayRuns.ThroughBytes(file).Frames.Count);
        // Stricter than the name says: 80,000 bytes over 36,000 frames is about 2.2 bytes a frame.
        Assert.True(size < 80_000, $"{size} bytes");
    }

    public enum Damage { Empty, Short, ForeignMagic, OtherVersion, Truncated, FlippedByte, Oversized, Bomb, Garbage, TooManyTouches }

    [Theory]
    [InlineData(Damage.Empty, "not a Twinglow replay")]
    [InlineData(Damage.Short, "not a Twinglow replay")]
    [InlineData(Damage.ForeignMagic, "not a Twinglow replay")]
    [InlineData(Damage.OtherVersion, "format version 9")]
    [InlineData(Damage.Truncated, "replay is truncated")]
    [InlineData(Damage.FlippedByte, "replay is damaged")]
    [InlineData(Damage.Oversized, "larger than 1000 bytes")]
    [InlineData(Damage.Bomb, "unpacks to more than")]
    [InlineData(Damage.Garbage, "replay is damaged")]
    [InlineData(Damage.TooManyTouches, "holds 200 touches")]
    public void A_bad_file_is_refused_with_one_line_naming_what_is_wrong(Damage damage, string expected)
    {
        byte[] good = ReplayRuns.Bytes(Recorded());
        // Each case must get past the checks before the one it aims at. OtherVersion keeps the
        // magic and changes only the byte at index 4; Garbage keeps the first five bytes, so the
        // payload is at fault; TooManyTouches carries a correct checksum, so the touch count is
        // what gets refused. Oversized pads a good file only when it has 1000 bytes or fewer.
        byte[] bad = damage switch
        {
            Damage.Empty => [],
            Damage.Short => good[..3],
            Damage.ForeignMagic => [.. "PNG\0"u8, .. good[4..]],
            Damage.OtherVersion => [.. good[..4], 9, .. good[5..]],
            Damage.Truncated => good[..(good.Length / 2)],
            Damage.FlippedByte => Flipped(good, good.Length * 2 / 3),
            Damage.Oversized => good.Length > 1000 ? good : [.. good, .. new byte[1000]],
            Damage.Bomb => Packed(new byte[ReplayFile.MaxUnpackedBytes + 1]),
            Damage.Garbage => [.. good[..5], .. RandomBytes(good.Length)],
            _ => Packed(WithChecksum(HeaderThenFrame(touches: 200))),
        };
        // Only Oversized gets the small limit. The others may have 1,048,576 bytes, so their size
        // is not refused first; Bomb fits too, since a run of equal bytes packs very small, and
        // fails on its unpacked size.
        long limit = damage == Damage.Oversized ? 1000 : 1 << 20;

        var e = Assert.Throws<ReplayException>(() => ReplayFile.Read(new MemoryStream(bad), limit));
        Assert.True(e.Message.Contains(expected), e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_replay_played_in_a_run_seeded_otherwise_goes_another_way()
    {
        var game = GameHarness.Start(SceneNames.Arcade, 1);
        game.UseBot();
        var (file, recorded) = ReplayRuns.Record(game, 1200);

        var replayed = ReplayRuns.Play(GameHarness.Start(SceneNames.Arcade, 2), file);
        Assert.NotEqual(-1, ReplayRuns.FirstDifference(recorded, replayed));
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero value changes the byte whatever it held, which writing a fixed value
        // would not ensure.
        copy[at] ^= 0x5A;
        return copy;
    }

    private static byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        new Random(9).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Magic, version and the payload compressed, as a writer of another tool could make them.</summary>
    private static byte[] Packed(byte[] payload)
    {
        var stream = new MemoryStream();
        stream.Write("TGRP"u8);
        stream.WriteByte(ReplayFile.FormatVersion);
        // Brotli writes its last block when disposed, so the using must end before the bytes are
        // taken.
        using (var brotli = new BrotliStream(stream, CompressionLevel.Fastest, leaveOpen: true)) brotli.Write(payload);
        return stream.ToArray();
    }

    /// <summary>A header of empty texts and zeros naming one frame, and a frame claiming the given number of touches.</summary>
    private static byte[] HeaderThenFrame(int touches) => [0, 0, 0, 0, 0, 0, 0, 0, 1, 32, (byte)touches];

    private static byte[] WithChecksum(byte[] body)
    {
        // This is 64-bit FNV-1a: XOR the byte in, then multiply, letting the product wrap. It has
        // to agree with the reader's checksum, or the hand-made body would be refused as damaged
        // before its touches are looked at.
        ulong hash = 14695981039346656037UL;
        foreach (var b in body) hash = (hash ^ b) * 1099511628211UL;
        return [.. body, .. BitConverter.GetBytes(hash)];
    }
}
