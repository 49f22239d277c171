namespace Twinglow.Game.Stats;

/// <summary>
/// What the run in progress has done so far. Play counts into these fields, which costs nothing per frame; the run
/// controller adds them to the stats file when an end screen opens or the scene is left.
/// </summary>
public static class RunTally
{
    public static int Walls;
    public static int Shatters;
    /// <summary>Seconds in play, paused time and end screens left out; whole seconds are handed on, the rest stays.</summary>
    public static float Seconds;

    public static void Flush(IPreferenceStore stats)
    {
        int seconds = (int)Seconds;
        SafePrefs.AddCount(stats, StatKeys.WallsPassed, Walls);
        SafePrefs.AddCount(stats, StatKeys.Shatters, Shatters);
        SafePrefs.AddCount(stats, StatKeys.SecondsPlayed, seconds);
        Walls = 0;
        Shatters = 0;
        Seconds -= seconds;
    }
}
