namespace Twinglow.SoundCheck;

/// <summary>A recording as samples scaled to ±1, with the figures that need no reference.</summary>
public sealed class Recording(float[] samples)
{
    public const int Rate = 44100;

    /// <summary>A run of exact zeros this long, with sound before and after it, counts as a drop-out: 1 ms.</summary>
    private const int DropOut = Rate / 1000;

    public float[] Samples { get; } = samples;

    public static Recording Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var samples = new float[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(bytes[2 * i] | bytes[2 * i + 1] << 8) / 32768f;
        return new Recording(samples);
    }

    /// <summary>Where the sound starts: the first sample that is not zero.</summary>
    public int FirstSound => Math.Max(0, Array.FindIndex(Samples, v => v != 0f));

    private int LastSound => Array.FindLastIndex(Samples, v => v != 0f);

    /// <summary>Peak, clipped samples, level, and the drop-outs after <paramref name="steadyFrom"/> (where the sound should be continuous).</summary>
    public string Summary(int steadyFrom)
    {
        int first = FirstSound, last = LastSound, clipped = 0;
        float peak = 0f;
        foreach (var v in Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
            if (v >= 32767f / 32768f || v <= -1f) clipped++;
        }
        var lines = new List<string>
        {
            $"length {Samples.Length / (double)Rate:0.0} s, sound from {first / (double)Rate:0.000} s to {Math.Max(0, last) / (double)Rate:0.000} s",
            $"peak {Db(peak)} dBFS, clipped samples {clipped}, level {Db(Rms(first, Math.Max(first, last)))} dBFS RMS",
        };
        int drops = 0;
        double longest = 0;
        for (int i = Math.Max(first, steadyFrom); i < last;)
        {
            if (Samples[i] != 0f) { i++; continue; }
            int end = i;
            while (end < last && Samples[end] == 0f) end++;
            if (end - i >= DropOut)
            {
                drops++;
                longest = Math.Max(longest, (end - i) * 1000.0 / Rate);
                if (drops <= 10) lines.Add($"drop-out at {i / (double)Rate:0.000} s: {(end - i) * 1000.0 / Rate:0.0} ms of silence");
            }
            i = end;
        }
        lines.Add($"drop-outs (1 ms or more of exact silence after {steadyFrom / (double)Rate:0.000} s): {drops}, longest {longest:0.0} ms");
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>This recording's level over the other's, in dB, over the time both sound (each from its first sound).</summary>
    public double LevelAgainst(Recording other)
    {
        int a = FirstSound, b = other.FirstSound;
        int n = Math.Min(LastSound - a, other.LastSound - b);
        double mine = Rms(a, a + n), theirs = other.Rms(b, b + n);
        return theirs == 0 ? double.NaN : 20 * Math.Log10(mine / theirs);
    }

    private double Rms(int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += (double)Samples[i] * Samples[i];
        return Math.Sqrt(sum / Math.Max(1, to - from));
    }

    private static string Db(double level) => level <= 0 ? "-inf" : $"{20 * Math.Log10(level):0.0}";
}
