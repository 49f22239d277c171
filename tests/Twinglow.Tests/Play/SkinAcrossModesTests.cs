namespace Twinglow.Tests.Play;

/// <summary>The chosen bulb template is shared by the three modes; a skin that names nothing must not carry one mode's bulb into another.</summary>
[Collection(ClassWide.Name)]
public class SkinAcrossModesTests
{
    [Theory]
    [InlineData("Gold", false)]
    [InlineData("Moon", false)]
    [InlineData("Heart", true)]
    public void An_unknown_skin_plays_each_mode_with_its_own_default_bulb(string firstSkin, bool laterAsNumber)
    {
        var game = GameHarness.Start(SceneNames.Arcade, setup: p => p.SetString(PrefKeys.Skin, firstSkin));
        game.StepFrames(3);
        Assert.NotNull(game.Object(ObjectNames.Bulb1).GetComponent<A_Bulb>());

        if (laterAsNumber) game.Prefs.SetInt(PrefKeys.Skin, 4);
        else game.Prefs.SetString(PrefKeys.Skin, "Gold");

        game.Runtime.LoadScene(SceneNames.Chapters);
        game.StepFrames(3);
        Assert.Same(game.Single<BulbSkinController>().Balls[0], BulbController.BulbPrefab);
        Assert.NotNull(game.Object(ObjectNames.Bulb1).GetComponent<Bulb>());
        Assert.NotNull(game.Object(ObjectNames.Bulb2).GetComponent<Bulb>());

        game.Runtime.LoadScene(SceneNames.Arcade);
        game.StepFrames(3);
        Assert.Same(game.Single<BulbSkinController>().Balls[0], BulbController.BulbPrefab);
        Assert.NotNull(game.Object(ObjectNames.Bulb1).GetComponent<A_Bulb>());

        // An arcade bulb ends the arcade run: the game can be lost.
        game.StepUntil(() => A_GameController.GameOver, 60f, "the arcade game to end");
    }
}
