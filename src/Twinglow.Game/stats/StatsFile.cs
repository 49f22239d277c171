namespace Twinglow.Game.Stats;

/// <summary>
/// The statistics' own file in the data folder, beside prefs.json and kept the same way, so that a save from before
/// it stays exactly as it was and a damaged stats file costs nothing but the statistics.
/// </summary>
public static class StatsFile
{
    public const string Name = "stats.json";

    /// <summary>What its messages call it.</summary>
    public const string Kind = "stats";

    /// <summary>Carried by every stats file; a JSON file without it at that name is another file set aside.</summary>
    public static readonly FileMark Mark = new("Format", "Twinglow stats 1");
}
