namespace Twinglow.Desktop.Audio;

/// <summary>
/// The calm background track: soft pads on a four-chord loop, a round bass, arpeggio plucks and a bell
/// melody on the pentatonic scale with a light echo. Made once at start-up on a background thread.
/// The music relay starts a second copy when the first has played 100 s, so the clip is a loop of exactly
/// 100 s (32 bars) followed by a short tail in which only the notes already sounding ring out: the new copy
/// starts on the downbeat the loop would have returned to, and the two together sound like one piece.
/// </summary>
public static class MusicSynth
{
    public const float LoopSeconds = 100f;
    /// <summary>The loop in samples: where the relay starts the next copy.</summary>
    public const int LoopSamples = (int)(LoopSeconds * SoundSynth.SampleRate);
    public const float TailSeconds = 6f;
    private const int Bars = 32;
    private const double Beat = LoopSeconds / (Bars * 4.0);

    // Fmaj7, Am7, Dm9, G6sus, as MIDI notes; the first is the bass root.
    private static readonly int[][] Chords =
    [
        [41, 57, 60, 64, 69],
        [45, 57, 60, 64, 67],
        [38, 57, 60, 62, 65],
        [43, 55, 59, 62, 64],
    ];

    private static readonly int[] Pentatonic = [72, 74, 76, 79, 81, 84, 86];

    public static float[] Make(float length)
    {
        int rate = SoundSynth.SampleRate;
        var mix = new float[(int)(Math.Min(length, LoopSeconds + TailSeconds) * rate)];
        var echo = new float[mix.Length];
        var random = new Random(11);
        double bar = 4 * Beat;
        int bars = Math.Min(Bars, (int)Math.Ceiling(length / bar));
        int melody = 3;
        for (int b = 0; b < bars; b++)
        {
            var chord = Chords[(b / 2) % Chords.Length];
            double start = b * bar;
            bool fresh = b % 2 == 0;
            if (fresh)
                for (int k = 1; k < chord.Length; k++) Note(mix, start, 2 * bar + 0.6, chord[k], 0.045, Pad);
            Note(mix, start, Beat * 1.8, chord[0], 0.22, Bass);
            Note(mix, start + 2 * Beat, Beat * 1.6, chord[0] + (b % 4 == 3 ? 7 : 0), 0.18, Bass);
            for (int e = 0; e < 8; e++)
                Note(mix, start + e * Beat / 2, Beat * 0.9, chord[1 + (e * 3 % (chord.Length - 1))] + 12, 0.035, Pluck);
            if ((b / 8) % 2 == 1)
            {
                for (double at = 0; at < bar - 0.01; )
                {
                    double len = random.Next(3) == 0 ? Beat : Beat / 2 * (1 + random.Next(2));
                    if (random.Next(5) > 0)
                    {
                        melody = Math.Clamp(melody + random.Next(-2, 3), 0, Pentatonic.Length - 1);
                        Note(echo, start + at, len * 2.5, Pentatonic[melody], 0.11, Bell);
                    }
                    at += len;
                }
            }
        }
        int delay = (int)(Beat * 0.75 * rate);
        for (int i = delay; i < echo.Length; i++) echo[i] += echo[i - delay] * 0.35f;
        // No fade at the loop point: the tail is what a longer piece would still hold there. Past it the last
        // echoes are eased to silence well before the clip would end.
        double tailFrom = LoopSeconds + TailSeconds / 2;
        for (int i = 0; i < mix.Length; i++)
        {
            double t = (double)i / rate;
            double fade = t <= tailFrom ? 1 : 0.5 + 0.5 * Math.Cos(Math.PI * Math.Min(1, (t - tailFrom) / (TailSeconds / 2)));
            mix[i] = (float)((mix[i] + echo[i]) * fade);
        }
        SoundSynth.FadeTail(mix);
        return mix;
    }

    private delegate double Voice(double phase, double t, double length);

    private static void Note(float[] buffer, double start, double length, int midi, double gain, Voice voice)
    {
        int rate = SoundSynth.SampleRate;
        double freq = 440 * Math.Pow(2, (midi - 69) / 12.0);
        int first = (int)(start * rate), last = Math.Min(buffer.Length, (int)((start + length) * rate));
        for (int i = Math.Max(0, first); i < last; i++)
        {
            double t = (double)(i - first) / rate;
            buffer[i] += (float)(gain * voice(2 * Math.PI * freq * t, t, length));
        }
    }

    private static double Pad(double phase, double t, double length) =>
        Math.Min(1, t / 1.2) * Math.Min(1, (length - t) / 0.8)
        * (Math.Sin(phase) + 0.3 * Math.Sin(phase * 2 + 0.4 * Math.Sin(t * 1.7)) + 0.12 * Math.Sin(phase * 3));

    private static double Bass(double phase, double t, double length) =>
        Math.Min(1, t * 60) * Math.Exp(-t * 1.6) * Math.Min(1, (length - t) * 20) * (Math.Sin(phase) + 0.2 * Math.Sin(phase * 2));

    private static double Pluck(double phase, double t, double length) =>
        Math.Min(1, t * 400) * Math.Exp(-t * 7) * (Math.Sin(phase) + 0.25 * Math.Sin(phase * 2) * Math.Exp(-t * 10));

    private static double Bell(double phase, double t, double length) =>
        Math.Min(1, t * 300) * Math.Exp(-t * 2.2) * Math.Min(1, (length - t) * 10)
        * (Math.Sin(phase) + 0.3 * Math.Sin(phase * 2.0) * Math.Exp(-t * 3) + 0.1 * Math.Sin(phase * 3.01));
}
