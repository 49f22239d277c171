/*
 * Checks the sound effects twice over: as SoundSynth makes them, and as a Mixer plays them into
 * plain float buffers with no device. The theory takes its names from Sounds.Effects and reads the
 * made samples directly. The voice tests register a clip with a new Mixer, start it with Play and
 * then inspect what Mix wrote, so the order is AddEffect, Play, Mix. Two of them use hand-built
 * clips of a known level, which lets the expected output be worked out.
 */
using System.Numerics;
using Twinglow.Desktop.Audio;
using static Twinglow.Tests.Audio.AudioFixture;

namespace Twinglow.Tests.Audio;

/// <summary>The effects as made and as the mixer plays them: whole releases, soft early stops, clean pitching.</summary>
public class EffectVoiceTests
{
    private const int Rate = SoundSynth.SampleRate;

    public static TheoryData<string> Effects()
    {
        var names = new TheoryData<string>();
        foreach (var clip in Sounds.Effects) names.Add(clip.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_rings_out_its_release_and_ends_on_an_exact_zero(string name)
    {
        // The names come from this same array, so the lookup finds its clip.
        var clip = Array.Find(Sounds.Effects, c => c.Name == name)!;
        var samples = SoundSynth.Make(clip.Name, clip.Length);
        Assert.Equal(0f, samples[^1]);
        Assert.True(Peak(samples.AsSpan(samples.Length - Rate / 200)) < SoundSynth.Quiet, "its last 5 ms are not quiet");
        // Whatever is still heard at the time the game gives the clip rings on past it.
        int given = (int)(clip.Length * Rate);
        // Looks at the 10 ms just before the clip's stated length. If they are louder than Quiet,
        // the samples must run at least another 10 ms past that length. The length check comes
        // first because the slice would throw on a shorter array.
        if (samples.Length >= given && Peak(samples.AsSpan(given - Rate / 100, Rate / 100)) > SoundSynth.Quiet)
            Assert.True(samples.Length > given + Rate / 100, "a sound still heard at its length is cut there");
    }

    [Fact]
    public void An_effect_played_more_often_than_its_voices_allow_fades_its_oldest_voice_out()
    {
        // Silent for its first second, then a steady level (too quiet to count as a crowd): the old voice's fade is all that is heard.
        var clip = new float[2 * Rate];
        // The last sample stays zero, so the clip itself ends in silence.
        for (int i = Rate; i < clip.Length - 1; i++) clip[i] = 0.1f;
        var mixer = new Mixer();
        int id = mixer.AddEffect(clip, voiceLimit: 1);
        var old = mixer.Play(id, 1f);
        // One second of silence plus 100 samples of the level: before ends on the old voice's
        // steady sound, while the voice started next is still in its own silent second.
        var before = new float[Rate + 100];
        mixer.Mix(before);
        mixer.Play(id, 1f);
        var after = new float[2 * Mixer.FadeSamples];
        mixer.Mix(after);
        AssertFades(before[^1], after);
        Assert.False(mixer.IsSounding(old));
    }

    [Fact]
    public void An_effect_plays_to_the_end_of_its_clip()
    {
        var clip = new float[1000];
        for (int i = 0; i < clip.Length - 1; i++) clip[i] = 0.1f;
        var mixer = new Mixer();
        var voice = mixer.Play(mixer.AddEffect(clip, 2), 1f);
        var output = new float[1200];
        mixer.Mix(output);
        // Samples 0 to 998 of the clip hold 0.1 and sample 999 is its zero. The buffer runs 200
        // samples past the clip, so the voice must have ended by itself.
        Assert.Equal(Mixer.Headroom * 0.1f, output[997], 6);
        Assert.Equal(0f, output[999]);
        Assert.False(mixer.IsSounding(voice));
    }

    [Fact]
    public void The_shatter_at_its_highest_pitch_carries_almost_nothing_above_16_kHz()
    {
        var mixer = new Mixer();
        // Pitch 2.5 multiplies the frequencies by 2.5, so whatever the clip holds above 6.4 kHz
        // would land above 16 kHz unless it is filtered.
        mixer.Play(mixer.AddEffect(SoundSynth.Make(Sounds.Shatter.Name, Sounds.Shatter.Length), 2), 2.5f);
        var first = new float[Rate / 50];
        mixer.Mix(first);
        double all = 0, high = 0;
        // A plain Fourier sum over 20 ms, with bins about 50 Hz apart. Starting at 1 leaves out
        // the constant offset, and stopping at half the length leaves out the mirrored upper bins.
        for (int k = 1; k < first.Length / 2; k++)
        {
            var bin = Complex.Zero;
            for (int i = 0; i < first.Length; i++) bin += first[i] * Complex.FromPolarCoordinates(1, -2 * Math.PI * k * i / first.Length);
            double power = bin.Magnitude * bin.Magnitude;
            all += power;
            if (k * (double)Rate / first.Length > 16000) high += power;
        }
        Assert.True(high / all < 0.05, $"{high / all:P0} of its first 20 ms lie above 16 kHz");
    }

    [Fact]
    public void Peaks_are_rounded_off_below_full_scale_and_quiet_samples_pass_unchanged()
    {
        Assert.Equal(0.3f, Mixer.SoftClip(0.3f));
        Assert.Equal(-Mixer.Knee, Mixer.SoftClip(-Mixer.Knee));
        foreach (float loud in new[] { 0.9f, 1.5f, 4f, 100f })
        {
            Assert.InRange(Mixer.SoftClip(loud), Mixer.Knee, Mixer.Ceiling);
            Assert.Equal(-Mixer.SoftClip(loud), Mixer.SoftClip(-loud));
        }
        // Louder input must still come out louder: a hard cut at the ceiling would give the same
        // value for both.
        Assert.True(Mixer.SoftClip(1.5f) > Mixer.SoftClip(0.9f));
    }
}
