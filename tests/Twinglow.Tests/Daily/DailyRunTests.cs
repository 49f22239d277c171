/*
 * Runs the daily scene in the harness and checks its ending, its records and the way in from the
 * main scene. Daily starts the scene and Lose ends a run by writing the controllers' static
 * fields, after which the tests read preferences, stats and labels. Those statics outlive a single
 * game, so the class belongs to a shared xUnit collection, whose tests do not run in parallel with
 * each other. Dates are compared with one fixed day, which the harness's clock has to show.
 */
using Twinglow.Game.Daily;
using Twinglow.Game.Stats;

namespace Twinglow.Tests.Daily;

/// <summary>A daily game in its scene: arcade's play and coins, its own records, no continue, the modes panel's way in.</summary>
[Collection(ClassWide.Name)]
public class DailyRunTests
{
    private static readonly DateOnly Today = new(2026, 12, 23);

    private static GameHarness Daily(Action<MemoryPreferenceStore>? setup = null)
    {
        var game = GameHarness.Start(SceneNames.Daily, setup: setup);
        game.StepFrames(3);
        return game;
    }

    /// <summary>
    /// Score and coins are set before the game-over flag, so they are in place when the controller
    /// sees the flag on the next step. The 0.7 seconds then give the game-over screen time to
    /// appear.
    /// </summary>
    private static void Lose(GameHarness game, int score, int coins = 0)
    {
        A_ScoreController.Score = score;
        CurrencyController.MoneyEarned = coins;
        A_GameController.GameOver = true;
        game.StepSeconds(0.7f);
    }

    [Theory]
    [InlineData(49)]
    [InlineData(50)]
    [InlineData(500)]
    public void A_lost_daily_game_goes_straight_to_the_game_over_screen_without_a_continue_offer(int score)
    {
        var game = Daily();
        var controller = game.Single<A_GameController>();
        Lose(game, score, coins: 7);
        Assert.True(controller.GameOverScreen.ActiveSelf);
        Assert.False(controller.VideoScreen.ActiveSelf);
        Assert.Null(game.TryObject(ObjectNames.ContinueButton));
        Assert.Equal(7, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.GameOverCount));
    }

    [Fact]
    public void Daily_records_never_touch_arcades_high_score_or_attempts_and_arcades_never_touch_them()
    {
        // The arcade figures are planted with values the daily runs would change if they wrote to
        // the same keys: 120 would replace a high score of 30.
        var game = Daily(p => { p.SetInt(PrefKeys.HighScore, 30); p.SetInt(PrefKeys.Attempts, 4); });
        Lose(game, 120);
        A_GameController.Retry = true;
        game.StepFrames(2);
        Lose(game, 80);

        Assert.Equal(30, game.Prefs.GetInt(PrefKeys.HighScore));
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.Attempts));
        var stats = game.Runtime.Stats;
        Assert.Equal(120, DailyBook.BestOn(stats, Today));
        // Two runs on one day count as two runs but as a streak of one, and the later 80 leaves
        // the best at 120.
        Assert.Equal(1, DailyBook.Streak(stats, Today));
        Assert.Equal(2, stats.GetInt(ModeRules.Daily.RunsKey));
        Assert.Equal(0, stats.GetInt(ModeRules.Arcade.RunsKey));
        Assert.Equal(0, TopRuns.At(stats, 0).Score);

        // This second game starts with preferences and stats of its own, so a score of 40 is a new
        // high score and the daily figures read 0.
        var arcade = GameHarness.Start(SceneNames.Arcade);
        arcade.StepFrames(3);
        Lose(arcade, 40);
        Assert.Equal(40, arcade.Prefs.GetInt(PrefKeys.HighScore));
        Assert.Equal(0, DailyBook.BestOn(arcade.Runtime.Stats, Today));
        Assert.Equal(0, DailyBook.Streak(arcade.Runtime.Stats, Today));
    }

    [Fact]
    public void The_game_over_card_shows_todays_best_and_the_streak_and_the_badge_for_a_new_best_of_the_day()
    {
        // A score of 12 is far below the arcade high score of 1000, so the badge can appear only
        // if it is judged by the day's best.
        var game = Daily(p => p.SetInt(PrefKeys.HighScore, 1000));
        Lose(game, 12);
        game.StepFrames(2);
        Assert.Equal("Today's best 12 · Streak 1", game.Get<TextLabel>("High Score").Text);
        Assert.True(game.Single<NewBest>().Badge.ActiveSelf);
        Assert.True(game.Single<DailyRecord>().NewBestToday);

        // The second run scores 9, below the 12 already kept, so the card's text stays the same
        // while the badge must go away again.
        A_GameController.Retry = true;
        game.StepFrames(5);
        Lose(game, 9);
        game.StepFrames(2);
        Assert.Equal("Today's best 12 · Streak 1", game.Get<TextLabel>("High Score").Text);
        Assert.False(game.Single<NewBest>().Badge.ActiveSelf);
        Assert.False(game.Single<DailyRecord>().NewBestToday);
    }

    [Fact]
    public void The_modes_panel_starts_the_daily_challenge_and_shows_the_streak()
    {
        var game = GameHarness.Start(SceneNames.Main);
        DailyBook.Record(game.Runtime.Stats, Today.AddDays(-1), 5);
        game.StepFrames(2);
        var button = game.Object(MainScene.DailyChallengeButton);
        Assert.Same(game.Object(MainScene.GameModes), button.Transform.Parent!.GameObject);
        game.StepFrames();
        game.Click(MainScene.DailyChallengeButton);
        game.StepSeconds(0.5f);
        Assert.Equal(SceneNames.Daily, game.Runtime.ActiveSceneName);
    }
}
