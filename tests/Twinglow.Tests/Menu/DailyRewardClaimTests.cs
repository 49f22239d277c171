/*
 * Presses the reward button on menus prepared with a last claim and a day count, then checks the
 * coins, the stored streak, the button's label and the badge. Menu gives only the day of the year
 * of the last claim, while MenuWithDate also stores its full date, so both ways of recognising
 * yesterday are covered. Both start with 100 coins, so the reward is whatever the balance holds
 * above that.
 */
namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class DailyRewardClaimTests
{
    private static GameHarness Menu(DateOnly today, int lastSeen, int count) =>
        Players.DailyMenu(lastSeen, count, p => p.SetInt(PrefKeys.Currency, 100), today);

    private static readonly DateOnly Dec23 = new(2026, 12, 23);

    /// <summary>
    /// Today is day 357. Last seen 356 with two days counted continues the streak and pays the
    /// third day's 20. A full week of seven, or a last claim on day 355 or earlier, starts again at
    /// 10 with a count of 1.
    /// </summary>
    [Theory]
    [InlineData(356, 0, 10, 1)]
    [InlineData(356, 2, 20, 3)]
    [InlineData(356, 7, 10, 1)]
    [InlineData(355, 4, 10, 1)]
    [InlineData(300, 6, 10, 1)]
    public void A_claim_pays_the_day_of_the_streak_and_a_missed_day_starts_it_again(int lastSeen, int count, int reward, int countAfter)
    {
        var game = Menu(Dec23, lastSeen, count);
        Assert.Equal($"Claim {reward} coins", FreeCoinsLabel(game));
        Assert.NotNull(game.TryObject(MainScene.RewardBadge));
        game.Click(MainScene.FreeCoins);
        // The badge has to go with the click itself; no frame is stepped in between.
        Assert.Null(game.TryObject(MainScene.RewardBadge));
        Assert.Equal(100 + reward, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(countAfter, game.Prefs.GetInt(PrefKeys.LoginDayCount));
        Assert.Equal(357, game.Prefs.GetInt(PrefKeys.LastSeenDay));
        Assert.Equal("Back tomorrow", FreeCoinsLabel(game));

        // The second press on the same day must leave the balance alone.
        game.Click(MainScene.FreeCoins);
        Assert.Equal(100 + reward, game.Prefs.GetInt(PrefKeys.Currency));
        var slots = game.Object(MainScene.DayContainer).GetComponentsInChildren<UIImage>();
        // The paid slot is at countAfter - 1, since slots count from zero. Grey is given the
        // slot's own alpha first, so a difference in fading alone cannot pass for a change of
        // colour.
        Assert.NotEqual(new Color(0.4f, 0.4f, 0.4f, 1f).WithAlpha(slots[countAfter - 1].Color.A), slots[countAfter - 1].Color);
    }

    [Fact]
    public void The_first_of_January_follows_the_thirty_first_of_December()
    {
        // 2026 has 365 days, so day 365 is 31 December and day 1 must count as the day after it,
        // although the number drops. The second day pays 15.
        var game = Menu(new DateOnly(2027, 1, 1), 365, 1);
        game.Click(MainScene.FreeCoins);
        Assert.Equal(115, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.LoginDayCount));
    }

    [Fact]
    public void A_claim_near_the_largest_balance_stops_there()
    {
        var game = Menu(Dec23, 356, 0);
        // The balance is changed after the menu has opened, so the claim must add to the stored
        // value of the moment. Adding 10 here would wrap to a negative number without the cap.
        game.Prefs.SetInt(PrefKeys.Currency, int.MaxValue - 3);
        game.Click(MainScene.FreeCoins);
        Assert.Equal(int.MaxValue, game.Prefs.GetInt(PrefKeys.Currency));
    }

    private static GameHarness MenuWithDate(DateOnly today, string lastClaim, int count)
    {
        // The day of the year is derived from the same date, so the two records of the last claim
        // agree.
        var last = DateOnly.Parse(lastClaim, System.Globalization.CultureInfo.InvariantCulture);
        return Players.DailyMenu(last.DayOfYear, count, p =>
        {
            p.SetString(PrefKeys.LastClaimDate, lastClaim);
            p.SetInt(PrefKeys.Currency, 100);
        }, today);
    }

    /// <summary>Real dates: a year end, leap days, a claim a year later, and counts no claim ever writes.</summary>
    [Theory]
    [InlineData("2025-12-23", "2026-12-23", 3, 10, 1)]
    [InlineData("2024-12-30", "2025-01-01", 3, 10, 1)]
    [InlineData("2024-12-31", "2025-01-01", 2, 20, 3)]
    [InlineData("2026-12-31", "2027-01-01", 1, 15, 2)]
    [InlineData("2024-02-28", "2024-02-29", 1, 15, 2)]
    [InlineData("2024-02-29", "2024-03-01", 2, 20, 3)]
    [InlineData("2024-02-28", "2024-03-01", 2, 10, 1)]
    [InlineData("2023-02-28", "2023-03-01", 6, 100, 7)]
    [InlineData("2026-12-22", "2026-12-23", -5, 10, 1)]
    [InlineData("2026-12-22", "2026-12-23", int.MinValue, 10, 1)]
    [InlineData("2026-12-22", "2026-12-23", int.MaxValue, 10, 1)]
    [InlineData("2026-12-22", "2026-12-23", 1000, 10, 1)]
    public void Claims_follow_calendar_dates(string lastClaim, string today, int count, int reward, int countAfter)
    {
        // The 2025 and 2026 cases on 23 December share day number 357, and only the full date
        // shows that a year has passed. From 28 February to 1 March is one day in 2023, paying the
        // seventh day's 100, but two in 2024, where the leap day was missed and the streak
        // restarts at 10.
        var date = DateOnly.Parse(today, System.Globalization.CultureInfo.InvariantCulture);
        var game = MenuWithDate(date, lastClaim, count);
        Assert.Equal($"Claim {reward} coins", FreeCoinsLabel(game));
        game.Click(MainScene.FreeCoins);
        Assert.Equal(100 + reward, game.Prefs.GetInt(PrefKeys.Currency));
        // Counts of -5, 1000 and both int extremes restart the streak at 1, so nothing is added to
        // int.MaxValue.
        Assert.Equal(countAfter, game.Prefs.GetInt(PrefKeys.LoginDayCount));
        Assert.Equal(today, game.Prefs.GetString(PrefKeys.LastClaimDate));
        Assert.Equal(date.DayOfYear, game.Prefs.GetInt(PrefKeys.LastSeenDay));
        Assert.Equal("Back tomorrow", FreeCoinsLabel(game));
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    public void An_absurd_day_count_is_shown_without_being_rewritten(int count)
    {
        // The last claim is dated today, so there is nothing to pay; neither showing the menu nor
        // pressing the button may replace the stored count.
        var game = MenuWithDate(new DateOnly(2026, 12, 23), "2026-12-23", count);
        Assert.Equal("Back tomorrow", FreeCoinsLabel(game));
        game.Click(MainScene.FreeCoins);
        Assert.Equal(count, game.Prefs.GetInt(PrefKeys.LoginDayCount));
        Assert.Equal(100, game.Prefs.GetInt(PrefKeys.Currency));
    }

    [Fact]
    public void A_claim_by_an_older_copy_of_the_game_is_seen_through_the_day_of_the_year()
    {
        // The date key says 20 December, but an older copy claimed on the 22nd and wrote only "Last Seen Day".
        var game = Players.DailyMenu(new DateOnly(2026, 12, 22).DayOfYear, 3, p => p.SetString(PrefKeys.LastClaimDate, "2026-12-20"), Dec23);
        // Day 356 is yesterday, so three counted days lead to the fourth day's 30. Going by the
        // older date alone would have restarted the streak at 10.
        Assert.Equal("Claim 30 coins", FreeCoinsLabel(game));
    }

    private static string FreeCoinsLabel(GameHarness game) =>
        game.Object(MainScene.FreeCoins).GetComponentInChildren<TextLabel>()!.Text;
}
