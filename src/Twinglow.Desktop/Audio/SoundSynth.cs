namespace Twinglow.Desktop.Audio;

/// <summary>
/// The game's sound effects, synthesized as mono samples. A clip's length is the time the game gives it; the
/// samples run on past it for as long as its notes ring, and end on an exact zero after a short fade from
/// below <see cref="Quiet"/>, so a sound never stops on a step.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>The level (-60 dBFS) under which a sound's last ringing is faded out.</summary>
    public const float Quiet = 0.001f;

    /// <summary>Longest a sound may ring past its length.</summary>
    private const float RingOn = 1.5f;

    // The old 16-bit clips were scaled to 30000 of 32767; the same level keeps each effect as loud as it was.
    private const float ClipLevel = 30000f / 32767f;

    public static float[] Make(string clip, float length)
    {
        int given = Math.Max(1, (int)MathF.Round(length * SampleRate));
        var samples = new float[given + (int)(RingOn * SampleRate)];
        var random = new Random(clip.Length * 7919 + 17);
        switch (clip)
        {
            case "tap": Pop(samples); break;
            case "wall-hit": Chime(samples, 1318.5, 0f, 1f); break;
            case "shatter": Shatter(samples, given, random); break;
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
            case "coins-counted": Clinks(samples, given, random); break;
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
                Clinks(samples, given, random);
                break;
            default: Chime(samples, 880.0, 0f, 0.5f); break;
        }
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i]) * ClipLevel;
        return RingOut(samples);
    }

    /// <summary>Cuts the samples once they have rung down below <see cref="Quiet"/>, fading the last of them to zero.</summary>
    private static float[] RingOut(float[] s)
    {
        int end = s.Length;
        while (end > 1 && MathF.Abs(s[end - 1]) < Quiet) end--;
        end = Math.Min(s.Length, end + Mixer.FadeSamples);
        var kept = s.AsSpan(0, end).ToArray();
        int fade = Math.Min(kept.Length, Mixer.FadeSamples);
        for (int i = 0; i < fade; i++)
            kept[kept.Length - fade + i] *= (float)(0.5 + 0.5 * Math.Cos(Math.PI * i / Math.Max(1, fade - 1)));
        kept[^1] = 0f;
        return kept;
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
        // The release runs on until it is some 80 dB down, not cut while still heard.
        int end = Math.Min(s.Length, first + (int)((length + 0.6f) * SampleRate));
        for (int i = first; i < end; i++)
        {
            double t = (double)(i - first) / SampleRate;
            double env = Math.Min(1, t * 200) * (t < length ? 1 - 0.3 * t / length : 0.7 * Math.Exp(-(t - length) * 14));
            double w = 2 * Math.PI * freq * t;
            s[i] += (float)(gain * env * (Math.Sin(w) + 0.25 * Math.Sin(3 * w) + 0.08 * Math.Sin(5 * w)));
        }
    }

    /// <summary>Coins landing: short metallic clinks that come faster and climb, like a counter running up.</summary>
    private static void Clinks(float[] s, int given, Random random)
    {
        double at = 0;
        for (int n = 0; at < given / (double)SampleRate - 0.05; n++)
        {
            int first = (int)(at * SampleRate);
            double freq = 2600 + 60 * n + random.NextDouble() * 300;
            for (int i = first; i < s.Length; i++)
            {
                double t = (double)(i - first) / SampleRate;
                if (t > 0.2) break;
                double env = Math.Min(1, t * 3000) * Math.Exp(-t * 55);
                s[i] += (float)(0.22 * env * (Math.Sin(2 * Math.PI * freq * t) + 0.5 * Math.Sin(2 * Math.PI * freq * 1.51 * t)));
            }
            at += Math.Max(0.035, 0.075 - 0.003 * n);
        }
    }

    /// <summary>
    /// Glass breaking: a burst of noise and bright partials. The noise is kept to about 1-5 kHz, because the
    /// game plays the shatter up to 2.5 times faster: wider noise would climb past what the output can carry
    /// and fold back as hiss.
    /// </summary>
    private static void Shatter(float[] s, int given, Random random)
    {
        var noise = new float[given];
        for (int i = 0; i < noise.Length; i++) noise[i] = (float)(random.NextDouble() * 2 - 1);
        Biquad(noise, 1000, highPass: true);
        Biquad(noise, 5000, highPass: false);
        Biquad(noise, 5000, highPass: false);
        double power = 0;
        foreach (var v in noise) power += (double)v * v;
        // As loud as the unfiltered noise was (its RMS was 0.82), a little under: the band is where the ear hears most.
        double scale = 0.6 / Math.Sqrt(power / noise.Length);
        for (int i = 0; i < noise.Length; i++)
        {
            double t = (double)i / SampleRate;
            s[i] += (float)(0.45 * scale * noise[i] * Math.Exp(-t * 14) * Math.Min(1, t * 3000));
        }
        for (int n = 0; n < 14; n++)
        {
            int start = (int)(random.NextDouble() * 0.45 * SampleRate);
            double freq = 2200 + random.NextDouble() * 4200;
            double gain = 0.12 + random.NextDouble() * 0.12;
            for (int i = start; i < s.Length; i++)
            {
                double t = (double)(i - start) / SampleRate;
                if (t > 0.4) break;
                s[i] += (float)(gain * Math.Exp(-t * 30) * Math.Sin(2 * Math.PI * freq * t));
            }
        }
    }

    /// <summary>A second-order Butterworth filter run over the samples in place.</summary>
    private static void Biquad(float[] s, double freq, bool highPass)
    {
        double w = 2 * Math.PI * freq / SampleRate, alpha = Math.Sin(w) / Math.Sqrt(2), cos = Math.Cos(w);
        double a0 = 1 + alpha, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
        double b1 = (highPass ? -(1 + cos) : 1 - cos) / a0, b0 = Math.Abs(b1) / 2, b2 = b0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double x = s[i], y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            s[i] = (float)y;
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

    /// <summary>Eases the last 10 ms of a clip to silence so no click is heard when it stops.</summary>
    public static void FadeTail(float[] s)
    {
        int fade = Math.Min(s.Length, SampleRate / 100);
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= (float)i / fade;
    }
}
