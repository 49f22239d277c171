namespace Twinglow.Tests.Autoplay;

/// <summary>
/// Seeded bot runs of every mode end on the same numbers every time: a refactoring that changes
/// what happens in a frame, or in what order, moves at least one of them. New level files move
/// them too; then the pins are re-read from a run and updated here on purpose.
/// </summary>
[Collection(ClassWide.Name)]
public class SeededRunTests
{
    [Theory]
    [InlineData(SceneNames.Chapters, 1, "levels=22 coins=1396")]
    [InlineData(SceneNames.Chapters, 2, "levels=22 coins=1396")]
    [InlineData(SceneNames.Classic, 1, "levels=21 coins=1328")]
    [InlineData(SceneNames.Classic, 2, "levels=21 coins=1332")]
    [InlineData(SceneNames.Arcade, 1, "score=589 coins=0 speed=11.000")]
    [InlineData(SceneNames.Arcade, 2, "score=594 coins=0 speed=11.000")]
    public void A_seeded_bot_run_ends_on_the_pinned_numbers(string scene, int seed, string expected)
    {
        var game = GameHarness.Start(scene, seed);
        game.UseBot();
        game.StepFrames(20000);
        Assert.Equal(expected, Summary(game, scene));
    }

    private static string Summary(GameHarness game, string scene) => scene switch
    {
        SceneNames.Chapters => $"levels={game.Prefs.GetInt(PrefKeys.CompletedLevels)} coins={game.Prefs.GetInt(PrefKeys.Currency)}",
        SceneNames.Classic => $"levels={game.Prefs.GetInt(PrefKeys.CompletedClassicLevels)} coins={game.Prefs.GetInt(PrefKeys.Currency)}",
        _ => $"score={A_ScoreController.Score} coins={game.Prefs.GetInt(PrefKeys.Currency)} speed={A_Bulb.MovementSpeed:0.000}",
    };
}
