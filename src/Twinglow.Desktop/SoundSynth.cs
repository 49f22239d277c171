/*
 * Builds sound effects by arithmetic, with no audio files read. Make allocates a silent buffer,
 * picks the voices for the clip name, and each voice adds its wave to what is already there, so
 * voices can overlap. FadeTail then runs last, because anything added after it could end the clip
 * abruptly. ToPcm is a separate step that turns finished float samples into 16-bit ones.
 */
namespace Twinglow.Desktop;

/// <summary>The game's sound effects, synthesized as mono samples of exactly each clip's length.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>
    /// An unknown clip name gets a quiet 880 Hz chime instead of an error, and a zero or negative
    /// length still yields one sample.
    /// </summary>
    public static float[] Make(string clip, float length)
    {
        var samples = new float[Math.Max(1, (int)MathF.Round(length * SampleRate))];
        // The seed depends only on the name's length, so a clip gets the same noise each time it
        // is made; "shatter" gives 7 * 7919 + 17 = 55450.
        var random = new Random(clip.Length * 7919 + 17);
        switch (clip)
        {
            case "tap": Pop(samples); break;
            case "wall-hit": Chime(samples, 1318.5, 0f, 1f); break;
            case "shatter": Shatter(samples, random); break;
            case "click": Click(samples, random); break;
            case "confirm":
                Chime(samples, 1046.5, 0f, 0.7f);
                Chime(samples, 1568.0, 0.11f, 0.8f);
                break;
            default: Chime(samples, 880.0, 0f, 0.5f); break;
        }
        FadeTail(samples);
        return samples;
    }

    private static void Pop(float[] s)
    {
        // Phase is summed sample by sample because the pitch glides from 780 Hz down towards 260
        // Hz; computing it as frequency times time would bend the glide.
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / SampleRate;
            double freq = 260 + 520 * Math.Exp(-t * 40);
            phase += 2 * Math.PI * freq / SampleRate;
            double env = Math.Min(1, t * 800) * Math.Exp(-t * 28);
            s[i] += (float)(0.7 * env * (Math.Sin(phase) + 0.15 * Math.Sin(phase * 2)));
        }
    }

    /// <summary>A bell: inharmonic partials that die away, the higher ones faster.</summary>
    private static void Chime(float[] s, double freq, float start, float gain)
    {
        double[] ratios = [1, 2.0, 2.76, 4.07, 5.4];
        double[] levels = [0.55, 0.22, 0.16, 0.08, 0.05];
        // A note starting at 0.11 s begins at sample 4851; one that starts past the end of the
        // buffer adds nothing.
        int first = (int)(start * SampleRate);
        for (int i = first; i < s.Length; i++)
        {
            double t = (double)(i - first) / SampleRate;
            double v = 0;
            for (int k = 0; k < ratios.Length; k++)
                v += levels[k] * Math.Exp(-t * (7 + 5 * k)) * Math.Sin(2 * Math.PI * freq * ratios[k] * t);
            s[i] += (float)(gain * Math.Min(1, t * 2000) * v);
        }
    }

    private static void Shatter(float[] s, Random random)
    {
        double last = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / SampleRate;
            double noise = random.NextDouble() * 2 - 1;
            // Subtracting the previous noise sample removes the low rumble and leaves a bright
            // hiss.
            double high = noise - last;
            last = noise;
            s[i] += (float)(0.45 * high * Math.Exp(-t * 14) * Math.Min(1, t * 3000));
        }
        for (int n = 0; n < 14; n++)
        {
            int start = (int)(random.NextDouble() * 0.45 * SampleRate);
            double freq = 2200 + random.NextDouble() * 4200;
            double gain = 0.12 + random.NextDouble() * 0.12;
            for (int i = start; i < s.Length; i++)
            {
                double t = (double)(i - start) / SampleRate;
                // By a quarter of a second the ping has decayed to about 0.0006 of its gain, so
                // the rest is skipped.
                if (t > 0.25) break;
                s[i] += (float)(gain * Math.Exp(-t * 30) * Math.Sin(2 * Math.PI * freq * t));
            }
        }
    }

    private static void Click(float[] s, Random random)
    {
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / SampleRate;
            double tone = Math.Sin(2 * Math.PI * 1750 * t) * Math.Exp(-t * 60);
            double tick = (random.NextDouble() * 2 - 1) * Math.Exp(-t * 400);
            s[i] += (float)(0.5 * tone + 0.3 * tick);
        }
    }

    /// <summary>Ends every clip at silence so no click is heard when it stops.</summary>
    public static void FadeTail(float[] s)
    {
        // The fade covers 441 samples, or the whole clip if shorter; the last sample is multiplied
        // by 0 and the earliest faded one by 440/441.
        int fade = Math.Min(s.Length, SampleRate / 100);
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= (float)i / fade;
    }

    public static short[] ToPcm(float[] s)
    {
        var pcm = new short[s.Length];
        // Tanh bends loud sums smoothly instead of clipping them: a sample of 1.0 becomes 22847,
        // and no sample passes 30000, which fits a short.
        for (int i = 0; i < s.Length; i++) pcm[i] = (short)(Math.Clamp(MathF.Tanh(s[i]), -1f, 1f) * 30000f);
        return pcm;
    }
}
