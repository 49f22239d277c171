/*
 * Checks coin, score and counter arithmetic at the edges of the int range, first through SafePrefs
 * on an in-memory store, then through the currency controller in a small built scene, and last in
 * whole scenes driven by frames, clicks and key presses. The controllers keep their run state in
 * static members, which outlive a single test, so each test sets the ones it relies on. xUnit does
 * not run tests of one collection in parallel with each other, which keeps that state from being
 * changed midway by another test of the collection.
 */
namespace Twinglow.Tests.Persistence;

/// <summary>Coins, scores and counters stop at the largest 32-bit value instead of wrapping round to a negative one.</summary>
[Collection(ClassWide.Name)]
public class SaturatingSumsTests
{
    private const int Max = int.MaxValue;

    /// <summary>
    /// A negative stored count is treated as zero once something is added, so -5 plus 7 gives 7 and
    /// not 2. Max - 10 plus 35 would pass the top by 25 and gives Max.
    /// </summary>
    [Theory]
    [InlineData(100, 32, 100 + 32)]
    [InlineData(Max - 10, 35, Max)]
    [InlineData(Max, 35, Max)]
    [InlineData(-5, 7, 7)]
    [InlineData(-5, 0, -5)]            // nothing earned: the damaged value is left for a real change
    [InlineData(int.MinValue, 1, 1)]
    public void Adding_to_a_stored_count_saturates_and_writes_only_a_real_change(int stored, int amount, int expected)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Currency, stored);
        // Saving clears the flag that SetInt raised, so the last assertion sees only what AddCoins
        // wrote; Max plus 35 stays Max and must leave the flag down.
        prefs.Save();
        SafePrefs.AddCoins(prefs, amount);
        Assert.Equal(expected, prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(expected != stored, prefs.HasUnsavedChanges);
    }

    /// <summary>
    /// A refused purchase leaves the balance as it was, even a negative one. Subtracting 1 from
    /// int.MinValue would wrap round to Max, so that row shows that the refusal comes before any
    /// subtraction.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(-5, 10, false, -5)]
    [InlineData(int.MinValue, 1, false, int.MinValue)]
    [InlineData(Max, 1000, true, Max - 1000)]
    public void A_purchase_never_leaves_a_negative_balance_and_a_negative_one_buys_nothing(int balance, int price, bool bought, int after)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Currency, balance);
        Assert.Equal(bought, SafePrefs.SpendCoins(prefs, price));
        Assert.Equal(after, prefs.GetInt(PrefKeys.Currency));
    }

    /// <summary>
    /// The bonus of 20 counts only for a completed level: 12 becomes 32 in the first row but stays
    /// 12 in the second, where Max - 20 rises to Max - 8. In the third, Max - 5 plus 20 already
    /// stops at Max before it is added to the balance.
    /// </summary>
    [Theory]
    [InlineData(Max, 12, true, 32, Max)]
    [InlineData(Max - 20, 12, false, 12, Max - 8)]
    [InlineData(100, Max - 5, true, Max, Max)]
    public void Settling_a_run_stops_at_the_largest_balance(int balance, int earned, bool completed, int shown, int after)
    {
        TextLabel? label = null;
        CurrencyController? cc = null;
        var game = GameHarness.WithScene(b =>
        {
            label = b.Add("Coins", Vector3.Zero).AddComponent<TextLabel>();
            cc = b.Add("Currency", Vector3.Zero).AddComponent<CurrencyController>();
            cc.Texts = [label];
        }, SceneNames.Chapters, setup: p => p.SetInt(PrefKeys.Currency, balance));
        // MoneyEarned is both input and result: SetCurrency reads it here as the coins earned and
        // leaves in it the total that the label shows.
        CurrencyController.MoneyEarned = earned;
        CurrencyController.Bonus = 20;
        GameController.LevelCompleted = completed;
        cc!.SetCurrency();
        Assert.Equal(shown, CurrencyController.MoneyEarned);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), label!.Text);
        Assert.Equal(after, game.Prefs.GetInt(PrefKeys.Currency));
    }

    [Fact]
    public void A_rich_player_completes_a_level_and_doubles_the_coins_without_wrapping()
    {
        var game = GameHarness.Start(SceneNames.Chapters, setup: p =>
        {
            p.SetInt(PrefKeys.Currency, Max - 1);
            p.SetInt(PrefKeys.SelectedLevel, 1);
            p.SetInt(PrefKeys.CompletedLevels, 1);
        });
        game.StepFrames(3);
        // Settling adds 10, which makes 1,073,741,933. Twice that is 2,147,483,866, just past the
        // largest int, so the doubling after the video has to saturate as well as the balance.
        CurrencyController.MoneyEarned = Max / 2 + 100;
        GameController.LevelCompleted = true;
        game.StepSeconds(1.3f);
        Assert.Equal(Max, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(Max / 2 + 110, CurrencyController.MoneyEarned);

        game.Ads.Ready = true;
        game.Click(ObjectNames.VideoButton);
        game.StepSeconds(0.4f);
        game.Ads.End(ShowResult.Finished);
        game.StepFrames(2);
        Assert.Equal(Max, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(Max, CurrencyController.MoneyEarned);
    }

    [Fact]
    public void An_arcade_record_at_the_top_stays_there_and_so_do_the_counters()
    {
        var game = GameHarness.Start(SceneNames.Arcade, setup: p =>
        {
            // The record starts below zero and both counters at the top, so a plain increment of
            // either would turn it negative.
            p.SetInt(PrefKeys.HighScore, -3);
            p.SetInt(PrefKeys.Attempts, Max);
            p.SetInt(PrefKeys.GameOverCount, Max);
        });
        game.StepFrames(3);
        A_ScoreController.Score = Max;
        A_GameController.GameOver = true;
        game.StepSeconds(0.7f);
        game.Click(ObjectNames.NoButton);
        game.StepSeconds(0.5f);
        Assert.Equal(Max, game.Prefs.GetInt(PrefKeys.HighScore));
        Assert.Equal("High Score: 2147483647", game.Single<A_ScoreController>().HighScoreText.Text);
        Assert.Equal(Max, game.Prefs.GetInt(PrefKeys.GameOverCount));

        A_GameController.Retry = true;
        game.StepFrames(2);
        Assert.Equal(Max, game.Prefs.GetInt(PrefKeys.Attempts));
    }

    [Fact]
    public void The_screenshot_counter_stops_at_the_top()
    {
        var game = GameHarness.Start(SceneNames.Classic, setup: p => p.SetInt(PrefKeys.ScreenshotCount, Max - 1));
        game.StepFrames(2);
        game.PressKey(Key.Space);
        game.PressKey(Key.Space);
        // The first press raises the counter from Max - 1 to Max and uses that number in the name;
        // the second cannot go higher, so the name repeats.
        Assert.Equal(["Screenshot2147483647.png", "Screenshot2147483647.png"], game.Device.Captures);
        Assert.Equal(Max, game.Prefs.GetInt(PrefKeys.ScreenshotCount));
    }
}
