/*
 * Ends runs by writing the static score, coin and end flags, then steps frames so that the real
 * end screens react. Arcade tests compare the score with the record stored before the game
 * started, and Chapters tests compare the stored balance with the label that counts up. Sounds are
 * judged by the PlayCount of the AudioSource holding a given clip. Phrase lists are checked as
 * plain data, without a running game.
 */
namespace Twinglow.Tests.Flow;

/// <summary>What the end screens say and play when a run ends: phrases, the record badge, counted coins and the jingles.</summary>
[Collection(ClassWide.Name)]
public class CelebrationTests
{
    /// <summary>Each situation's list with the words that some result it is drawn for would make false.</summary>
    public static TheoryData<string, string[], string[]> PhraseLists => new()
    {
        // Drawn for a loss at the first wall and for an arcade score of 0.
        { "game over", Phrases.GameOver, ["close", "almost", "nearly", "brighter", "better", "best", "record", "improv", "well done"] },
        // Drawn only when a game beat the record: no defeat in it.
        { "new best", Phrases.NewBest, ["close", "almost", "again", "shake", "next time", "don't", "oops", "try"] },
        // Drawn for every completion, first or repeated, with or without a bonus.
        { "level completed", Phrases.LevelCompleted, ["close", "almost", "again", "try", "first", "bonus", "record", "new best"] },
    };

    [Theory]
    [MemberData(nameof(PhraseLists))]
    public void Every_phrase_fits_one_line_of_the_panel_and_no_result_of_its_situation_contradicts_it(string situation, string[] list, string[] untrue)
    {
        Assert.NotEmpty(list);
        // A repeated phrase would be drawn more often than the others.
        Assert.Equal(list.Length, list.Distinct().Count());
        foreach (var phrase in list)
        {
            // Counts each character as a full PhraseSize wide and compares the sum with the room
            // in the panel.
            Assert.True(phrase.Length * FlowLayout.PhraseSize <= FlowLayout.PhraseFit, $"{situation}: \"{phrase}\" is too long for the panel");
            foreach (var word in untrue)
                Assert.False(phrase.Contains(word, StringComparison.OrdinalIgnoreCase), $"{situation}: \"{phrase}\" says \"{word}\"");
        }
    }

    private static GameHarness Arcade(int record)
    {
        var game = GameHarness.Start(SceneNames.Arcade, setup: p =>
        {
            p.SetInt(PrefKeys.HighScore, record);
            p.SetInt(PrefKeys.Sfx, 1);
        });
        game.StepFrames(3);
        return game;
    }

    /// <summary>
    /// The score is set before the flag, so it is in place when the game first sees the loss. The
    /// 0.7 s then gives the end screen time to open.
    /// </summary>
    private static void LoseArcade(GameHarness game, int score)
    {
        A_ScoreController.Score = score;
        A_GameController.GameOver = true;
        game.StepSeconds(0.7f);
    }

    /// <summary>
    /// Looks below the object named after the screen plus " Cue". Single makes the test fail if the
    /// clip is missing there or held by two sources.
    /// </summary>
    private static AudioSource CueSound(GameHarness game, string screen, AudioClip clip) =>
        game.Object(screen + " Cue").GetComponentsInChildren<AudioSource>().Single(s => s.Clip == clip);

    /// <summary>
    /// The score must exceed the record: 30 against 30 is no new best, nor is 0 against 0, while 4
    /// against 0 is.
    /// </summary>
    [Theory]
    [InlineData(30, 20, false)]
    [InlineData(30, 30, false)]
    [InlineData(30, 31, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 4, true)]
    public void New_best_shows_with_its_phrases_and_fanfare_only_when_the_record_falls(int record, int score, bool newBest)
    {
        var game = Arcade(record);
        LoseArcade(game, score);

        var screen = game.Object("Game Over Screen");
        Assert.True(screen.ActiveSelf);
        Assert.Equal(newBest, game.TryObject("New Best") is not null);
        var phrase = game.Get<TextLabel>("Game Over Phrase").Text;
        Assert.Contains(phrase, newBest ? Phrases.NewBest : Phrases.GameOver);
        Assert.Equal(newBest ? 1 : 0, CueSound(game, "Game Over Screen", Sounds.NewBest).PlayCount);
        Assert.Equal(newBest ? 0 : 1, CueSound(game, "Game Over Screen", Sounds.GameOver).PlayCount);
    }

    /// <summary>
    /// Follows one record through three losses. It starts at 40, so 60 and later 45 both beat it;
    /// the next game starts from 45, so another 45 only ties.
    /// </summary>
    [Fact]
    public void The_record_to_beat_is_the_one_the_game_started_with_across_a_continue_and_the_next_game()
    {
        var game = Arcade(40);
        LoseArcade(game, 60);
        Assert.True(game.Object("Continue Screen").ActiveSelf);
        Assert.Equal(1, CueSound(game, "Continue Screen", Sounds.ContinueOffer).PlayCount);

        // Carries out the continue by hand, hiding the offer and setting the flags directly
        // instead of playing a video.
        game.Object("Continue Screen").SetActive(false);
        A_GameController.GameOver = false;
        A_GameController.Continue = true;
        game.StepFrames(2);
        A_ScoreController.Score = 45;
        A_GameController.GameOver = true;
        game.StepFrames(2);
        // 45 is below the 60 reached before the continue but above the 40 the game began with, so
        // the badge still appears.
        Assert.NotNull(game.TryObject("New Best"));
        // The stored record is the score of the final loss, not the earlier 60.
        Assert.Equal(45, game.Prefs.GetInt(PrefKeys.HighScore));

        A_GameController.Retry = true;
        game.StepFrames(2);
        LoseArcade(game, 45);
        Assert.True(game.Object("Game Over Screen").ActiveSelf);
        Assert.Null(game.TryObject("New Best"));
    }

    /// <summary>
    /// Starts with a balance of 100 and completes the level with the given coins. Coins are set
    /// before the completed flag, because settling reads them once the flag is seen. After 1.1 s
    /// the screen is open but the coin label is still counting.
    /// </summary>
    private static GameHarness CompleteChaptersLevel(int coins, int sfx = 1)
    {
        var game = GameHarness.Start(SceneNames.Chapters, setup: p =>
        {
            Players.Returning(p);
            p.SetInt(PrefKeys.Currency, 100);
            p.SetInt(PrefKeys.Sfx, sfx);
        });
        game.StepFrames(3);
        // The bulbs stand still, so that they do not run into the level's first wall behind the screen.
        GameController.Paused = true;
        CurrencyController.MoneyEarned = coins;
        GameController.LevelCompleted = true;
        game.StepSeconds(1.1f);
        return game;
    }

    [Fact]
    public void Completed_coins_count_up_to_the_settled_amount_while_the_balance_is_settled_at_once()
    {
        var game = CompleteChaptersLevel(40);
        Assert.True(game.Object("Level Completed Screen").ActiveSelf);
        // The whole 100 + 40 is already stored, although the label has not reached 40 yet; leaving
        // during the count loses no coins.
        Assert.Equal(140, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(1, CueSound(game, "Level Completed Screen", Sounds.LevelCompleted).PlayCount);

        var label = game.Get<TextLabel>("Level Completed Coins");
        int midway = int.Parse(label.Text);
        // The upper bound of 39 proves that the count is unfinished at this point.
        Assert.InRange(midway, 0, 39);
        Assert.Equal(1, label.GameObject.Require<AudioSource>().PlayCount);
        game.StepSeconds(CoinCountUp.CountSeconds);
        Assert.Equal("40", label.Text);
        // The balance is unchanged after the count, so the animation adds nothing of its own.
        Assert.Equal(140, game.Prefs.GetInt(PrefKeys.Currency));
    }

    [Fact]
    public void With_sound_off_the_end_screens_stay_silent()
    {
        var game = CompleteChaptersLevel(40, sfx: 0);
        game.StepSeconds(CoinCountUp.CountSeconds);
        // The count still runs to its end; sfx 0 silences only the sounds.
        Assert.Equal("40", game.Get<TextLabel>("Level Completed Coins").Text);
        Assert.Equal(0, CueSound(game, "Level Completed Screen", Sounds.LevelCompleted).PlayCount);
        Assert.Equal(0, game.Get<AudioSource>("Level Completed Coins").PlayCount);
    }

    /// <summary>
    /// The 30 coins are settled first, giving 130. The finished video adds another 30, so the
    /// balance is 160 and the label reads 60.
    /// </summary>
    [Fact]
    public void After_a_finished_doubling_video_the_coin_label_shows_the_doubled_coins()
    {
        var game = CompleteChaptersLevel(30);
        game.StepSeconds(CoinCountUp.CountSeconds);
        var label = game.Get<TextLabel>("Level Completed Coins");
        Assert.Equal("30", label.Text);

        game.Ads.Ready = true;
        game.Release(ObjectNames.VideoButton);
        // The button needs time to bring up the advert before End can finish it.
        game.StepSeconds(0.35f);
        game.Ads.End(ShowResult.Finished);
        game.StepSeconds(CoinCountUp.CountSeconds + 0.1f);
        Assert.Equal(160, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal("60", label.Text);
    }
}
