/*
 * Plays whole games with a bot at the controls to show that the levels and the arcade course can
 * be survived. The two level tests start a fresh game for each pair of seed and level, step it
 * until the controller reports an end, and gather the losses. The arcade test raises the speed by
 * hand and plays one seed per case up to a score of 300. The outcomes are read from static members
 * of the game's controllers, so they have to be checked before the next game starts.
 */
using Xunit.Abstractions;

namespace Twinglow.Tests.Autoplay;

/// <summary>The proof that the course is fair: a bot that only taps completes every level and survives arcade at top speed.</summary>
[Collection(ClassWide.Name)]
public class BotPlaythroughTests(ITestOutputHelper output)
{
    private static readonly int[] Seeds = [1, 2, 3];

    [Fact]
    public void The_bot_completes_every_chapters_level_with_several_seeds()
    {
        // Losses are collected instead of asserted on the spot, so one run names every losing pair
        // of level and seed.
        var failures = new List<string>();
        foreach (var seed in Seeds)
            for (int level = 0; level < GameHarness.Content.ChaptersLevels.Length; level++)
            {
                var game = GameHarness.Start(SceneNames.Chapters, seed, setup: p =>
                {
                    // The preferences are set up so that the chosen level is the next one due:
                    // level 2 starts with two levels counted as completed.
                    p.SetInt(PrefKeys.SelectedLevel, level);
                    p.SetInt(PrefKeys.CompletedLevels, level);
                });
                game.UseBot();
                // Waits for either ending, so a lost game stops at once instead of running to the
                // 240 limit; the next line tells which one it was.
                game.StepUntil(() => GameController.LevelCompleted || GameController.GameOver, 240f, $"the end of chapters level {level}");
                if (!GameController.LevelCompleted) failures.Add($"chapters level {level}, seed {seed}: lost at height {game.Object("Follower").Transform.Position.Y:0.0}");
            }
        foreach (var f in failures) output.WriteLine(f);
        Assert.Empty(failures);
    }

    [Fact]
    public void The_bot_completes_every_classic_level_with_several_seeds()
    {
        var failures = new List<string>();
        foreach (var seed in Seeds)
            for (int level = 0; level < GameHarness.Content.ClassicLevels.Length; level++)
            {
                // The same procedure as for chapters, but classic mode has its own preference keys
                // and its own controller, whose flags must be the ones read here.
                var game = GameHarness.Start(SceneNames.Classic, seed, setup: p =>
                {
                    p.SetInt(PrefKeys.SelectedClassicLevel, level);
                    p.SetInt(PrefKeys.CompletedClassicLevels, level);
                });
                game.UseBot();
                game.StepUntil(() => C_GameController.LevelCompleted || C_GameController.GameOver, 240f, $"the end of classic level {level}");
                if (!C_GameController.LevelCompleted) failures.Add($"classic level {level}, seed {seed}: lost at height {game.Object("Follower").Transform.Position.Y:0.0}");
            }
        foreach (var f in failures) output.WriteLine(f);
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_survives_three_hundred_arcade_walls_at_top_speed(int seed)
    {
        var game = GameHarness.Start(SceneNames.Arcade, seed);
        // One frame runs before the speed is set, so that what the scene does on its first frame
        // cannot overwrite the 11.
        game.StepFrames();
        A_Bulb.MovementSpeed = 11f;
        game.UseBot();
        // Stops at the target score or at the first loss. The assert then needs to look only at
        // GameOver, and its message gives the score reached.
        game.StepUntil(() => A_ScoreController.Score >= 300 || A_GameController.GameOver, 900f, "300 arcade walls");
        Assert.False(A_GameController.GameOver, $"lost at score {A_ScoreController.Score}");
    }
}
