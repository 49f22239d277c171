using Twinglow.Desktop.Audio;

namespace Twinglow.SoundCheck;

/// <summary>
/// Finds each copy of the music relay in a recording by fitting the track to it: the first copy where the sound
/// starts, each next one near a loop later, the previous copy's tail included. A copy that lands exactly on its
/// sample has an offset of 0.
/// </summary>
public sealed class RelayJoins(Recording recording, float[] track)
{
    // How far a join is looked for around its sample, and how long after the first sound the first copy may begin
    // (effects may come first while the track is still being made).
    private const int Search = Recording.Rate / 4;
    private const int FirstSearch = Recording.Rate * 8;
    private const int Before = Recording.Rate / 10, After = Recording.Rate * 3 / 2;
    // The first copy is fitted over a longer stretch: the track repeats its bars, and effects may sound over it.
    private const int FirstAfter = Recording.Rate * 10;

    /// <summary>Where the first copy starts: the recording's first sound, fitted to the sample.</summary>
    public int FirstCopy => first ??= Best(Best(recording.FirstSound + FirstSearch / 2, FirstSearch / 2, -1, 64, FirstAfter), 64, -1, 1, FirstAfter);

    private int? first;

    public string Report()
    {
        var samples = recording.Samples;
        int loop = MusicSynth.LoopSamples;
        int first = FirstCopy;
        var lines = new List<string> { $"first copy at {first / (double)Recording.Rate:0.000} s" };
        int previous = first, worst = 0, joins = 0;
        for (int n = 1; first + (long)n * loop + After < samples.Length; n++)
        {
            int expected = first + n * loop;
            int found = Best(expected, Search, previous, 1, After);
            int offset = found - expected;
            worst = Math.Max(worst, Math.Abs(offset));
            joins++;
            lines.Add($"join {n} at {expected / (double)Recording.Rate:0.000} s: offset {offset} samples, fit {Fit(found, previous):0.0} dB");
            previous = found;
        }
        lines.Add($"joins {joins}, largest offset {worst} samples");
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// The start within <paramref name="around"/> ± <paramref name="reach"/>, tried every <paramref name="step"/>
    /// samples, that fits best. Only the first copy, which comes out of silence, can be found coarsely: within the
    /// music the fit swings from sample to sample.
    /// </summary>
    private int Best(int around, int reach, int previous, int step, int after)
    {
        int best = around;
        double bestError = double.MaxValue;
        for (int at = around - reach; at <= around + reach; at += step)
        {
            double error = Unexplained(at, previous, after);
            if (error < bestError) (bestError, best) = (error, at);
        }
        return best;
    }

    /// <summary>How well a copy starting at <paramref name="start"/> over the one at <paramref name="previous"/> explains the recording: the residual against the signal, in dB.</summary>
    private double Fit(int start, int previous) => 10 * Math.Log10(Unexplained(start, previous, After));

    /// <summary>
    /// The share of the recording's energy around <paramref name="start"/> that the copies leave unexplained, at the
    /// gain that explains most of it (the player's volume, unknown here).
    /// </summary>
    private double Unexplained(int start, int previous, int after)
    {
        var samples = recording.Samples;
        double cross = 0, model = 0, heard = 0;
        for (int t = Math.Max(0, start - Before); t < start + after && t < samples.Length; t++)
        {
            double m = Copy(t - start) + (previous >= 0 ? Copy(t - previous) : 0);
            cross += m * samples[t];
            model += m * m;
            heard += (double)samples[t] * samples[t];
        }
        if (heard == 0) return 1;
        return model == 0 ? 1 : (heard - cross * cross / model) / heard;
    }

    private double Copy(int at) => at >= 0 && at < track.Length ? track[at] : 0;
}
