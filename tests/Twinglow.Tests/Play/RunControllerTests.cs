/*
 * Follows whole runs in the three modes: start, loss or win, delayed screens, stored progress, and
 * then next, retry or continue. Tests start a real scene, step a few frames so that the run is
 * under way, and set static flags such as GameOver, LevelCompleted or Retry in place of playing.
 * Further steps let the scene's controller react, after which preferences and screens are checked.
 * The waits bracket the screen delays, so a change to those delays affects the step lengths here.
 */
namespace Twinglow.Tests.Play;

[Collection(ClassWide.Name)]
public class RunControllerTests
{
    private static GameHarness Chapters(int selected, int completed) => GameHarness.Start(SceneNames.Chapters, setup: p =>
    {
        p.SetInt(PrefKeys.SelectedLevel, selected);
        p.SetInt(PrefKeys.CompletedLevels, completed);
    });

    /// <summary>
    /// The bonus depends on the level and on this being its first completion. Level 5 pays 50 when
    /// 5 levels were completed, but nothing when 9 were, and the count then stays at 9. Level 0
    /// pays nothing even the first time.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 50, 6)]
    [InlineData(5, 9, 0, 9)]
    [InlineData(0, 0, 0, 1)]
    [InlineData(11, 11, 100, 12)]
    [InlineData(23, 23, 200, 24)]
    public void Completing_a_chapters_level_pays_the_first_completion_bonus_once(int level, int completed, int bonus, int completedAfter)
    {
        var game = Chapters(level, completed);
        game.StepFrames(3);
        CurrencyController.MoneyEarned = 4;
        GameController.LevelCompleted = true;
        game.StepFrames(2);
        // Bonus and progress are settled within two frames of the win, well before the screen
        // opens.
        Assert.Equal(bonus, CurrencyController.Bonus);
        Assert.Equal(completedAfter, game.Prefs.GetInt(PrefKeys.CompletedLevels));
        // The selection moves on even for a level completed before, and after level 23 it becomes
        // 24, one past the last.
        Assert.Equal(level + 1, game.Prefs.GetInt(PrefKeys.SelectedLevel));

        var controller = game.Single<GameController>();
        // The last level opens the finale in the level-completed screen's place.
        var shown = level == GameHarness.Content.ChaptersLevels.Length - 1 ? controller.FinaleScreen : controller.LevelCompletedScreen;
        // Together these steps place the opening between about 0.8 and 1.2 seconds after the win.
        game.StepSeconds(0.8f);
        Assert.False(shown.ActiveSelf);
        game.StepSeconds(0.4f);
        Assert.True(shown.ActiveSelf);
        // Coins and bonus are paid together: 4 + 50 = 54 for the first case.
        Assert.Equal(4 + bonus, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.GameOverCount));
    }

    [Fact]
    public void After_the_last_chapters_level_next_replays_it()
    {
        var game = Chapters(23, 23);
        game.StepFrames(3);
        GameController.LevelCompleted = true;
        game.StepSeconds(1.5f);
        // 24 is no existing level; starting the next run brings the selection back to 23, so the
        // last level is played again.
        Assert.Equal(24, game.Prefs.GetInt(PrefKeys.SelectedLevel));
        GameController.Next = true;
        game.StepFrames(3);
        Assert.Equal(23, game.Prefs.GetInt(PrefKeys.SelectedLevel));
        Assert.False(game.Single<GameController>().FinaleScreen.ActiveSelf);
        Assert.False(GameController.LevelCompleted);
    }

    [Fact]
    public void A_loss_shows_the_game_over_screen_after_half_a_second_and_counts_it_once()
    {
        var game = Chapters(2, 2);
        game.StepFrames(3);
        CurrencyController.MoneyEarned = 3;
        GameController.GameOver = true;
        var controller = game.Single<GameController>();
        game.StepSeconds(0.4f);
        Assert.False(controller.GameOverScreen.ActiveSelf);
        // Steps far past the delay with the loss still set, which would reveal a loss being
        // counted or paid more than once.
        game.StepSeconds(2f);
        Assert.True(controller.GameOverScreen.ActiveSelf);
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.GameOverCount));
        Assert.Equal(3, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.SelectedLevel));

        GameController.Retry = true;
        game.StepFrames(3);
        Assert.False(controller.GameOverScreen.ActiveSelf);
        Assert.False(GameController.GameOver);
        // Exactly two means the old pair was removed before the new one was made.
        Assert.Equal(2, game.Count(GameTags.Bulb));
    }

    /// <summary>
    /// A stored 30 becomes 29 and -4 becomes 0, and the corrected value is written back to the
    /// preferences.
    /// </summary>
    [Theory]
    [InlineData(30, 29, 8f)]
    [InlineData(-4, 0, 5f)]
    [InlineData(9, 9, 6f)]
    public void Classic_runs_start_from_a_level_kept_in_range(int stored, int played, float speed)
    {
        var game = GameHarness.Start(SceneNames.Classic, setup: p => p.SetInt(PrefKeys.SelectedClassicLevel, stored));
        game.StepFrames(3);
        Assert.Equal(played, game.Prefs.GetInt(PrefKeys.SelectedClassicLevel));
        Assert.Equal(speed, C_Bulb.MovementSpeed);
    }

    /// <summary>
    /// The range comes from the number of level files, not from a constant. With 3 Classic files a
    /// stored 30 falls to index 2; with 25 Chapters files index 24 is valid and shows the last
    /// level's label, since its file is a copy.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Classic, "classic", 3, 30, 2, "Level 2")]
    [InlineData(SceneNames.Chapters, "chapters", 25, 24, 24, "Tutorial 5")]
    public void A_run_keeps_to_the_level_files_there_are(string scene, string folder, int files, int stored, int played, string label)
    {
        string dir = Path.Combine(Path.GetTempPath(), "twinglow-count-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Works on a copy under a unique folder name, so deleting and adding levels leaves the
            // shipped content alone and runs do not collide.
            CopyFolder(GameContent.DefaultDirectory, dir);
            string levels = Path.Combine(dir, "levels", folder);
            string Level(int i) => Path.Combine(levels, $"level{i:00}.json");
            // Fewer files than shipped, or one more: a copy of the last one.
            for (int i = files; File.Exists(Level(i)); i++) File.Delete(Level(i));
            // Adds a single file at most, copied from the one before it, so the count asked for
            // may exceed the shipped count by no more than one.
            if (!File.Exists(Level(files - 1))) File.Copy(Level(files - 2), Level(files - 1));
            // Loaded after the files were changed, so the content holds the altered set of levels.
            var content = GameContent.Load(dir);
            string key = scene == SceneNames.Classic ? PrefKeys.SelectedClassicLevel : PrefKeys.SelectedLevel;
            var game = GameHarness.Start(scene, TwinglowGame.Scenes(content), setup: p => p.SetInt(key, stored));
            game.StepFrames(3);
            Assert.Equal(played, game.Prefs.GetInt(key));
            Assert.Equal(label, game.Object("Level Indicator").Require<TextLabel>().Text);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders are created from the paths of the files found, so empty folders are not carried
        // over.
        foreach (string f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(f.Replace(from, to))!);
            File.Copy(f, f.Replace(from, to));
        }
    }

    /// <summary>
    /// The threshold is inclusive: 49 goes straight to the game-over screen and 50 brings the
    /// offer.
    /// </summary>
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void An_arcade_loss_offers_a_continue_from_fifty_points(int score, bool offered)
    {
        var game = GameHarness.Start(SceneNames.Arcade);
        game.StepFrames(3);
        var controller = game.Single<A_GameController>();
        A_ScoreController.Score = score;
        A_GameController.GameOver = true;
        game.StepSeconds(0.6f);
        Assert.Equal(offered, controller.VideoScreen.ActiveSelf);
        Assert.Equal(!offered, controller.GameOverScreen.ActiveSelf);
        // While the offer is open the loss is not yet counted; without an offer it is counted at
        // once.
        Assert.Equal(offered ? 0 : 1, game.Prefs.GetInt(PrefKeys.GameOverCount));
    }

    [Fact]
    public void An_arcade_continue_keeps_speed_score_and_coins_and_the_next_loss_skips_the_offer_and_delay()
    {
        var game = GameHarness.Start(SceneNames.Arcade);
        game.StepFrames(3);
        var controller = game.Single<A_GameController>();
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Attempts));
        A_Bulb.MovementSpeed = 7.5f;
        A_ScoreController.Score = 60;
        CurrencyController.MoneyEarned = 9;
        A_GameController.GameOver = true;
        game.StepSeconds(0.6f);
        Assert.True(controller.VideoScreen.ActiveSelf);

        // Accepting the offer is acted out by hand: the screen is closed, the loss cleared and
        // Continue raised before the next step.
        controller.VideoScreen.SetActive(false);
        A_GameController.GameOver = false;
        A_GameController.Continue = true;
        game.StepFrames(2);
        // The controller clears the flag once it has acted on it. Attempts staying at 1 below
        // shows that a continue is not a new run.
        Assert.False(A_GameController.Continue);
        Assert.Equal(7.5f, A_Bulb.MovementSpeed);
        Assert.Equal(60, A_ScoreController.Score);
        Assert.Equal(9, CurrencyController.MoneyEarned);
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Attempts));

        A_GameController.GameOver = true;
        // Two frames are far less than the usual half second, so the screen being open proves that
        // the delay was skipped. The score of 60 would otherwise have earned another offer.
        game.StepFrames(2);
        Assert.False(controller.VideoScreen.ActiveSelf);
        Assert.True(controller.GameOverScreen.ActiveSelf);
        Assert.Equal(60, game.Prefs.GetInt(PrefKeys.HighScore));
        Assert.Equal(9, game.Prefs.GetInt(PrefKeys.Currency));

        A_GameController.Retry = true;
        game.StepFrames(2);
        // Unlike the continue, a retry counts as a new attempt and clears the score.
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.Attempts));
        Assert.Equal(0, A_ScoreController.Score);
    }

    [Theory]
    [InlineData(30, 20, 30)]
    [InlineData(30, 30, 30)]
    [InlineData(30, 31, 31)]
    public void The_high_score_is_only_raised_by_a_strictly_higher_score(int stored, int score, int expected)
    {
        var game = GameHarness.Start(SceneNames.Arcade, setup: p => p.SetInt(PrefKeys.HighScore, stored));
        game.StepFrames(3);
        // The scores used stay under 50, so no continue is offered and the loss is settled
        // directly.
        A_ScoreController.Score = score;
        A_GameController.GameOver = true;
        game.StepSeconds(0.7f);
        Assert.Equal(expected, game.Prefs.GetInt(PrefKeys.HighScore));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.GameOverCount));
    }

    [Fact]
    public void The_coin_doubling_video_is_offered_over_the_level_completed_screen_and_pays_once()
    {
        var game = Chapters(1, 1);
        game.StepFrames(3);
        CurrencyController.MoneyEarned = 6;
        GameController.LevelCompleted = true;
        game.StepSeconds(1.3f);
        var controller = game.Single<GameController>();
        Assert.True(controller.LevelCompletedScreen.ActiveSelf);
        Assert.True(controller.VideoScreen.ActiveInHierarchy);
        // The balance started empty, so 16 is the 6 coins earned plus a bonus of 10 for first
        // completing level 1.
        Assert.Equal(16, game.Prefs.GetInt(PrefKeys.Currency));

        // The video has to be ready before the button is clicked.
        game.Ads.Ready = true;
        game.Click(ObjectNames.VideoButton);
        game.StepSeconds(0.4f);
        Assert.Equal("rewardedVideo", Assert.Single(game.Ads.Shown));
        game.Ads.End(Twinglow.Engine.ShowResult.Finished);
        game.StepFrames(2);

        // The reward equals the whole payout, bonus included: 16 + 16 = 32.
        Assert.Equal(32, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(32, CurrencyController.MoneyEarned);
        Assert.False(controller.VideoScreen.ActiveInHierarchy);
        Assert.True(controller.LevelCompletedScreen.ActiveSelf);
        // The player can still go on to the next level once the offer has closed.
        Assert.NotNull(game.TryObject(ObjectNames.NextLevelButton));
    }
}
