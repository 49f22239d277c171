/*
 * Checks that stepping a game under recording allocates no managed memory, first with a bare
 * recorder and then with the full recordings and a ghost riding along. Both tests let the bot play
 * for three seconds before measuring, then compare the current thread's allocation counter before
 * and after 300 frames. A run lost in that stretch fails the test, since the frames measured would
 * not all be play.
 */
using Twinglow.Game.Replays;

namespace Twinglow.Tests.Replays;

[Collection(ClassWide.Name)]
public class RecordingAllocationTests
{
    private static GameHarness Recording()
    {
        var game = GameHarness.Start(SceneNames.Chapters, setup: p =>
        {
            p.SetInt(PrefKeys.ProgressBar, 1);
            p.SetInt(PrefKeys.SelectedLevel, 9);
        });
        // Room for 1000 frames is more than the 480 a test records, so the recorder has no need to
        // grow while measured.
        game.Runtime.Recorder = new ReplayRecorder(expectedFrames: 1000);
        game.UseBot();
        game.StepSeconds(3f);
        return game;
    }

    [Fact]
    public void Recording_a_level_in_play_allocates_nothing_per_frame()
    {
        // A first run of the same stretch lets the runtime finish its one-time work (code compiled on first use).
        Recording().StepFrames(300);

        var game = Recording();
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.StepFrames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(GameController.GameOver, "the run was lost while measuring");
        // Three seconds at 60 frames make 180, plus the 300 measured. The count proves that the
        // recorder was taking frames, so that zero bytes does not come from an idle one.
        Assert.Equal(480, game.Runtime.Recorder!.FrameCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_games_recording_of_a_level_with_its_ghost_track_and_a_ghost_riding_allocates_nothing_per_frame()
    {
        var folder = Directory.CreateTempSubdirectory("twinglow-alloc-");
        try
        {
            var store = new ReplayStore(folder.FullName, TextWriter.Null);
            // A ghost needs an earlier kept run of the same level in the same store. The bot plays
            // four seconds of it and is then stopped, so that the untended run soon ends.
            var first = RecordedGame.Start(SceneNames.Chapters, 1, p => p.SetInt(PrefKeys.SelectedLevel, 9), store);
            first.Game.UseBot();
            first.Game.StepSeconds(4f);
            first.Game.StopBot();
            first.PlayUntilRunEnds(20_000);

            var game = RecordedGame.Start(SceneNames.Chapters, 2, p => p.SetInt(PrefKeys.SelectedLevel, 9), store).Game;
            game.UseBot();
            game.StepSeconds(3f);
            // Without a ghost the measurement would pass but leave its cost out.
            Assert.NotNull(RunRecordings.For(game.Runtime)?.Ghost);
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.StepFrames(300);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.False(GameController.GameOver, "the run was lost while measuring");
            Assert.Equal(0, allocated);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
