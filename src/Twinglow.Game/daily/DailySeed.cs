namespace Twinglow.Game.Daily;

/// <summary>
/// The seed of a day's course, fixed for good so that every copy of the game draws the same obstacles on that day:
/// the UTC date written as the number yyyymmdd (20261225), put through the SplitMix64 finaliser
/// (<see cref="Mix"/>). Nothing here depends on the runtime's hashing or random number generator.
/// </summary>
public static class DailySeed
{
    /// <summary>The odd constant SplitMix64 steps by: 2^64 divided by the golden ratio.</summary>
    public const ulong Step = 0x9E3779B97F4A7C15;

    public static ulong Of(DateOnly day) => Mix((ulong)(day.Year * 10000 + day.Month * 100 + day.Day));

    /// <summary>SplitMix64: one step and its finaliser, which spreads every input bit over the whole result.</summary>
    public static ulong Mix(ulong z)
    {
        z += Step;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
