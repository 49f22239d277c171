namespace Twinglow.Game.Daily;

/// <summary>
/// The draws of a day's course: the n-th draw is <see cref="DailySeed.Mix"/> of the seed plus n steps, taken modulo
/// the size of the range. Each draw uses exactly one value, so a course is the same obstacle for obstacle however
/// the run goes, and the other random numbers of the game (phrases, camera shake) never move it.
/// </summary>
public sealed class DailyDraws : IRandomSource
{
    private const int FloatSteps = 1 << 24;
    private ulong seed;
    private ulong drawn;

    /// <summary>Back to the first draw of <paramref name="daySeed"/>.</summary>
    public void Restart(ulong daySeed)
    {
        seed = daySeed;
        drawn = 0;
    }

    public int Int(int min, int max)
    {
        ulong value = Next();
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min + 1);
        return (int)(min + (long)(value % span));
    }

    public float Float(float min, float max) => min + (max - min) * ((float)(Next() % (FloatSteps + 1)) / FloatSteps);

    private ulong Next() => DailySeed.Mix(seed + ++drawn * DailySeed.Step);
}
