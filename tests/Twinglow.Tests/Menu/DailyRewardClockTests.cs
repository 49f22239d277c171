using System.Globalization;

namespace Twinglow.Tests.Menu;

/// <summary>
/// The daily reward on a clock the player turns: each case is a list of moments (local time with the time
/// zone's offset) at which the player presses the reward button, and how many of the presses pay.
/// </summary>
[Collection(ClassWide.Name)]
public class DailyRewardClockTests
{
    [Theory]
    // The time zone swung between UTC-12 and UTC+14 at every start, minutes apart: a new date each time, one claim.
    [InlineData("time zones alternating", 1,
        "2026-12-23T10:00-12:00", "2026-12-25T00:05+14:00", "2026-12-23T10:10-12:00", "2026-12-25T00:15+14:00", "2026-12-23T10:20-12:00", "2026-12-25T00:25+14:00")]
    // The same swings two real days apart: every press pays.
    [InlineData("time zones alternating over real days", 4,
        "2026-12-23T10:00-12:00", "2026-12-26T12:00+14:00", "2026-12-27T10:00-12:00", "2026-12-30T12:00+14:00")]
    // Each zone from -12 to +14 in turn, an hour apart: one claim.
    [InlineData("every zone in an afternoon", 1,
        "2026-12-23T23:30-12:00", "2026-12-25T00:30+14:00", "2026-12-24T12:30+00:00", "2026-12-24T03:30-10:00", "2026-12-25T00:30+09:00")]
    // The clock a day forward (a claim) and back, again and again: nothing more until the real time passes the claim.
    [InlineData("the clock a day back and forth", 2,
        "2026-12-23T12:00+01:00", "2026-12-24T12:00+01:00", "2026-12-23T12:05+01:00", "2026-12-24T12:10+01:00", "2026-12-23T12:15+01:00", "2026-12-24T12:20+01:00")]
    // A claim made with the clock set a month ahead holds until that moment has passed by 20 hours.
    [InlineData("a claim in the future", 2,
        "2027-01-23T12:00+00:00", "2026-12-23T12:00+00:00", "2027-01-22T12:00+00:00", "2027-01-24T07:00+00:00", "2027-01-24T08:00+00:00")]
    // Past midnight is a new date, but less than 20 hours after the last claim it still waits.
    [InlineData("a new date too soon", 2,
        "2026-12-23T23:30+01:00", "2026-12-24T00:30+01:00", "2026-12-24T19:20+01:00", "2026-12-24T19:30+01:00")]
    [InlineData("a leap day", 3, "2024-02-28T20:00+00:00", "2024-02-29T18:00+00:00", "2024-02-29T23:00+00:00", "2024-03-01T18:00+00:00")]
    [InlineData("a year later on the same date", 2, "2025-12-23T12:00+00:00", "2026-12-23T12:00+00:00")]
    public void Only_real_time_and_a_new_date_give_a_claim(string name, int claims, params string[] presses)
    {
        var game = Players.DailyMenu(0, 0, p => p.SetInt(PrefKeys.Currency, 0));
        int paid = 0;
        foreach (var press in presses)
        {
            game.Clock.Now = DateTimeOffset.Parse(press, CultureInfo.InvariantCulture);
            int before = game.Prefs.GetInt(PrefKeys.Currency);
            game.Click(MainScene.FreeCoins);
            if (game.Prefs.GetInt(PrefKeys.Currency) > before) paid++;
        }
        Assert.True(claims == paid, $"{name}: {paid} claims paid, {claims} expected");
    }

    [Fact]
    public void The_streak_runs_across_a_leap_day_and_a_claim_keeps_its_moment_in_UTC()
    {
        var game = Players.DailyMenu(0, 0, p => p.SetInt(PrefKeys.Currency, 0));
        foreach (var press in (string[])["2024-02-28T20:00+00:00", "2024-02-29T18:00+00:00", "2024-03-01T18:00-05:00"])
        {
            game.Clock.Now = DateTimeOffset.Parse(press, CultureInfo.InvariantCulture);
            game.Click(MainScene.FreeCoins);
        }
        Assert.Equal(3, game.Prefs.GetInt(PrefKeys.LoginDayCount));
        Assert.Equal("2024-03-01", game.Prefs.GetString(PrefKeys.LastClaimDate));
        Assert.Equal("2024-03-01T23:00:00Z", game.Prefs.GetString(PrefKeys.LastClaimInstant));
    }

    [Fact]
    public void A_save_with_only_a_future_claim_date_waits_for_that_date_instead_of_taking_it_for_last_year()
    {
        // Written by a copy of the game from before claims kept their moment, with the clock set ahead.
        var game = Players.DailyMenu(new DateOnly(2027, 1, 10).DayOfYear, 2, p => p.SetString(PrefKeys.LastClaimDate, "2027-01-10"));
        game.Clock.Today = new DateOnly(2026, 12, 23);
        int before = game.Prefs.GetInt(PrefKeys.Currency);
        game.Click(MainScene.FreeCoins);
        Assert.Equal(before, game.Prefs.GetInt(PrefKeys.Currency));
        game.Clock.Today = new DateOnly(2027, 1, 11);
        game.Click(MainScene.FreeCoins);
        Assert.True(game.Prefs.GetInt(PrefKeys.Currency) > before);
    }
}
