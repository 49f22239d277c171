/*
 * Checks the music track and the way Mixer overlaps its copies: a new copy starts one loop after
 * the last, while the old one's tail still sounds. The first test measures the shared
 * AudioFixture.Music itself, and the second compares the mixer's output around eleven joins with
 * sums taken from that track. The other two use short artificial clips to check a late SetMusic
 * and the fade after StopMusic. Control runs through SetMusic, StartMusic and Mix, and Mixer.Clock
 * tells how many samples have been pulled.
 */
using Twinglow.Desktop.Audio;
using static Twinglow.Tests.Audio.AudioFixture;

namespace Twinglow.Tests.Audio;

/// <summary>The music clip and the mixer's relay, which starts the next copy every 100 s.</summary>
public sealed class MusicRelayTests
{
    private const int Rate = SoundSynth.SampleRate;

    [Fact]
    public void The_track_is_a_loop_and_a_tail_that_rings_out_under_the_restart()
    {
        var track = AudioFixture.Music;
        int loop = (int)(MusicSynth.LoopSeconds * Rate);
        Assert.Equal((int)((MusicSynth.LoopSeconds + MusicSynth.TailSeconds) * Rate), track.Length);
        float peak = 0f;
        foreach (var v in track) peak = MathF.Max(peak, MathF.Abs(v));
        Assert.True(peak <= 1f, $"a sample of {peak} clips");
        // Compares the last ten seconds of the loop with two seconds of the tail, taken from one
        // second in. Below -10 dB means the tail's RMS is under about 0.32 of the music's.
        double playing = Rms(track.AsSpan(loop - 10 * Rate, 10 * Rate));
        double tail = Rms(track.AsSpan(loop + Rate, 2 * Rate));
        Assert.True(Db(tail / playing) < -10, $"the tail is only {Db(tail / playing):0.0} dB under the music");
        Assert.True(Rms(track.AsSpan(track.Length - Rate / 10)) < 1e-4, "the clip ends in silence");

        // The restart plus the tail sound like the piece going on: no dip, no doubling.
        var joined = new float[4 * Rate];
        // Adds the first four seconds of the track to the first four of its tail, which is what
        // sounds after a restart. The tail must therefore be at least four seconds long.
        for (int i = 0; i < joined.Length; i++) joined[i] = track[i] + track[loop + i];
        double average = Rms(track.AsSpan(0, loop));
        double seam = Rms(joined);
        Assert.InRange(Db(seam / average), -3, 2);
    }

    [Fact]
    public void The_relay_starts_every_copy_on_the_sample_one_loop_after_the_last_for_over_a_thousand_seconds()
    {
        var track = AudioFixture.Music;
        int loop = MusicSynth.LoopSamples;
        var mixer = new Mixer();
        mixer.SetMusic(track, loop);
        mixer.StartMusic();
        const int Window = 64;
        var skip = new float[Rate];
        var around = new float[2 * Window];
        for (int join = 1; join <= 11; join++)
        {
            // Mixes up to 64 samples before the join. The distance is taken afresh from
            // mixer.Clock: after join 1 the clock stands at loop + 64, so loop - 128 samples are
            // left to skip. The last chunk is cut to fit.
            for (long left = (long)join * loop - Window - mixer.Clock; left > 0; left -= skip.Length)
                mixer.Mix(skip.AsSpan(0, (int)Math.Min(skip.Length, left)));
            mixer.Mix(around);
            for (int i = 0; i < around.Length; i++)
            {
                // Before the join the copy ending its loop is heard; from it on the new copy over that one's tail.
                int into = i - Window;
                float expected = into < 0 ? track[loop + into] : track[into] + track[loop + into];
                // The expected sum goes through the same headroom and soft clip as the mixer's
                // output, so the two can be compared directly.
                Assert.True(MathF.Abs(Mixer.SoftClip(Mixer.Headroom * expected) - around[i]) < 1e-6f,
                    $"join {join} at {(long)join * loop} s is off {into} samples from it");
            }
        }
        Assert.True(mixer.Clock > 1000L * Rate);
    }

    [Fact]
    public void Music_asked_for_before_its_clip_is_made_starts_from_the_first_bar_once_it_is()
    {
        var clip = new float[Rate];
        // The slow ramp makes the level reveal the position. Had the half second of waiting been
        // counted, the first sample would come from Rate / 2 samples into the clip and read higher
        // than clip[0].
        for (int i = 0; i < clip.Length; i++) clip[i] = 0.1f + i * 1e-6f;
        var mixer = new Mixer();
        mixer.StartMusic();
        var waiting = new float[Rate / 2];
        mixer.Mix(waiting);
        Assert.Equal(0f, AudioFixture.Peak(waiting));
        mixer.SetMusic(clip, Rate / 2);
        var first = new float[4];
        mixer.Mix(first);
        Assert.Equal(Mixer.Headroom * clip[0], first[0], 6);
        Assert.Equal(Mixer.Headroom * clip[3], first[3], 6);
    }

    [Fact]
    public void Stopped_music_fades_out_over_at_least_five_milliseconds()
    {
        var clip = new float[Rate];
        // With a constant level, the changes in the later buffer come from the fade alone, and
        // AssertFades can limit the step between samples.
        Array.Fill(clip, 0.7f);
        var mixer = new Mixer();
        mixer.SetMusic(clip, Rate / 2);
        mixer.StartMusic();
        var before = new float[100];
        mixer.Mix(before);
        mixer.StopMusic();
        var after = new float[2 * Mixer.FadeSamples];
        mixer.Mix(after);
        AssertFades(before[^1], after);
        Assert.False(mixer.MusicRelayRunning);
    }
}
