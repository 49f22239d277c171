/*
 * Checks the simulated advert service, first driven alone and then inside a GameRuntime.
 * Initialize starts the ready delay, Show begins a countdown, and Tick moves both forward. Skip
 * and CloseRewarded end an advert, but the listener and the Show callback are asserted only after
 * one more Tick. The last test lets the runtime drive the service and compares game time around
 * the advert.
 */
namespace Twinglow.Tests.Engine;

public class SimulatedAdvertisingServiceTests
{
    private sealed class Listener : IAdvertisingListener
    {
        public List<string> Heard { get; } = new();
        public void OnReady(string placementId) => Heard.Add($"ready {placementId}");
        public void OnStarted(string placementId) => Heard.Add($"started {placementId}");
        public void OnFinished(string placementId, ShowResult result) => Heard.Add($"finished {placementId} {result}");
        public void OnError(string message) => Heard.Add("error");
    }

    /// <summary>
    /// Returns a service that has just become ready. The 1.1 s tick passes the 1 s delay, and the
    /// asserts on both sides show that Initialize alone is not enough.
    /// </summary>
    private static (SimulatedAdvertisingService ads, Listener listener) Ready()
    {
        var ads = new SimulatedAdvertisingService(readyDelay: 1f, interstitialLength: 5f, rewardedLength: 6f, skipAfter: 2f);
        var listener = new Listener();
        ads.SetListener(listener);
        ads.Initialize("game", false);
        Assert.False(ads.IsReady());
        ads.Tick(1.1f);
        Assert.True(ads.IsReady());
        return (ads, listener);
    }

    [Fact]
    public void An_interstitial_plays_its_countdown_can_be_skipped_after_a_moment_and_reports_on_the_next_tick()
    {
        var (ads, listener) = Ready();
        ads.Show("video");
        Assert.True(ads.IsShowing);
        // Show only marks the advert as showing; the started notice waits for the next tick.
        Assert.DoesNotContain("started video", listener.Heard);
        ads.Tick(1f);
        Assert.Contains("started video", listener.Heard);
        // Only 1 s has been watched, short of the 2 s skip limit, so this Skip must change
        // nothing.
        ads.Skip();
        Assert.True(ads.IsShowing);
        // Brings the watched time to 1 + 1.5 = 2.5 s, past the limit, so the next Skip closes the
        // advert.
        ads.Tick(1.5f);
        ads.Skip();
        Assert.False(ads.IsShowing);
        // A tiny tick is enough to deliver the pending result.
        ads.Tick(0.01f);
        Assert.Equal("finished video Skipped", listener.Heard[^1]);
        Assert.False(ads.IsReady());
    }

    /// <summary>
    /// The rewarded length is 6 s, so closing at 2 s gives Skipped and closing at 6.5 s gives
    /// Finished.
    /// </summary>
    [Theory]
    [InlineData(2f, ShowResult.Skipped)]
    [InlineData(6.5f, ShowResult.Finished)]
    public void A_rewarded_video_closed_early_counts_as_skipped_and_one_watched_to_the_end_as_finished(float watched, ShowResult expected)
    {
        var (ads, listener) = Ready();
        ShowResult? callback = null;
        ads.Show("rewardedVideo", r => callback = r);
        ads.Tick(watched);
        ads.CloseRewarded();
        ads.Tick(0.01f);
        Assert.Equal(expected, callback);
        Assert.Equal($"finished rewardedVideo {expected}", listener.Heard[^1]);
    }

    [Fact]
    public void The_game_stands_still_while_an_advert_covers_it()
    {
        var ads = new SimulatedAdvertisingService(readyDelay: 0.1f);
        var runtime = new GameRuntime(
            new GameServices(new MemoryPreferenceStore(), new SeededRandom(1), new RecordingDevice(), ads, new FixedClock(new DateOnly(2026, 1, 1))),
            new ScreenInfo(540, 960),
            [new SceneRecipe("Scene", b => b.Add("Camera", new Vector3(0, 0, -10)).AddComponent<Camera>())]);
        runtime.Boot("Scene");
        ads.Initialize("game", false);
        // The runtime ticks the service itself: 0.2 s passes the 0.1 s ready delay without a
        // direct call to ads.Tick.
        runtime.Tick(0.2f);
        ads.Show();
        double before = runtime.Time.Time;
        for (int i = 0; i < 60; i++) runtime.Tick(GameHarness.FrameTime);
        Assert.Equal(before, runtime.Time.Time);
        // More frames run before Skip because a skip that comes too early is ignored and would
        // leave the advert up.
        for (int i = 0; i < 90; i++) runtime.Tick(GameHarness.FrameTime);
        ads.Skip();
        for (int i = 0; i < 30; i++) runtime.Tick(GameHarness.FrameTime);
        Assert.False(ads.IsShowing);
        Assert.True(runtime.Time.Time > before);
    }
}
