/*
 * Checks what the end screens do once shown: advert requests, retry and next, and the rewarded
 * video offers of Chapters and Arcade. Each test starts a FlowFixture, activates a screen directly
 * instead of playing to it, releases a button, then steps past the delay before reading flags,
 * stored numbers or the adverts shown. The fixture scene holds only flow objects, so a raised flag
 * can be read as the screens left it.
 */
namespace Twinglow.Tests.Flow;

/// <summary>
/// The tests read and write static run flags and MoneyEarned. xUnit runs classes of one collection
/// one after another, so they do not disturb each other.
/// </summary>
[Collection(ClassWide.Name)]
public class EndScreenTests
{
    /// <summary>
    /// Each mode has a pair of counts around its own threshold: 8 for Chapters, 7 for Classic, 4
    /// for Arcade. The lower one must show no advert and keep its count, the other must show one
    /// and reset the count to 0.
    /// </summary>
    [Theory]
    [InlineData(Mode.Chapters, 7, false)]
    [InlineData(Mode.Chapters, 8, true)]
    [InlineData(Mode.Classic, 6, false)]
    [InlineData(Mode.Classic, 7, true)]
    [InlineData(Mode.Arcade, 3, false)]
    [InlineData(Mode.Arcade, 4, true)]
    public void Game_over_screen_requests_an_advert_half_a_second_after_the_threshold(Mode mode, int gameOvers, bool advert)
    {
        var f = FlowFixture.Start(mode, p => p.SetInt("Game Over Count", gameOvers));
        f.Game.Ads.Ready = true;
        f.Ends.GameOverScreen.SetActive(true);
        // 0.45 s is 27 frames, just short of the half second at frame 30. The further 0.1 s ends
        // at frame 33, just past it.
        f.Game.StepSeconds(0.45f);
        Assert.Empty(f.Game.Ads.Shown);
        f.Game.StepSeconds(0.1f);
        Assert.Equal(advert, f.Game.Ads.Shown.Count > 0);
        Assert.Equal(advert ? 0 : gameOvers, f.Game.Prefs.GetInt("Game Over Count"));
    }

    [Fact]
    public void Chapters_level_completed_screen_requests_an_advert_once_the_count_is_reached()
    {
        var f = FlowFixture.Start(Mode.Chapters, p => p.SetInt("Game Over Count", 8));
        f.Game.Ads.Ready = true;
        f.Ends.LevelCompletedScreen!.SetActive(true);
        f.Game.StepSeconds(0.6f);
        Assert.NotEmpty(f.Game.Ads.Shown);
    }

    [Fact]
    public void Arcade_continue_offer_requests_no_advert()
    {
        // A count of 20 is above every mode's threshold, so only the kind of screen can hold the
        // advert back.
        var f = FlowFixture.Start(Mode.Arcade, p => p.SetInt("Game Over Count", 20));
        f.Game.Ads.Ready = true;
        f.Ends.VideoScreen!.SetActive(true);
        f.Game.StepSeconds(1f);
        Assert.Empty(f.Game.Ads.Shown);
    }

    [Theory]
    [InlineData(Mode.Chapters)]
    [InlineData(Mode.Classic)]
    [InlineData(Mode.Arcade)]
    public void Two_releases_on_retry_reload_once(Mode mode)
    {
        var f = FlowFixture.Start(mode);
        f.Ends.GameOverScreen.SetActive(true);
        f.Game.Release(ObjectNames.RetryButton);
        f.Game.Release(ObjectNames.RetryButton);
        // The two releases take four frames and this wait 18 more. By then the reload animation
        // has been triggered but Retry is still down; it is raised only within the next 27 frames,
        // so the scene changes behind the transition.
        f.Game.StepSeconds(0.3f);
        Assert.Equal(AnimatorTriggers.Reload, f.Ends.ReloadScreen.LastTrigger);
        Assert.False(FlowFixture.RetryRaised(mode));
        f.Game.StepSeconds(0.45f);
        Assert.True(FlowFixture.RetryRaised(mode));
        Assert.Equal(1, f.Ends.ReloadScreen.TriggerCount);
    }

    [Fact]
    public void Next_level_button_raises_next_after_the_transition()
    {
        var f = FlowFixture.Start(Mode.Classic);
        f.Ends.LevelCompletedScreen!.SetActive(true);
        f.Game.Release(ObjectNames.NextLevelButton);
        f.Game.StepSeconds(0.8f);
        Assert.True(C_GameController.Next);
        Assert.False(C_GameController.Retry);
    }

    /// <summary>
    /// Only Finished pays: 100 stored coins plus the 30 earned give 130, and the earned amount
    /// becomes 60. Skipped and Failed leave both amounts, the offer and the advert count of 5 as
    /// they were, so the player can try again.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Finished, 130, 60, false)]
    [InlineData(ShowResult.Skipped, 100, 30, true)]
    [InlineData(ShowResult.Failed, 100, 30, true)]
    public void Chapters_video_button_doubles_the_coins_only_for_a_finished_video(ShowResult result, int currency, int earned, bool screenStays)
    {
        var f = FlowFixture.Start(Mode.Chapters, p => { p.SetInt("Currency", 100); p.SetInt("Game Over Count", 5); });
        f.Game.Ads.Ready = true;
        CurrencyController.MoneyEarned = 30;
        f.Ends.VideoScreen!.SetActive(true);
        f.Game.Release(ObjectNames.VideoButton);
        f.Game.StepSeconds(0.35f);
        Assert.Equal(["rewardedVideo"], f.Game.Ads.Shown);
        f.Game.Ads.End(result);
        f.Game.StepFrames();
        Assert.Equal(currency, f.Game.Prefs.GetInt("Currency"));
        Assert.Equal(earned, CurrencyController.MoneyEarned);
        Assert.Equal(screenStays, f.Ends.VideoScreen.ActiveSelf);
        Assert.Equal(screenStays ? 5 : 0, f.Game.Prefs.GetInt("Game Over Count"));
    }

    [Theory]
    [InlineData(Mode.Chapters, ObjectNames.VideoButton)]
    [InlineData(Mode.Arcade, ObjectNames.ContinueButton)]
    public void Asking_for_a_video_when_none_is_ready_floats_a_notice_from_the_button(Mode mode, string button)
    {
        var f = FlowFixture.Start(mode);
        f.Ends.VideoScreen!.SetActive(true);
        // Taken before the release, so the notice is compared with where the button stood when it
        // was pressed.
        var at = f.Game.Object(button).Transform.Position;
        f.Game.Release(button);
        f.Game.StepSeconds(0.35f);
        Assert.Empty(f.Game.Ads.Shown);
        // Object throws when no active object has this name, so the lookup also proves that a
        // notice appeared.
        var notice = f.Game.Object("Video Not Available(Clone)");
        Assert.True(notice.Transform.Position.Y >= at.Y);
        Assert.True(f.Ends.VideoScreen.ActiveSelf);
    }

    [Fact]
    public void Chapters_no_button_hides_the_video_screen()
    {
        var f = FlowFixture.Start(Mode.Chapters);
        f.Ends.VideoScreen!.SetActive(true);
        f.Game.Release(ObjectNames.NoButton);
        f.Game.StepSeconds(0.35f);
        Assert.False(f.Ends.VideoScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void Any_end_of_the_arcade_rewarded_video_continues_the_game(ShowResult result)
    {
        // The count of 2 is below the Arcade threshold. Its drop to 0 therefore comes from showing
        // the rewarded video, and it happens before the result is known, unlike in Chapters, where
        // only a finished video resets it.
        var f = FlowFixture.Start(Mode.Arcade, p => p.SetInt("Game Over Count", 2));
        f.Game.Ads.Ready = true;
        // Raised by hand so that the last checks can show that continuing clears it.
        A_GameController.GameOver = true;
        f.Ends.VideoScreen!.SetActive(true);
        f.Game.Release(ObjectNames.ContinueButton);
        f.Game.StepSeconds(0.35f);
        Assert.Equal(["rewardedVideo"], f.Game.Ads.Shown);
        Assert.Equal(0, f.Game.Prefs.GetInt("Game Over Count"));

        f.Game.Ads.End(result);
        // Two frames after the video ends the reload animation has begun, but Continue must wait
        // for the transition and is up only after the further 0.45 s.
        f.Game.StepFrames(2);
        Assert.Equal(AnimatorTriggers.Reload, f.Ends.ReloadScreen.LastTrigger);
        Assert.False(A_GameController.Continue);
        f.Game.StepSeconds(0.45f);
        Assert.True(A_GameController.Continue);
        Assert.False(A_GameController.GameOver);
        Assert.False(f.Ends.VideoScreen.ActiveSelf);
    }

    [Fact]
    public void Arcade_no_button_declines_the_offer()
    {
        var f = FlowFixture.Start(Mode.Arcade);
        f.Ends.VideoScreen!.SetActive(true);
        f.Game.Release(ObjectNames.NoButton);
        f.Game.StepSeconds(0.35f);
        Assert.False(f.Ends.VideoScreen.ActiveSelf);
        Assert.False(A_GameController.Continue);
    }

    [Fact]
    public void Classic_advert_request_without_a_wrapper_is_skipped()
    {
        var f = FlowFixture.Start(Mode.Classic, p => p.SetInt("Game Over Count", 9));
        f.Game.Ads.Ready = true;
        // The count of 9 and the ready advert would otherwise lead to a request, so the missing
        // object alone accounts for none being shown.
        f.Game.Runtime.Destroy(f.Game.Object("Ad Controller"));
        f.Ends.GameOverScreen.SetActive(true);
        f.Game.StepSeconds(0.6f);
        Assert.Empty(f.Game.Ads.Shown);
    }
}
