using Twinglow.Desktop.Audio;

namespace Twinglow.Tests.Audio;

/// <summary>The music clip and its mixer, made for a relay that starts a second copy after 100 s.</summary>
public sealed class MusicRelayTests
{
    private const int Rate = SoundSynth.SampleRate;

    private static readonly Lazy<float[]> Track = new(() => MusicSynth.Make(150f));

    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += (double)v * v;
        return Math.Sqrt(sum / s.Length);
    }

    private static double Db(double ratio) => 20 * Math.Log10(ratio);

    [Fact]
    public void The_track_is_a_loop_and_a_tail_that_rings_out_under_the_restart()
    {
        var track = Track.Value;
        int loop = (int)(MusicSynth.LoopSeconds * Rate);
        Assert.Equal((int)((MusicSynth.LoopSeconds + MusicSynth.TailSeconds) * Rate), track.Length);
        float peak = 0f;
        foreach (var v in track) peak = MathF.Max(peak, MathF.Abs(v));
        Assert.True(peak <= 1f, $"a sample of {peak} clips");
        double playing = Rms(track.AsSpan(loop - 10 * Rate, 10 * Rate));
        double tail = Rms(track.AsSpan(loop + Rate, 2 * Rate));
        Assert.True(Db(tail / playing) < -10, $"the tail is only {Db(tail / playing):0.0} dB under the music");
        Assert.True(Rms(track.AsSpan(track.Length - Rate / 10)) < 1e-4, "the clip ends in silence");

        // The restart plus the tail sound like the piece going on: no dip, no doubling.
        var joined = new float[4 * Rate];
        for (int i = 0; i < joined.Length; i++) joined[i] = track[i] + track[loop + i];
        double average = Rms(track.AsSpan(0, loop));
        double seam = Rms(joined);
        Assert.InRange(Db(seam / average), -3, 2);
    }

    [Fact]
    public void A_voice_started_just_after_the_loop_point_starts_where_the_loop_would_restart()
    {
        const int loop = 1000;
        var clip = new float[2 * loop];
        for (int i = 0; i < loop; i++) clip[i] = 0.1f + i * 0.0005f;
        var mixer = new MusicMixer(clip, loop / (float)Rate);
        var out1 = new float[loop + 40];
        mixer.Start(1f);
        mixer.Mix(out1);
        Assert.Equal(clip[loop - 1], out1[loop - 1]);
        mixer.Start(1f);
        var out2 = new float[MusicMixer.RampSamples + 100];
        mixer.Mix(out2);
        // Past the fade-in the second voice plays the loop from 40 samples in; the first is in its silent tail.
        Assert.Equal(clip[40 + out2.Length - 1], out2[^1], 5);
    }

    [Fact]
    public void A_voice_whose_request_waited_for_the_clip_joins_where_its_source_has_got_to()
    {
        var clip = new float[Rate];
        for (int i = 0; i < clip.Length; i++) clip[i] = i / (float)Rate;
        var mixer = new MusicMixer(clip, 100f);
        mixer.Start(1f, from: 0.5f);
        var output = new float[MusicMixer.RampSamples + 1];
        mixer.Mix(output);
        Assert.Equal(clip[Rate / 2 + MusicMixer.RampSamples], output[^1], 4);
    }

    [Fact]
    public void A_stopped_voice_fades_out_instead_of_being_cut()
    {
        var clip = new float[Rate];
        Array.Fill(clip, 0.8f);
        var mixer = new MusicMixer(clip, 100f);
        int voice = mixer.Start(1f);
        var before = new float[100];
        mixer.Mix(before);
        mixer.Stop(voice);
        var after = new float[2 * MusicMixer.RampSamples];
        mixer.Mix(after);
        float last = before[^1], step = 0f;
        foreach (var v in after)
        {
            step = MathF.Max(step, MathF.Abs(v - last));
            last = v;
        }
        Assert.True(step < 0.01f, $"a step of {step} between samples");
        Assert.Equal(0f, after[^1]);
        Assert.False(mixer.IsSounding(voice));
    }
}
