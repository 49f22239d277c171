/*
 * Plays real runs through GameHarness and checks what ends up in the stats store. A test starts a
 * scene, drives it with the bot, static controller flags or clicks, steps the simulated time, then
 * reads counters through Stat and the ranking through TopRuns. Expected totals are mostly taken
 * from the game itself, such as its score or wallet, so the two records have to agree. The
 * controllers keep static state, and the shared xUnit collection keeps its tests from running side
 * by side.
 */
using Twinglow.Game.Daily;
using Twinglow.Game.Stats;

namespace Twinglow.Tests.Stats;

/// <summary>What runs of every mode add to the stats file, and what they leave alone.</summary>
[Collection(ClassWide.Name)]
public class StatsCountingTests
{
    /// <summary>
    /// Reads from Runtime.Stats, a different store from game.Prefs, where the wallet and progress
    /// are kept.
    /// </summary>
    private static int Stat(GameHarness game, string key) => game.Runtime.Stats.GetInt(key);

    [Fact]
    public void An_arcade_game_counts_its_run_walls_coins_time_shatter_and_enters_the_best_runs()
    {
        var game = GameHarness.Start(SceneNames.Arcade);
        game.UseBot();
        game.StepSeconds(20f);
        // Without the bot nobody plays, so the run is lost soon after; the wait accepts either
        // screen that can follow a loss.
        game.StopBot();
        var controller = game.Single<A_GameController>();
        game.StepUntil(() => controller.GameOverScreen.ActiveSelf || controller.VideoScreen.ActiveSelf, 30f, "the arcade game to be lost");
        // The video offer has to be declined before the game-over screen appears.
        if (controller.VideoScreen.ActiveSelf) game.Click(ObjectNames.NoButton);
        game.StepUntil(() => controller.GameOverScreen.ActiveSelf, 5f, "the game-over screen");

        int score = A_ScoreController.Score;
        Assert.InRange(score, 10, 1000);
        Assert.Equal(1, Stat(game, ModeRules.Arcade.RunsKey));
        // In arcade the score and the walls passed are expected to be the same number.
        Assert.Equal(score, Stat(game, StatKeys.WallsPassed));
        Assert.Equal(1, Stat(game, StatKeys.Shatters));
        Assert.Equal(game.Prefs.GetInt(PrefKeys.Currency), Stat(game, StatKeys.CoinsEarned));
        // About 20 seconds come from the bot's play, the rest from the time it takes to lose.
        Assert.InRange(Stat(game, StatKeys.SecondsPlayed), 19, 40);
        Assert.Equal(new TopRun(score, "2026-12-23", ""), TopRuns.At(game.Runtime.Stats, 0));
        Assert.Equal(0, game.Single<ArcadeRecord>().TopPlace);

        // A retry starts a second run in the same scene, so the arcade count goes to 2 while the
        // daily count stays at 0.
        A_GameController.Retry = true;
        game.StepFrames(2);
        Assert.Equal(2, Stat(game, ModeRules.Arcade.RunsKey));
        Assert.Equal(0, Stat(game, ModeRules.Daily.RunsKey));
    }

    [Fact]
    public void A_completed_level_counts_as_a_completed_level_and_its_coins_as_earned()
    {
        var game = GameHarness.Start(SceneNames.Chapters, setup: p => p.SetInt(PrefKeys.SelectedLevel, 1));
        game.UseBot();
        game.StepUntil(() => game.Single<GameController>().LevelCompletedScreen.ActiveSelf, 240f, "chapters level 1 to be completed");

        Assert.Equal(1, Stat(game, StatKeys.LevelsCompleted));
        Assert.Equal(1, Stat(game, ModeRules.Chapters.RunsKey));
        Assert.Equal(0, Stat(game, StatKeys.Shatters));
        Assert.True(Stat(game, StatKeys.WallsPassed) > 0);
        // The setup puts no coins in the wallet, so its whole content must have been earned in
        // this level.
        Assert.Equal(game.Prefs.GetInt(PrefKeys.Currency), Stat(game, StatKeys.CoinsEarned));
        // A score of 0 marks an empty place: a chapters run does not enter the best runs.
        Assert.Equal(0, TopRuns.At(game.Runtime.Stats, 0).Score);
    }

    [Fact]
    public void Paused_time_is_not_play_time_and_a_run_left_for_the_menu_is_counted_when_the_stats_are_shown()
    {
        var game = GameHarness.Start(SceneNames.Classic);
        game.UseBot();
        game.StepSeconds(4f);
        // Play lasts 4 + 2.5 = 6.5 seconds; if the 30 paused seconds counted, the total would be
        // 36.5 and miss the range of 6 to 7.
        C_GameController.Paused = true;
        game.StepSeconds(30f);
        C_GameController.Paused = false;
        game.StepSeconds(2.5f);
        game.StopBot();
        // The run is neither won nor lost, so its totals must be counted on the way to the menu.
        game.Runtime.LoadScene(SceneNames.Main);
        game.StepFrames(3);

        Assert.InRange(Stat(game, StatKeys.SecondsPlayed), 6, 7);
        Assert.True(Stat(game, StatKeys.WallsPassed) > 0);
        Assert.Equal(1, Stat(game, ModeRules.Classic.RunsKey));
    }

    [Fact]
    public void Coins_earned_are_every_coin_paid_in_a_run_bonus_doubling_video_and_daily_reward_included()
    {
        var game = GameHarness.Start(SceneNames.Chapters, setup: p => { p.SetInt(PrefKeys.SelectedLevel, 1); p.SetInt(PrefKeys.CompletedLevels, 1); });
        game.StepFrames(3);
        // Only 6 coins are set by hand; the other 26 of the expected 32 are added by the level's
        // end and the finished video.
        CurrencyController.MoneyEarned = 6;
        GameController.LevelCompleted = true;
        game.StepSeconds(1.3f);
        game.Ads.Ready = true;
        game.Click(ObjectNames.VideoButton);
        game.StepSeconds(0.4f);
        game.Ads.End(ShowResult.Finished);
        game.StepFrames(2);
        Assert.Equal(32, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(32, Stat(game, StatKeys.CoinsEarned));

        var menu = Players.DailyMenu(356, 2, _ => { });
        menu.Click(MainScene.FreeCoins);
        Assert.Equal(menu.Prefs.GetInt(PrefKeys.Currency), Stat(menu, StatKeys.CoinsEarned));
        // Guards the comparison above, which would also hold if no reward had been paid and both
        // sides were 0.
        Assert.True(Stat(menu, StatKeys.CoinsEarned) > 0);
    }

    [Fact]
    public void Buying_a_skin_counts_its_price_as_spent_and_a_failed_purchase_nothing()
    {
        int price = MenuContent.SkinPrices[2];
        // The wallet holds exactly the price of one skin, so Diamond is refused and Candy can be
        // bought just once.
        var game = GameHarness.Start(SceneNames.Main, setup: p => { p.SetInt(PrefKeys.PrivacyPolicy, 1); p.SetInt(PrefKeys.Currency, price); });
        game.StepFrames(2);
        game.PressAndLift("Diamond");
        Assert.Equal(0, Stat(game, StatKeys.CoinsSpent));
        game.PressAndLift("Candy");
        Assert.Equal(price, Stat(game, StatKeys.CoinsSpent));
        // Pressing a skin that is already owned must not count its price again.
        game.PressAndLift("Candy");
        Assert.Equal(price, Stat(game, StatKeys.CoinsSpent));
    }

    [Fact]
    public void The_best_runs_keep_the_ten_highest_in_order_with_their_dates_and_replays()
    {
        var stats = new MemoryPreferenceStore();
        var day = new DateOnly(2026, 12, 1);
        // Run i is dated i days after 1 December, so the 90 at index 5 belongs to 6 December. The
        // thirteen runs are more than the board holds, and 10, 5 and 0 drop out.
        int[] scores = [50, 0, 70, 50, 10, 90, 30, 20, 60, 40, 80, 5, 100];
        for (int i = 0; i < scores.Length; i++) TopRuns.Add(stats, scores[i], day.AddDays(i));
        // The place is counted from 0. An equal score goes behind the older one, so this 90
        // follows 100 and the first 90, and pushes out the 20.
        Assert.Equal(2, TopRuns.Add(stats, 90, day.AddDays(20), "late.replay"));
        // The lowest score kept is now 30, so 20 finds no place and gives -1.
        Assert.Equal(-1, TopRuns.Add(stats, 20, day.AddDays(21)));

        var board = Enumerable.Range(0, TopRuns.Count).Select(i => TopRuns.At(stats, i)).ToArray();
        Assert.Equal([100, 90, 90, 80, 70, 60, 50, 50, 40, 30], board.Select(r => r.Score));
        Assert.Equal("2026-12-06", board[1].Date);
        Assert.Equal(("2026-12-21", "late.replay"), (board[2].Date, board[2].Replay));
        // The two runs of 50 also stay in the order they were added.
        Assert.Equal(["2026-12-01", "2026-12-04"], board[6..8].Select(r => r.Date));

        TopRuns.KeepReplay(stats, 0, "best.replay");
        Assert.Equal("best.replay", TopRuns.At(stats, 0).Replay);
    }
}
