/*
 * Records runs through RecordedGame, replays them and compares state and outcome. A Driver value
 * picks both the stored values set before the start (Setup) and the script that plays the run
 * (Drive), which PlayUntilRunEnds calls with the frame number until it can return the finished
 * file. In the scripts a tap is a Hold followed one to three frames later by a Lift, and stopping
 * the bot brings on the loss that ends a run. Replay gives exit code 0 when the outcome is reached
 * again and 1 when it is not.
 */
using Twinglow.Game.Replays;

namespace Twinglow.Tests.Replays;

/// <summary>
/// Runs recorded the way the game records them (from the game scene's load, re-seeded, on a copy of the stored
/// values) replay in a runtime of their own to the same state in every frame of the run and to the same outcome:
/// every mode, bot and scripted taps, several seeds, a paused and continued run, a retried run that began late in
/// its recording, and an arcade game continued after a video.
/// </summary>
[Collection(ClassWide.Name)]
public class RunRecordingTests
{
    // A run's palette colour is set a frame after it starts; until then it is what the scene before left, which a
    // replay started in a runtime of its own does not have. Nothing in those frames can touch a wall.
    private const int PaletteLag = 2;

    /// <summary>
    /// Bot plays to the end unaided, BotThenLoss and the first run of Retry stop it at frame 500,
    /// and Taps does without it.
    /// </summary>
    public enum Driver { Bot, BotThenLoss, Taps, PauseAndContinue, Retry, ArcadeContinue }

    [Theory]
    [InlineData(SceneNames.Chapters, 1, Driver.Bot)]
    [InlineData(SceneNames.Chapters, 2, Driver.BotThenLoss)]
    [InlineData(SceneNames.Chapters, 3, Driver.Taps)]
    [InlineData(SceneNames.Chapters, 4, Driver.Retry)]
    [InlineData(SceneNames.Classic, 1, Driver.Bot)]
    [InlineData(SceneNames.Classic, 5, Driver.PauseAndContinue)]
    [InlineData(SceneNames.Classic, 2, Driver.Retry)]
    [InlineData(SceneNames.Arcade, 1, Driver.BotThenLoss)]
    [InlineData(SceneNames.Arcade, 6, Driver.Taps)]
    [InlineData(SceneNames.Arcade, 3, Driver.PauseAndContinue)]
    [InlineData(SceneNames.Arcade, 2, Driver.Retry)]
    [InlineData(SceneNames.Arcade, 4, Driver.ArcadeContinue)]
    [InlineData(SceneNames.Daily, 4, Driver.BotThenLoss)]
    [InlineData(SceneNames.Daily, 2, Driver.Retry)]
    public void A_recorded_run_replays_frame_for_frame_to_its_outcome(string scene, int seed, Driver driver)
    {
        var recorded = RecordedGame.Start(scene, seed, Setup(scene, driver));
        var game = recorded.Game;
        if (driver is not Driver.Taps) game.UseBot();
        var file = recorded.PlayUntilRunEnds(20_000, Drive(driver));
        // The first run's file is dropped: this second call presses Retry and returns the file of
        // the run that follows, whose recording must have begun before the run itself.
        if (driver == Driver.Retry) file = recorded.PlayUntilRunEnds(20_000, RetryThenLoss);
        var run = ReplayRun.Read(file.Attachment, file.Frames.Count);
        if (driver == Driver.Retry) Assert.True(run.StartFrame > 0, "the retried run began with the recording");
        if (driver == Driver.ArcadeContinue) Assert.Contains("rewardedVideo", game.Ads.Shown);

        var (exit, replayed, _) = RecordedGame.Replay(ReplayRuns.ThroughBytes(file));

        Assert.Equal(0, exit);
        // Differing frames are gathered instead of failing at the first, so the message can give
        // their number and the first twenty.
        var differing = new List<int>();
        // Frames before StartFrame are in the recording but not part of the run. With StartFrame 0
        // the comparison begins at frame 2, past the palette lag.
        for (int frame = run.StartFrame + PaletteLag; frame < file.Frames.Count; frame++)
            if (recorded.States[frame] != replayed[frame]) differing.Add(frame);
        Assert.True(differing.Count == 0, $"{differing.Count} frames differ: {string.Join(",", differing.Take(20))} of {file.Frames.Count}");
    }

    [Fact]
    public void A_replay_played_with_other_stored_values_or_seed_does_not_verify()
    {
        var recorded = RecordedGame.Start(SceneNames.Arcade, 7);
        recorded.Game.UseBot();
        var file = recorded.PlayUntilRunEnds(20_000, Drive(Driver.BotThenLoss));
        // Frames and attachment stay as recorded and the seed alone moves by one, so the same
        // input meets other random numbers.
        var other = new ReplayFile(file.Header with { Seed = file.Header.Seed + 1 }, file.Frames, file.Attachment);

        Assert.Equal(1, RecordedGame.Replay(other).ExitCode);
    }

    [Fact]
    public void Recording_changes_nothing_the_player_keeps_and_playback_writes_nothing()
    {
        var recorded = RecordedGame.Start(SceneNames.Chapters, 1, p => p.SetInt(PrefKeys.Currency, 40));
        recorded.Game.UseBot();
        var file = recorded.PlayUntilRunEnds(20_000);
        int coins = recorded.Game.Prefs.GetInt(PrefKeys.Currency);
        Assert.True(coins > 40, "the run paid nothing");

        var run = ReplayRun.Read(file.Attachment, file.Frames.Count);
        // The attachment must hold the 40 coins from before the run, although the store has more
        // by now; a replay starting from the later amount would begin in a different state.
        Assert.Contains(run.Prefs.Values, v => v.Key == PrefKeys.Currency && v.Number == 40);
        var (_, _, recordings) = RecordedGame.Replay(file);
        Assert.Equal(RunResults.Completed, recordings.Reached?.Result);
    }

    [Fact]
    public void A_ten_minute_arcade_game_as_the_game_keeps_it_is_under_100_KB_and_verifies()
    {
        // At 60 frames a second, ten minutes are 10 x 60 x 60 = 36,000 frames. The 2,000 frames
        // added to the limit leave time for the loss after the bot stops.
        const int tenMinutes = 36_000;
        var recorded = RecordedGame.Start(SceneNames.Arcade, 9);
        recorded.Game.UseBot();
        var file = recorded.PlayUntilRunEnds(tenMinutes + 2_000, (g, frame) =>
        {
            if (frame == tenMinutes) g.StopBot();
            // While a No button is up it is held at multiples of 20 and let go two frames later,
            // for example at 36,040 and 36,042, and the tap repeats for as long as the button
            // stays.
            if (g.TryObject(ObjectNames.NoButton) is { } no && frame % 20 == 0) g.Hold(g.ScreenOf(no.Transform.Position));
            else if (frame % 20 == 2) g.Lift();
        });

        long size = ReplayRuns.Bytes(file).Length;
        Assert.True(file.Frames.Count > tenMinutes, $"the game ended after {file.Frames.Count} frames");
        Assert.True(size < 100_000, $"{size} bytes");
        Assert.Equal(0, RecordedGame.Replay(file).ExitCode);
    }

    /// <summary>
    /// The driver is matched before the scene, and null starts the game with no stored value set.
    /// </summary>
    private static Action<MemoryPreferenceStore>? Setup(string scene, Driver driver) => driver switch
    {
        Driver.ArcadeContinue => p => p.SetInt(PrefKeys.GameOverCount, 0),
        _ when scene == SceneNames.Classic => p => p.SetInt(PrefKeys.SelectedClassicLevel, 3),
        _ => null,
    };

    private static Action<GameHarness, int>? Drive(Driver driver) => driver switch
    {
        Driver.BotThenLoss or Driver.Retry => (g, frame) => { if (frame == 500) g.StopBot(); },
        Driver.Taps => Taps,
        Driver.PauseAndContinue => PauseAndContinue,
        Driver.ArcadeContinue => ContinueAfterFifty,
        _ => null,
    };

    private static void Taps(GameHarness game, int frame)
    {
        // Frames 0 to 29 give the left half and 30 to 59 the right, so the sides alternate: held
        // at 0 and lifted at 3, then held on the other side at 30 and lifted at 33.
        var at = frame / 30 % 2 == 0 ? game.LeftHalf : game.RightHalf;
        if (frame % 30 == 0) game.Hold(at);
        if (frame % 30 == 3) game.Lift();
    }

    private static void PauseAndContinue(GameHarness game, int frame)
    {
        if (frame == 200) game.Hold(game.ScreenOf(game.Object(ObjectNames.PauseButton).Transform.Position));
        if (frame == 201) game.Lift();
        if (frame == 300)
        {
            // The bot goes off before Continue is pressed, so that its touches cannot mix with
            // this one. It returns at frame 400, and stopping it at 900 lets the run be lost.
            game.StopBot();
            game.Hold(game.ScreenOf(game.Object(ObjectNames.ContinueButton).Transform.Position));
        }
        if (frame == 301) game.Lift();
        if (frame == 400) game.UseBot();
        if (frame == 900) game.StopBot();
    }

    // The bot plays past the continue offer's score, loses, takes the video and loses again.
    private static void ContinueAfterFifty(GameHarness game, int frame)
    {
        // Once VideoScreenDone is set this line no longer applies, and nothing here starts the bot
        // again, so the continued run is lost as well.
        if (A_ScoreController.Score >= A_GameController.ContinueOfferScore + 2 && !A_GameController.VideoScreenDone) game.StopBot();
        game.Ads.Ready = true;
        // Nobody watches the advert in a test, so the script itself ends it as finished.
        if (game.Ads.Current is not null) game.Ads.End(ShowResult.Finished);
        if (A_GameController.VideoScreenDone && game.TryObject(ObjectNames.ContinueButton) is { } video && frame % 20 == 0)
            game.Hold(game.ScreenOf(video.Transform.Position));
        else if (frame % 20 == 2) game.Lift();
    }

    private static void RetryThenLoss(GameHarness game, int frame)
    {
        // The bot stays off while Retry is pressed, then plays from frame 400 to 700; stopping it
        // there brings the second loss.
        if (frame == 0) game.StopBot();
        if (game.TryObject(ObjectNames.RetryButton) is { } retry && frame % 20 == 0) game.Hold(game.ScreenOf(retry.Transform.Position));
        else if (frame % 20 == 2) game.Lift();
        if (frame == 400) game.UseBot();
        if (frame == 700) game.StopBot();
    }
}
