/*
 * Follows one profile from the first launch to the unlocking of the second level: notice, menu, a
 * level played by the bot, pause, and back to the menu. Each step starts from the state the one
 * before left, so their order is fixed.
 */
namespace Twinglow.Tests.Autoplay;

[Collection(ClassWide.Name)]
public class NewPlayerJourneyTests
{
    [Fact]
    public void A_new_player_accepts_the_notice_plays_the_first_level_and_finds_the_next_one_unlocked()
    {
        var game = GameHarness.Start(SceneNames.Main);
        game.StepFrames(2);
        Assert.NotNull(game.TryObject(MainScene.PrivacyNotice));
        game.Click(MainScene.AcceptButton);
        game.StepSeconds(0.4f);
        Assert.Null(game.TryObject(MainScene.PrivacyNotice));

        game.Click(MainScene.PlayButton);
        game.StepSeconds(1.5f);
        game.Click(MainScene.ChaptersButton);
        game.StepSeconds(1.5f);
        game.Click("Level 0");
        game.StepUntil(() => game.Runtime.ActiveSceneName == SceneNames.Chapters, 2f, "the chapters scene to load");

        game.UseBot();
        game.StepUntil(() => GameController.LevelCompleted || GameController.GameOver, 120f, "the end of the tutorial");
        Assert.True(GameController.LevelCompleted);
        // The stored reward and the cleared flag are awaited together, so the click on pause comes
        // only after the completed state is over.
        game.StepUntil(() => game.Prefs.GetInt(PrefKeys.Currency) > 0 && !GameController.LevelCompleted, 20f, "the next level to start");
        game.StopBot();
        game.StepSeconds(0.5f);

        game.Click("Pause Button");
        game.StepSeconds(0.1f);
        game.Click(ObjectNames.MainMenuButton);
        game.StepUntil(() => game.Runtime.ActiveSceneName == SceneNames.Main, 2f, "the menu to load");
        game.StepFrames(2);

        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.CompletedLevels));
        Assert.True(game.Prefs.GetInt(PrefKeys.Currency) > 0);
        Assert.Equal(game.Prefs.GetInt(PrefKeys.Currency).ToString(), game.Object(MainScene.CoinBalance).GetComponentInChildren<TextLabel>()!.Text);
        var levelOne = game.Runtime.Objects.First(o => o.Name == "Level 1");
        // The lock is found by position, as the second child of the level's button, so reordering
        // those children breaks this check.
        Assert.False(levelOne.Transform.GetChild(1).GameObject.ActiveSelf);
    }
}
