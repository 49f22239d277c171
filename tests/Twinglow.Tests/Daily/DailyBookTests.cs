/*
 * Checks the records kept per UTC day: streaks, best scores and the best replay. Each test records
 * into its own in-memory store and passes the day in explicitly, so no clock is involved and the
 * order of the Record calls is the order of play. Streak and BestOfLastDays are answered relative
 * to the day asked about, so the same store gives different answers on different days.
 */
using Twinglow.Game.Daily;

namespace Twinglow.Tests.Daily;

/// <summary>The daily records: a streak of consecutive UTC days, the best of each day and of the last 30.</summary>
public class DailyBookTests
{
    /// <summary>
    /// The invariant culture makes the dates read the same on every machine.
    /// </summary>
    private static DateOnly Day(string text) => DateOnly.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("2026-12-30 2026-12-31 2027-01-01", "2027-01-01", 3, 3)]              // across the new year
    [InlineData("2028-02-28 2028-02-29 2028-03-01", "2028-03-01", 3, 3)]              // a leap day between
    [InlineData("2026-12-01 2026-12-02 2026-12-04", "2026-12-04", 1, 2)]              // a gap starts again
    [InlineData("2026-12-01 2026-12-01 2026-12-02", "2026-12-02", 2, 2)]              // twice a day counts once
    [InlineData("2026-12-01 2026-12-02", "2026-12-03", 2, 2)]                         // yesterday played: still on
    [InlineData("2026-12-01 2026-12-02", "2026-12-04", 0, 2)]                         // a day missed: gone
    [InlineData("2026-12-05 2026-12-03", "2026-12-05", 1, 1)]                         // a clock turned back moves nothing
    [InlineData("2026-12-31 2027-12-31", "2027-12-31", 1, 1)]                         // a year later is no next day
    public void The_streak_counts_consecutive_days_played(string played, string today, int streak, int longest)
    {
        var stats = new MemoryPreferenceStore();
        foreach (var day in played.Split(' ')) DailyBook.Record(stats, Day(day), 10);
        // The streak depends on the day of asking: plays on the 1st and 2nd still count 2 on the
        // 3rd but 0 on the 4th, while the longest stays 2.
        Assert.Equal(streak, DailyBook.Streak(stats, Day(today)));
        Assert.Equal(longest, DailyBook.LongestStreak(stats));
    }

    [Fact]
    public void The_longest_streak_outlives_a_broken_one()
    {
        var stats = new MemoryPreferenceStore();
        var start = Day("2026-11-01");
        for (int i = 0; i < 5; i++) DailyBook.Record(stats, start.AddDays(i), 1);
        // Days 5 to 8 are skipped, so a new streak starts here and reaches 2, while the first five
        // days remain the longest.
        DailyBook.Record(stats, start.AddDays(9), 1);
        DailyBook.Record(stats, start.AddDays(10), 1);
        Assert.Equal(2, DailyBook.Streak(stats, start.AddDays(10)));
        Assert.Equal(5, DailyBook.LongestStreak(stats));
    }

    [Fact]
    public void Each_day_keeps_its_own_best_and_the_last_thirty_days_theirs()
    {
        var stats = new MemoryPreferenceStore();
        var today = Day("2027-01-10");
        DailyBook.Record(stats, today.AddDays(-40), 300);
        // The window counts today, so 29 days back is its oldest day; the 300 from 40 days back
        // counts only towards BestEver.
        DailyBook.Record(stats, today.AddDays(-29), 50);
        DailyBook.Record(stats, today.AddDays(-1), 40);
        // True means a new best for that day alone: 20 counts although other days hold 40 and 50,
        // 15 does not, and 25 does again.
        Assert.True(DailyBook.Record(stats, today, 20));
        Assert.False(DailyBook.Record(stats, today, 15));
        Assert.True(DailyBook.Record(stats, today, 25));

        Assert.Equal(25, DailyBook.BestOn(stats, today));
        Assert.Equal(40, DailyBook.BestOn(stats, today.AddDays(-1)));
        Assert.Equal(50, DailyBook.BestOfLastDays(stats, today));
        // Asked a day later, the 50 is 30 days old and drops out, leaving yesterday's 40.
        Assert.Equal(40, DailyBook.BestOfLastDays(stats, today.AddDays(1)));
        Assert.Equal(300, DailyBook.BestEver(stats));
        Assert.Equal(0, DailyBook.BestOn(stats, today.AddDays(1)));
    }

    [Fact]
    public void A_day_thirty_days_on_takes_over_its_slot_but_a_turned_back_clock_never_overwrites_a_newer_day()
    {
        var stats = new MemoryPreferenceStore();
        var day = Day("2026-12-01");
        DailyBook.Record(stats, day, 80);
        // The new day replaces the old one even with a lower score, since scores compete only
        // within one day. The old day then reads 0, not the 10 now in its slot.
        DailyBook.Record(stats, day.AddDays(30), 10);
        Assert.Equal(0, DailyBook.BestOn(stats, day));
        Assert.Equal(10, DailyBook.BestOn(stats, day.AddDays(30)));

        // 99 is higher than the 10 in the slot, but the slot belongs to a later day, so the record
        // is refused.
        DailyBook.Record(stats, day, 99);
        Assert.Equal(10, DailyBook.BestOn(stats, day.AddDays(30)));
        Assert.Equal(0, DailyBook.BestOn(stats, day));
    }

    [Fact]
    public void The_file_stays_bounded_however_many_days_are_played()
    {
        var stats = new MemoryPreferenceStore();
        var day = Day("2026-01-01");
        for (int i = 0; i < 1000; i++) DailyBook.Record(stats, day.AddDays(i), i);
        // The limit depends on DailyBook.Days and not on the 1000 days played. The streak still
        // reaches 1000, so it cannot be counted from the stored days; the first day counts too,
        // with a score of 0.
        Assert.InRange(stats.Snapshot().Count, 1, 2 * DailyBook.Days + 4);
        Assert.Equal(1000, DailyBook.Streak(stats, day.AddDays(999)));
    }

    [Fact]
    public void The_ghost_of_the_day_is_only_that_days()
    {
        var stats = new MemoryPreferenceStore();
        var day = Day("2026-12-25");
        DailyBook.KeepBestReplay(stats, day, "daily-2026-12-25.replay");
        Assert.Equal("daily-2026-12-25.replay", DailyBook.BestReplayOn(stats, day));
        // A day without a replay gives an empty string, not null and not the day before's file.
        Assert.Equal("", DailyBook.BestReplayOn(stats, day.AddDays(1)));
    }
}
