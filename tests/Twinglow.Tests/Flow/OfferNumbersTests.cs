/*
 * Boots the real Chapters and Arcade scenes with a prepared save, sets coins or score, then raises
 * the end flag and reads the label texts once they have settled. Amounts are set before the flag,
 * so they are in place when the screens are filled.
 */
namespace Twinglow.Tests.Flow;

/// <summary>The end screens say what is at stake: where a level's coins came from, what doubling adds, the record to beat.</summary>
[Collection(ClassWide.Name)]
public class OfferNumbersTests
{
    /// <summary>
    /// With the selected level equal to the completed count, the level earns a bonus: 12 + 20 = 32
    /// on offer. With 9 completed, level 7 is a replay and only the 12 coins from walls count.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 12, "12 walls + 20 bonus", "32")]
    [InlineData(7, 9, 12, "12 from walls", "12")]
    public void The_completed_card_splits_its_coins_and_the_offer_names_what_doubling_adds(int level, int completed, int coins, string split, string offered)
    {
        var game = GameHarness.Start(SceneNames.Chapters, setup: p =>
        {
            Players.Returning(p);
            p.SetInt(PrefKeys.SelectedLevel, level);
            p.SetInt(PrefKeys.CompletedLevels, completed);
        });
        game.StepFrames(3);
        GameController.Paused = true;
        CurrencyController.MoneyEarned = coins;
        GameController.LevelCompleted = true;
        // Waits out the coin count-up too, since the labels are compared with their final text.
        game.StepSeconds(1.1f + CoinCountUp.CountSeconds);
        Assert.Equal(split, game.Get<TextLabel>("Level Completed Breakdown").Text);
        Assert.Equal(offered, game.Get<TextLabel>("Video Offer Coins").Text);

        game.Ads.Ready = true;
        game.Click(ObjectNames.VideoButton);
        game.StepSeconds(0.4f);
        game.Ads.End(ShowResult.Finished);
        game.StepFrames(2);
        Assert.Equal(split + ", x2", game.Get<TextLabel>("Level Completed Breakdown").Text);
    }

    [Fact]
    public void The_continue_offer_shows_the_score_now_and_the_record_to_beat()
    {
        var game = GameHarness.Start(SceneNames.Arcade, setup: p =>
        {
            Players.Returning(p);
            // The record of 80 is above the score of 60, so the two labels must differ.
            p.SetInt(PrefKeys.HighScore, 80);
        });
        game.StepFrames(3);
        A_ScoreController.Score = 60;
        A_GameController.GameOver = true;
        game.StepSeconds(0.7f);
        Assert.Equal("60", game.Get<TextLabel>("Continue Score").Text);
        Assert.Equal("Best 80", game.Get<TextLabel>("Continue Record").Text);
    }
}
