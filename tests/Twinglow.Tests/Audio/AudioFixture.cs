using Twinglow.Desktop.Audio;

namespace Twinglow.Tests.Audio;

/// <summary>The music track, made once for every test that needs it (it takes a moment), and the measures the audio tests take.</summary>
public static class AudioFixture
{
    private static readonly Lazy<float[]> MusicTrack = new(() => MusicSynth.Make(Sounds.MusicTrack.Length));

    public static float[] Music => MusicTrack.Value;

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += (double)v * v;
        return Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    public static double Db(double ratio) => 20 * Math.Log10(ratio);

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    /// <summary>A fade from <paramref name="from"/> that takes at least 5 ms, with no step along it, and ends at zero.</summary>
    public static void AssertFades(float from, float[] after)
    {
        float last = from, step = 0f;
        int heard = 0;
        foreach (var v in after)
        {
            step = MathF.Max(step, MathF.Abs(v - last));
            last = v;
            if (v != 0f) heard++;
        }
        Assert.True(heard >= SoundSynth.SampleRate * 5 / 1000, $"the fade lasts only {heard} samples");
        Assert.True(step <= from / (SoundSynth.SampleRate * 5 / 1000), $"a step of {step} between samples");
        Assert.Equal(0f, after[^1]);
    }
}
