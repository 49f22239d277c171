namespace Twinglow.Game.Daily;

/// <summary>
/// The daily challenge's records in the stats file, apart from arcade's: the best score of each of the last 30 UTC
/// days (one slot per day number modulo 30, so the file never grows), the best ever, and the streak of consecutive
/// days with a daily run played to its end. Days are kept as <see cref="DateOnly.DayNumber"/>. A clock turned back
/// to an earlier day adds that day's score where its slot still holds it, but moves neither the streak nor a newer day.
/// </summary>
public static class DailyBook
{
    public const int Days = 30;

    public const string StreakKey = "Daily Streak";
    public const string LastDayKey = "Daily Last Day";
    public const string LongestStreakKey = "Daily Longest Streak";
    public const string BestEverKey = "Daily Best";
    public const string BestReplayDayKey = "Daily Best Replay Day";
    public const string BestReplayKey = "Daily Best Replay";

    private static readonly string[] SlotDayKeys = SlotKeys("Day");
    private static readonly string[] SlotBestKeys = SlotKeys("Best");

    /// <summary>The best score on <paramref name="day"/>; 0 before the first run of the day ends.</summary>
    public static int BestOn(IPreferenceStore stats, DateOnly day)
    {
        int slot = Slot(day);
        return stats.GetInt(SlotDayKeys[slot]) == day.DayNumber ? SafePrefs.Count(stats, SlotBestKeys[slot]) : 0;
    }

    /// <summary>The best score of the 30 days up to <paramref name="today"/>, today included.</summary>
    public static int BestOfLastDays(IPreferenceStore stats, DateOnly today)
    {
        int best = 0;
        for (int slot = 0; slot < Days; slot++)
        {
            int age = today.DayNumber - stats.GetInt(SlotDayKeys[slot]);
            if (stats.HasInt(SlotDayKeys[slot]) && age >= 0 && age < Days) best = Math.Max(best, SafePrefs.Count(stats, SlotBestKeys[slot]));
        }
        return best;
    }

    /// <summary>The streak as it stands on <paramref name="today"/>: it lasts while yesterday or today was played.</summary>
    public static int Streak(IPreferenceStore stats, DateOnly today) =>
        stats.HasInt(LastDayKey) && today.DayNumber - stats.GetInt(LastDayKey) is 0 or 1 ? SafePrefs.Count(stats, StreakKey) : 0;

    public static int LongestStreak(IPreferenceStore stats) => SafePrefs.Count(stats, LongestStreakKey);

    public static int BestEver(IPreferenceStore stats) => SafePrefs.Count(stats, BestEverKey);

    /// <summary>A daily run of <paramref name="day"/> ended with <paramref name="score"/>; true when it beat the day's best.</summary>
    public static bool Record(IPreferenceStore stats, DateOnly day, int score)
    {
        int slot = Slot(day);
        int slotDay = stats.GetInt(SlotDayKeys[slot]);
        bool fresh = !stats.HasInt(SlotDayKeys[slot]) || slotDay < day.DayNumber;
        bool newBest = false;
        if (fresh || (slotDay == day.DayNumber && score > SafePrefs.Count(stats, SlotBestKeys[slot])))
        {
            stats.SetInt(SlotDayKeys[slot], day.DayNumber);
            stats.SetInt(SlotBestKeys[slot], score);
            newBest = score > 0;
        }
        if (score > BestEver(stats)) stats.SetInt(BestEverKey, score);
        CountDay(stats, day.DayNumber);
        return newBest;
    }

    private static void CountDay(IPreferenceStore stats, int day)
    {
        int last = stats.GetInt(LastDayKey);
        bool played = stats.HasInt(LastDayKey);
        if (played && day <= last) return;
        int streak = played && day == last + 1 ? Saturating.Add(SafePrefs.Count(stats, StreakKey), 1) : 1;
        stats.SetInt(LastDayKey, day);
        stats.SetInt(StreakKey, streak);
        if (streak > LongestStreak(stats)) stats.SetInt(LongestStreakKey, streak);
    }

    /// <summary>The replay file of <paramref name="day"/>'s best run, for racing it as a ghost; empty when none is kept.</summary>
    public static string BestReplayOn(IPreferenceStore stats, DateOnly day) =>
        stats.HasInt(BestReplayDayKey) && stats.GetInt(BestReplayDayKey) == day.DayNumber ? stats.GetString(BestReplayKey) : "";

    /// <summary>Names the replay file of the day's new best run once it is written.</summary>
    public static void KeepBestReplay(IPreferenceStore stats, DateOnly day, string replay)
    {
        stats.SetInt(BestReplayDayKey, day.DayNumber);
        stats.SetString(BestReplayKey, replay);
    }

    private static int Slot(DateOnly day) => day.DayNumber % Days;

    private static string[] SlotKeys(string what)
    {
        var keys = new string[Days];
        for (int i = 0; i < Days; i++) keys[i] = $"Daily Slot {i + 1} {what}";
        return keys;
    }
}
