/*
 * Tests the advert wrapper against the harness's fake service, then the notice that floats up
 * through VideoNotAvailable. Wrapper starts a Classic scene with a stored game over count and
 * hands back the static AdController.Instance. Tests set Ready, ask for an advert, inspect Shown,
 * and call End plus a few frames to bring the result back to the wrapper. Showing blocks further
 * requests in between.
 */
namespace Twinglow.Tests.Flow;

/// <summary>
/// Classes sharing an xUnit collection do not run in parallel, which matters here because
/// AdController.Instance, WillContinue and CurrentColor are static.
/// </summary>
[Collection(ClassWide.Name)]
public class AdvertisingTests
{
    private static (GameHarness game, AdController wrapper) Wrapper(int gameOvers = 5)
    {
        var f = FlowFixture.Start(Mode.Classic, p => p.SetInt("Game Over Count", gameOvers));
        return (f.Game, AdController.Instance!);
    }

    [Fact]
    public void The_wrapper_starts_the_service_with_the_game_identifier_and_listens()
    {
        var (game, _) = Wrapper();
        Assert.Equal(GameSettings.Default.AdGameId, game.Ads.GameId);
        Assert.False(game.Ads.TestMode);
        Assert.True(game.Ads.HasListener);
    }

    /// <summary>
    /// Draws up to 30 give nonRewardedVideo and draws from 31 give video, with both 0 and 100
    /// possible. The id passed in does not decide the placement: "video" is requested in each case.
    /// </summary>
    [Theory]
    [InlineData(30, "nonRewardedVideo")]
    [InlineData(31, "video")]
    [InlineData(0, "nonRewardedVideo")]
    [InlineData(100, "video")]
    public void Interstitial_placement_is_drawn_from_0_to_100(int draw, string placement)
    {
        var (game, wrapper) = Wrapper();
        game.Ads.Ready = true;
        game.Random.QueueInt(draw);
        wrapper.ShowAdvertisement("video");
        Assert.Equal([placement], game.Ads.Shown);
        // Showing an interstitial resets the stored count from 5 to 0.
        Assert.Equal(0, game.Prefs.GetInt("Game Over Count"));
        Assert.True(wrapper.Showing);
    }

    /// <summary>
    /// Ready is left unset, so the request is dropped and the count of 5 is kept for a later try.
    /// </summary>
    [Fact]
    public void No_advert_ready_leaves_the_counter()
    {
        var (game, wrapper) = Wrapper(5);
        wrapper.ShowAdvertisement("video");
        Assert.Empty(game.Ads.Shown);
        Assert.Equal(5, game.Prefs.GetInt("Game Over Count"));
        Assert.False(wrapper.Showing);
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    public void The_wrapper_refuses_while_showing_and_recovers_at_the_finished_notice(ShowResult result)
    {
        var (game, wrapper) = Wrapper();
        game.Ads.Ready = true;
        wrapper.ShowAdvertisement("video");
        wrapper.ShowAdvertisement("video");
        // A refusal because an advert is already running must stay silent, so no notice object may
        // appear either.
        wrapper.ShowButtonAdvertisement("rewardedVideo", wrapper.Transform);
        Assert.Single(game.Ads.Shown);
        Assert.Null(game.TryObject("Video Not Available(Clone)"));

        game.Ads.End(result);
        game.StepFrames();
        Assert.False(wrapper.Showing);
        // Even a finished interstitial grants no continue; that belongs to the rewarded video.
        Assert.False(A_GameEndedScreenButtons.WillContinue);
        // The first advert already reset the count, so this also shows that the wrapper does not
        // check the count itself.
        wrapper.ShowAdvertisement("video");
        Assert.Equal(2, game.Ads.Shown.Count);
    }

    /// <summary>
    /// Showing is cleared by the finished notice, not by an error, so an error arriving during an
    /// advert does not let a second one start.
    /// </summary>
    [Fact]
    public void An_error_notice_does_not_clear_showing()
    {
        var (game, wrapper) = Wrapper();
        game.Ads.Ready = true;
        wrapper.ShowAdvertisement("video");
        wrapper.OnError("network");
        Assert.True(wrapper.Showing);
    }

    /// <summary>
    /// The result is not examined: Skipped and Failed set WillContinue just as Finished does.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void Any_end_of_the_rewarded_video_sets_will_continue(ShowResult result)
    {
        var (game, wrapper) = Wrapper();
        game.Ads.Ready = true;
        wrapper.ShowButtonAdvertisement("rewardedVideo", wrapper.Transform);
        Assert.Equal(["rewardedVideo"], game.Ads.Shown);
        game.Ads.End(result);
        game.StepFrames();
        Assert.True(A_GameEndedScreenButtons.WillContinue);
        Assert.False(wrapper.Showing);
    }

    [Theory]
    [InlineData("video")]
    [InlineData("other")]
    public void Button_adverts_serve_only_the_rewarded_video(string id)
    {
        var (game, wrapper) = Wrapper();
        // The service is ready, so an empty Shown list can only come from the id being turned
        // down.
        game.Ads.Ready = true;
        wrapper.ShowButtonAdvertisement(id, wrapper.Transform);
        Assert.Empty(game.Ads.Shown);
    }

    /// <summary>
    /// ShowAdvertisement must reject the id before it sets Showing or resets the count. With
    /// Showing set and no advert running, no finished notice would come to clear it.
    /// </summary>
    [Fact]
    public void Unknown_interstitial_ids_are_ignored_instead_of_blocking_every_later_advert()
    {
        var (game, wrapper) = Wrapper(5);
        game.Ads.Ready = true;
        wrapper.ShowAdvertisement("rewardedVideo");
        Assert.False(wrapper.Showing);
        Assert.Equal(5, game.Prefs.GetInt("Game Over Count"));
    }

    [Fact]
    public void Later_wrappers_and_back_key_handlers_destroy_themselves()
    {
        var game = GameHarness.Start(FlowFixture.PlayScene, [FlowFixture.Scene(Mode.Arcade), FlowFixture.MainScene()]);
        game.StepFrames();
        var wrapper = AdController.Instance!;
        var backKey = BackKey.Instance!;
        // Loads the menu and then the play scene again. The frames after each load give the new
        // scene's duplicates time to notice the existing instance and destroy themselves.
        for (int i = 0; i < 2; i++)
        {
            game.Runtime.LoadScene(i == 0 ? SceneNames.Main : FlowFixture.PlayScene);
            game.StepFrames(3);
        }
        Assert.Same(wrapper, AdController.Instance);
        Assert.True(wrapper.IsAlive);
        Assert.Same(backKey, BackKey.Instance);
        Assert.Single(game.Runtime.Objects, o => o.Name == "Ad Controller");
        Assert.Single(game.Runtime.Objects, o => o.Name == "Back Key");
    }

    /// <summary>
    /// Spawns a notice at height -2. The palette is set before Instantiate, so it is already in
    /// place when the notice first runs, and the clone is found under the name "Notice(Clone)".
    /// </summary>
    private static GameHarness NoticeScene(string scene, Color palette, Color start)
    {
        var game = GameHarness.WithScene(b => b.Add(ObjectNames.MainCamera, new Vector3(0, 0, -10)).AddComponent<Camera>(), scene);
        ColorController.CurrentColor = palette;
        var template = new Template("Notice", root =>
        {
            var sr = root.AddComponent<SpriteRenderer>();
            sr.Color = start;
            root.AddComponent<VideoNotAvailable>();
        });
        game.Runtime.Instantiate(template, new Vector3(1, -2, 0), Quaternion.Identity);
        return game;
    }

    /// <summary>
    /// In the menu the notice rises 1 unit and keeps its own colour; in Arcade it rises 2 and takes
    /// the palette's.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Main, 1f, false)]
    [InlineData(SceneNames.Arcade, 2f, true)]
    public void A_notice_rises_fades_and_takes_the_palette_outside_the_menu(string scene, float rise, bool tinted)
    {
        var palette = new Color(0.9f, 0.2f, 0.4f, 1f);
        var start = new Color(0.3f, 0.6f, 0.9f, 0.5f);
        var game = NoticeScene(scene, palette, start);
        var notice = game.Object("Notice(Clone)");
        var sr = notice.GetComponent<SpriteRenderer>()!;
        float highest = notice.Transform.Position.Y;
        // The 600 frames are only a ceiling. The notice can destroy itself during a step, so it is
        // checked again before its position or colour is read.
        for (int i = 0; i < 600 && notice.IsAlive; i++)
        {
            game.StepFrames();
            if (!notice.IsAlive) break;
            highest = MathF.Max(highest, notice.Transform.Position.Y);
            // The first three frames are left out, giving the tint time to be applied.
            if (i > 2) Assert.Equal(tinted ? palette.R : start.R, sr.Color.R, 3);
        }
        Assert.False(notice.IsAlive);
        // Starting from -2, the peak must lie in -1.25 to -1 for the menu and in -0.25 to 0 for
        // Arcade, so it may fall a little short but not overshoot.
        Assert.InRange(highest, -2 + rise - 0.25f, -2 + rise);
    }

    [Fact]
    public void A_transparent_notice_fades_in_while_it_rises()
    {
        var game = NoticeScene(SceneNames.Main, Color.White, Color.White.WithAlpha(0f));
        game.StepFrames(10);
        var notice = game.Object("Notice(Clone)");
        // The alpha started at 0; after ten frames it must be clearly visible but not yet full.
        Assert.InRange(notice.GetComponent<SpriteRenderer>()!.Color.A, 0.4f, 0.99f);
        Assert.True(notice.Transform.Position.Y > -2f);
    }
}
