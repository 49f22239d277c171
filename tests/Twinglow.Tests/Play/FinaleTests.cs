/*
 * Tests what happens around a level mode's last level by setting the win directly instead of
 * playing. Complete writes the coins and the completed flag into the mode's static fields, the
 * harness steps on, and Screen fetches the finale or the usual screen from the scene's controller.
 * ModeRules supplies the scene name, preference keys and bonus, so the same test body runs for
 * both modes.
 */
namespace Twinglow.Tests.Play;

/// <summary>
/// Completing a mode's last level opens the finale with the mode's totals, never "Next Level"; the coins and the
/// completed count are settled as for any first completion, and Replay level plays the last level again.
/// </summary>
[Collection(ClassWide.Name)]
public class FinaleTests
{
    public static readonly TheoryData<Mode> LevelModes = new() { Mode.Chapters, Mode.Classic };

    private static int LevelCount(Mode mode) =>
        mode == Mode.Chapters ? GameHarness.Content.ChaptersLevels.Length : GameHarness.Content.ClassicLevels.Length;

    /// <summary>
    /// Call it between steps, after the run has begun: coins and flag are then both in place when
    /// the game next looks at them.
    /// </summary>
    private static void Complete(Mode mode, int coins)
    {
        if (mode == Mode.Chapters)
        {
            CurrencyController.MoneyEarned = coins;
            GameController.LevelCompleted = true;
        }
        else
        {
            C_CurrencyController.MoneyEarned = coins;
            C_GameController.LevelCompleted = true;
        }
    }

    private static GameObject Screen(GameHarness game, Mode mode, bool finale)
    {
        // Single throws unless exactly one such object exists. The screens are read from the
        // controller's fields, so they can be inspected while inactive.
        var controller = game.Runtime.Objects.Single(o => o.Name == "Game Controller");
        return mode == Mode.Chapters
            ? finale ? controller.Require<GameController>().FinaleScreen : controller.Require<GameController>().LevelCompletedScreen
            : finale ? controller.Require<C_GameController>().FinaleScreen : controller.Require<C_GameController>().LevelCompletedScreen;
    }

    private static string Text(GameHarness game, string name) => game.Get<TextLabel>(name).Text;

    [Theory]
    [MemberData(nameof(LevelModes))]
    public void The_last_level_opens_the_finale_with_the_totals_and_replay_plays_it_again(Mode mode)
    {
        var rules = ModeRules.For(mode);
        // Levels count from 0, so storing this same number as the completed count means all
        // earlier levels are done and this win is a first completion.
        int last = LevelCount(mode) - 1;
        var game = GameHarness.Start(rules.SceneName, setup: p =>
        {
            p.SetInt(rules.SelectedLevelKey, last);
            p.SetInt(rules.CompletedLevelsKey, last);
            p.SetInt(rules.CoinsEarnedKey, 100);
            p.SetInt(rules.RunsStartedKey, 40);
        });
        game.StepFrames(3);
        Complete(mode, 7);
        // The screen opens after a delay of roughly a second, so the test has to step past it.
        game.StepSeconds(1.3f);

        int bonus = rules.FirstCompletionBonus(last);
        Assert.True(Screen(game, mode, finale: true).ActiveSelf);
        Assert.False(Screen(game, mode, finale: false).ActiveSelf);
        // Accepts a button that is missing as well as one that exists but is hidden.
        Assert.False(game.TryObject(ObjectNames.NextLevelButton)?.ActiveInHierarchy ?? false);
        Assert.Equal(last + 1, game.Prefs.GetInt(rules.CompletedLevelsKey));
        // The balance was not set beforehand, so it holds this win alone; the finale's coin total
        // also includes the 100 stored earlier.
        Assert.Equal(7 + bonus, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal($"{last + 1}/{last + 1}", Text(game, "Finale Levels"));
        Assert.Equal((100 + 7 + bonus).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(game, "Finale Coins Earned"));
        // Starting this run raised the stored 40 to 41, and the replay below makes it 42.
        Assert.Equal("41", Text(game, "Finale Attempts"));

        game.Click(ObjectNames.ReplayLevelButton);
        game.StepSeconds(1.2f);
        Assert.False(Screen(game, mode, finale: true).ActiveSelf);
        // Winning moves the selection one past the level, so this shows that the replay brought it
        // back.
        Assert.Equal(last, game.Prefs.GetInt(rules.SelectedLevelKey));
        Assert.Equal(last + 1, game.Prefs.GetInt(rules.CompletedLevelsKey));
        Assert.Equal(42, game.Prefs.GetInt(rules.RunsStartedKey));
    }

    [Theory]
    [MemberData(nameof(LevelModes))]
    public void A_level_before_the_last_still_opens_the_level_completed_screen(Mode mode)
    {
        var rules = ModeRules.For(mode);
        // The second to last level, the closest one that still has a level after it.
        int level = LevelCount(mode) - 2;
        var game = GameHarness.Start(rules.SceneName, setup: p =>
        {
            p.SetInt(rules.SelectedLevelKey, level);
            p.SetInt(rules.CompletedLevelsKey, level);
        });
        game.StepFrames(3);
        Complete(mode, 3);
        game.StepSeconds(1.3f);
        Assert.True(Screen(game, mode, finale: false).ActiveSelf);
        Assert.False(Screen(game, mode, finale: true).ActiveSelf);
    }
}
