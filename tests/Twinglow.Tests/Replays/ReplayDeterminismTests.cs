/*
 * Each test records a game with ReplayRuns.Record, plays the result in a second game started with
 * the same scene, seed and setup, and compares the states noted on both sides.
 * ReplayRuns.FirstDifference gives -1 when no frame differs. Scripted input comes from callbacks
 * that receive the frame index, and PauseAndContinue reports back through the static pausedSeen,
 * which is read once recording is over.
 */
namespace Twinglow.Tests.Replays;

/// <summary>
/// Runs recorded headless replay to the same state in every frame: bot and scripted runs of every mode, a paused
/// and continued run, a run with window-like frame times, and a run whose advert the replay must not ask for again.
/// </summary>
[Collection(ClassWide.Name)]
public class ReplayDeterminismTests
{
    public enum Driver { Bot, Taps, PauseAndContinue }

    [Theory]
    [InlineData(SceneNames.Chapters, 1, Driver.Bot)]
    [InlineData(SceneNames.Chapters, 2, Driver.Bot)]
    [InlineData(SceneNames.Chapters, 3, Driver.Taps)]
    [InlineData(SceneNames.Classic, 1, Driver.Bot)]
    [InlineData(SceneNames.Classic, 4, Driver.Taps)]
    [InlineData(SceneNames.Classic, 2, Driver.PauseAndContinue)]
    [InlineData(SceneNames.Arcade, 1, Driver.Bot)]
    [InlineData(SceneNames.Arcade, 2, Driver.Bot)]
    [InlineData(SceneNames.Arcade, 5, Driver.Taps)]
    [InlineData(SceneNames.Arcade, 3, Driver.PauseAndContinue)]
    public void A_recorded_run_replays_to_the_same_state_every_frame(string scene, int seed, Driver driver)
    {
        var game = GameHarness.Start(scene, seed);
        // Taps must be the only source of touches in its runs; PauseAndContinue shares the run
        // with the bot and switches it off for a while.
        if (driver != Driver.Taps) game.UseBot();
        var (file, recorded) = ReplayRuns.Record(game, 2400, driver switch
        {
            Driver.Taps => Taps,
            Driver.PauseAndContinue => PauseAndContinue,
            _ => null,
        });
        // If the press missed the pause button, the run would be plain bot play and the comparison
        // would still pass without covering a pause.
        if (driver == Driver.PauseAndContinue) Assert.True(pausedSeen, "the run was never paused");

        // Writing the recording to bytes and reading it back makes playback depend on what the
        // format keeps, not on the objects still in memory.
        var replayed = ReplayRuns.Play(GameHarness.Start(scene, seed), ReplayRuns.ThroughBytes(file));
        Assert.Equal(-1, ReplayRuns.FirstDifference(recorded, replayed));
    }

    [Fact]
    public void A_run_with_window_frame_times_and_a_stall_replays_the_same()
    {
        float[] steps = [1f / 60f, 1f / 45f, 1f / 144f];
        // Frame times cycle by index, so frames 0, 1 and 2 last 1/60, 1/45 and 1/144 of a second.
        // Frame 700 would get 1/45 but stalls for a quarter of a second.
        float Elapsed(int frame) => frame == 700 ? 0.25f : steps[frame % steps.Length];
        var game = GameHarness.Start(SceneNames.Arcade, 6);
        game.UseBot();
        var (file, recorded) = ReplayRuns.Record(game, 2400, elapsed: Elapsed);

        var replayed = ReplayRuns.Play(GameHarness.Start(SceneNames.Arcade, 6), ReplayRuns.ThroughBytes(file));
        Assert.Equal(-1, ReplayRuns.FirstDifference(recorded, replayed));
    }

    [Fact]
    public void An_advert_shown_in_the_recording_replays_from_the_file_without_asking_the_service()
    {
        // Both games must start from the same count, because the test also compares the value it
        // ends on.
        static void Setup(MemoryPreferenceStore p) => p.SetInt(PrefKeys.GameOverCount, 100);
        var game = GameHarness.Start(SceneNames.Arcade, 7, setup: Setup);
        game.Ads.Ready = true;
        var (file, recorded) = ReplayRuns.Record(game, 900, (g, _) =>
        {
            // Ends an advert in the frame it is seen, so the run goes on and its result becomes
            // part of the recording.
            if (g.Ads.Current is not null) g.Ads.End(ShowResult.Finished);
        });
        Assert.NotEmpty(game.Ads.Shown);

        var replay = GameHarness.Start(SceneNames.Arcade, 7, setup: Setup);
        var replayed = ReplayRuns.Play(replay, ReplayRuns.ThroughBytes(file));
        // The replay's own advert service must stay unasked; the result has to come from the file
        // for the states to match.
        Assert.Empty(replay.Ads.Shown);
        Assert.Equal(-1, ReplayRuns.FirstDifference(recorded, replayed));
        Assert.Equal(game.Prefs.GetInt(PrefKeys.GameOverCount), replay.Prefs.GetInt(PrefKeys.GameOverCount));
    }

    [Fact]
    public void Host_input_during_playback_does_not_reach_the_game()
    {
        var game = GameHarness.Start(SceneNames.Arcade, 8);
        game.UseBot();
        var (file, recorded) = ReplayRuns.Record(game, 600);

        var replay = GameHarness.Start(SceneNames.Arcade, 8);
        // A finger going up and down and a pause press are fed in for every frame; had any of it
        // got through, the states would part from the recorded ones.
        var replayed = ReplayRuns.Play(replay, file, (g, frame) =>
        {
            g.Runtime.Input.QueueFinger(0, frame % 2 == 0, g.LeftHalf);
            g.Runtime.Input.PressAction(InputAction.Pause);
        });
        Assert.Equal(-1, ReplayRuns.FirstDifference(recorded, replayed));

        // Playback has used up its frames here, so one more Tick must leave the frame count where
        // it was.
        long frames = replay.Runtime.Time.FrameCount;
        replay.Runtime.Tick(GameHarness.FrameTime);
        Assert.Equal(frames, replay.Runtime.Time.FrameCount);
    }

    /// <summary>
    /// Reset at frame 0 of each paused run, so a true left by an earlier case cannot satisfy the
    /// check.
    /// </summary>
    private static bool pausedSeen;

    private static void Taps(GameHarness game, int frame)
    {
        // A finger on alternating lanes every half second, held for three frames.
        var at = frame / 30 % 2 == 0 ? game.LeftHalf : game.RightHalf;
        if (frame % 30 == 0) game.Hold(at);
        if (frame % 30 == 3) game.Lift();
    }

    /// <summary>
    /// Presses pause at frame 600, looks for the continue button at 700 and presses it. Each press
    /// is lifted one frame later, so it counts as a tap.
    /// </summary>
    private static void PauseAndContinue(GameHarness game, int frame)
    {
        if (frame == 0) pausedSeen = false;
        if (frame == 600) game.Hold(game.ScreenOf(game.Object(ObjectNames.PauseButton).Transform.Position));
        if (frame == 601) game.Lift();
        if (frame == 700)
        {
            pausedSeen = game.TryObject(ObjectNames.ContinueButton) is not null;
            // The bot stops before the finger goes down, so its touches cannot mix with this
            // press; it takes over again at frame 1000.
            game.StopBot();
            game.Hold(game.ScreenOf(game.Object(ObjectNames.ContinueButton).Transform.Position));
        }
        if (frame == 701) game.Lift();
        if (frame == 1000) game.UseBot();
    }
}
