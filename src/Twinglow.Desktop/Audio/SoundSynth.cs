namespace Twinglow.Desktop.Audio;

/// <summary>The game's sound effects, synthesized as mono samples of exactly each clip's length.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public static float[] Make(string clip, float length)
    {
        var samples = new float[Math.Max(1, (int)MathF.Round(length * SampleRate))];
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
            case "level-completed":
                // C major arpeggio up to the octave, the last note left ringing.
                Chime(samples, 1046.5, 0f, 0.55f);
                Chime(samples, 1318.5, 0.1f, 0.55f);
                Chime(samples, 1568.0, 0.2f, 0.55f);
                Chime(samples, 2093.0, 0.32f, 0.75f);
                Note(samples, 523.25, 0.32f, 0.7f, 0.22f);
                break;
            case "coins-counted": Clinks(samples, random); break;
            case "new-best":
                Note(samples, 784.0, 0f, 0.12f, 0.3f);
                Note(samples, 784.0, 0.13f, 0.12f, 0.3f);
                Note(samples, 1046.5, 0.26f, 0.9f, 0.3f);
                Note(samples, 1318.5, 0.26f, 0.9f, 0.22f);
                Note(samples, 1568.0, 0.26f, 0.9f, 0.18f);
                Chime(samples, 2093.0, 0.26f, 0.6f);
                Chime(samples, 2637.0, 0.45f, 0.4f);
                break;
            case "game-over":
                // A gentle fall of three notes: the run is over, the game is not.
                Note(samples, 659.25, 0f, 0.2f, 0.3f);
                Note(samples, 523.25, 0.2f, 0.2f, 0.3f);
                Note(samples, 392.0, 0.4f, 0.45f, 0.32f);
                break;
            case "continue-offer":
                Note(samples, 659.25, 0f, 0.18f, 0.28f);
                Note(samples, 880.0, 0.18f, 0.45f, 0.28f);
                Chime(samples, 1760.0, 0.18f, 0.35f);
                break;
            case "daily-claim":
                Chime(samples, 1568.0, 0f, 0.45f);
                Chime(samples, 2093.0, 0.08f, 0.45f);
                Chime(samples, 2637.0, 0.16f, 0.5f);
                Clinks(samples, random);
                break;
            default: Chime(samples, 880.0, 0f, 0.5f); break;
        }
        FadeTail(samples);
        return samples;
    }

    private static void Pop(float[] s)
    {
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

    /// <summary>A soft held tone (a few odd harmonics) with a quick attack and a gentle release.</summary>
    private static void Note(float[] s, double freq, float start, float length, float gain)
    {
        int first = (int)(start * SampleRate);
        int end = Math.Min(s.Length, first + (int)((length + 0.25f) * SampleRate));
        for (int i = first; i < end; i++)
        {
            double t = (double)(i - first) / SampleRate;
            double env = Math.Min(1, t * 200) * (t < length ? 1 - 0.3 * t / length : 0.7 * Math.Exp(-(t - length) * 14));
            double w = 2 * Math.PI * freq * t;
            s[i] += (float)(gain * env * (Math.Sin(w) + 0.25 * Math.Sin(3 * w) + 0.08 * Math.Sin(5 * w)));
        }
    }

    /// <summary>Coins landing: short metallic clinks that come faster and climb, like a counter running up.</summary>
    private static void Clinks(float[] s, Random random)
    {
        double at = 0;
        for (int n = 0; at < s.Length / (double)SampleRate - 0.05; n++)
        {
            int first = (int)(at * SampleRate);
            double freq = 2600 + 60 * n + random.NextDouble() * 300;
            for (int i = first; i < s.Length; i++)
            {
                double t = (double)(i - first) / SampleRate;
                if (t > 0.08) break;
                double env = Math.Min(1, t * 3000) * Math.Exp(-t * 55);
                s[i] += (float)(0.22 * env * (Math.Sin(2 * Math.PI * freq * t) + 0.5 * Math.Sin(2 * Math.PI * freq * 1.51 * t)));
            }
            at += Math.Max(0.035, 0.075 - 0.003 * n);
        }
    }

    private static void Shatter(float[] s, Random random)
    {
        double last = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / SampleRate;
            double noise = random.NextDouble() * 2 - 1;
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
        int fade = Math.Min(s.Length, SampleRate / 100);
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= (float)i / fade;
    }

    public static short[] ToPcm(float[] s)
    {
        var pcm = new short[s.Length];
        for (int i = 0; i < s.Length; i++) pcm[i] = (short)(Math.Clamp(MathF.Tanh(s[i]), -1f, 1f) * 30000f);
        return pcm;
    }
}
