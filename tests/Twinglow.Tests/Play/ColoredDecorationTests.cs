/*
 * Runs whole game scenes to see that the lane guides and the level-completed title take the colour
 * the palette currently shows. One test loses a run and retries, the other lets the harness bot
 * win; both compare against the static ColorController.CurrentColor.
 */
namespace Twinglow.Tests.Play;

[Collection(ClassWide.Name)]
public class ColoredDecorationTests
{
    [Theory]
    [InlineData(SceneNames.Chapters)]
    [InlineData(SceneNames.Classic)]
    [InlineData(SceneNames.Arcade)]
    public void The_lane_guides_wear_the_palette_colour_and_outlast_a_retry(string scene)
    {
        var game = GameHarness.Start(scene, setup: Defaults);
        game.StepSeconds(0.5f);
        AssertLanesColoured(game);

        // Nobody taps, so the white bulbs shatter on the first coloured wall; the reload clears what is tagged "Colored".
        game.StepUntil(() => game.TryObject(ObjectNames.RetryButton) is not null, 30f, "the game-over screen");
        game.StepSeconds(0.5f);
        game.Click(ObjectNames.RetryButton);
        game.StepSeconds(1f);
        // A bulb being back shows that the retry really made a new run before the lanes are
        // checked again.
        Assert.NotNull(game.TryObject(ObjectNames.Bulb1));
        AssertLanesColoured(game);
    }

    [Theory]
    [InlineData(SceneNames.Chapters)]
    [InlineData(SceneNames.Classic)]
    public void The_level_completed_title_wears_the_palette_colour(string scene)
    {
        var game = GameHarness.Start(scene, setup: Defaults);
        game.UseBot();
        // Both modes' flags are tested together, so one condition serves whichever scene is
        // running.
        game.StepUntil(() => GameController.LevelCompleted || C_GameController.LevelCompleted, 60f, "the tutorial to be completed");
        game.StopBot();
        game.StepUntil(() => game.TryObject(ObjectNames.LevelCompleted) is not null, 10f, "the level-completed screen");
        game.StepFrames(2);

        var title = game.Get<TextLabel>(ObjectNames.LevelCompleted);
        Assert.Equal("Level Completed", title.Text);
        // Rules out a palette that is itself white, for which the next check would prove nothing.
        Assert.False(title.Color.Matches(Color.White));
        Assert.True(title.Color.Matches(ColorController.CurrentColor));
    }

    private static void AssertLanesColoured(GameHarness game)
    {
        var lanes = game.Object(PlaySceneParts.LanesName).GetComponentsInChildren<SpriteRenderer>();
        // Assert.All passes on an empty array, so the count has to be checked first.
        Assert.Equal(2, lanes.Length);
        Assert.All(lanes, lane => Assert.True(lane.Color.Matches(ColorController.CurrentColor)));
        Assert.False(ColorController.CurrentColor.Matches(Color.White));
    }

    private static void Defaults(MemoryPreferenceStore p)
    {
        p.SetString(PrefKeys.Skin, Skins.Default);
        p.SetString(PrefKeys.Particle, Skins.Default);
    }
}
