/*
 * Plays a daily run from a fixed seed through a recorder, then checks what it leaves behind: the
 * replay file, the day's entry in the stats and the ghost of the following run. Both tests get
 * their run from PlayDailyRun and keep its replays in a store in the test's own folder. They
 * compare against one fixed date, so the harness's clock has to start on that day.
 */
using Twinglow.Game.Daily;
using Twinglow.Game.Replays;
using Twinglow.Tests.Replays;

namespace Twinglow.Tests.Daily;

/// <summary>
/// Daily runs are recorded as daily runs (replayed frame for frame with the other modes' runs); today's best is kept and rides as the ghost
/// of the next daily run of the same day, unless the "Ghost" setting is off or the day has turned.
/// </summary>
[Collection(ClassWide.Name)]
public sealed class DailyReplayTests() : TempFolderTest("twinglow-daily-")
{
    private static readonly DateOnly Today = new(2026, 12, 23);

    /// <summary>
    /// The bot plays frames 0 to 599, long enough to score and lay down a ghost track. From frame
    /// 600 nobody steers, so the run can end by itself within the 20,000 frames allowed.
    /// </summary>
    private static ReplayFile PlayDailyRun(RecordedGame recorded) =>
        recorded.PlayUntilRunEnds(20_000, (g, frame) =>
        {
            if (frame == 0) g.UseBot();
            if (frame == 600) g.StopBot();
        });

    [Fact]
    public void A_daily_run_is_recorded_as_one_replays_to_its_outcome_and_is_kept_as_todays_best()
    {
        var store = new ReplayStore(Dir, TextWriter.Null);
        var recorded = RecordedGame.Start(SceneNames.Daily, 4, store: store);
        var file = PlayDailyRun(recorded);

        Assert.Equal("daily", file.Header.Mode);
        Assert.True(file.Header.Outcome.Score > 0, "the run scored nothing");
        var run = ReplayRun.Read(file.Attachment, file.Frames.Count);
        Assert.True(run.Ghost?.Count > 100, "the daily run keeps no ghost track");
        Assert.Equal(0, RecordedGame.Replay(file).ExitCode);

        var stats = recorded.Game.Runtime.Stats;
        Assert.Equal(file.Header.Outcome.Score, DailyBook.BestOn(stats, Today));
        Assert.Equal(ReplayStore.DailyBestName, DailyBook.BestReplayOn(stats, Today));
        // If the store has no replay under that name, the left side is null and the comparison
        // fails too.
        Assert.Equal(file.Frames.Count, store.Named(ReplayStore.DailyBestName)?.Frames.Count);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Todays_best_rides_as_the_ghost_of_the_next_daily_run(bool ghostOn, bool nextDay, bool ridden)
    {
        var store = new ReplayStore(Dir, TextWriter.Null);
        var recorded = RecordedGame.Start(SceneNames.Daily, 4, p => p.SetInt(PrefKeys.Ghost, ghostOn ? 1 : 0), store);
        var game = recorded.Game;
        var best = PlayDailyRun(recorded);
        var track = ReplayRun.Read(best.Attachment, best.Frames.Count).Ghost!;
        game.StepUntil(() => game.TryObject(ObjectNames.RetryButton) is not null, 5f, "the game-over screen");
        // The day turns after the run is recorded and before the retry, so the stored best belongs
        // to yesterday when the next run looks for a ghost.
        if (nextDay) game.Clock.Today = Today.AddDays(1);

        game.Click(ObjectNames.RetryButton);
        game.StepSeconds(2f);

        var left = game.Runtime.Objects.First(o => o.Name == ObjectNames.GhostBulb1).Require<SpriteRenderer>();
        var right = game.Runtime.Objects.First(o => o.Name == ObjectNames.GhostBulb2).Require<SpriteRenderer>();
        Assert.Equal(ridden, left.Enabled && right.Enabled);
        if (!ridden) return;
        var heights = Enumerable.Range(0, track.Count).Select(i => track[i].LeftY).ToList();
        // The ghost must stand at exactly one of the recorded heights; which one depends on the
        // frame it has reached after two seconds.
        Assert.Contains(left.GameObject.Transform.Position.Y, heights);
        Assert.True(left.GameObject.Transform.Position.X < -2f && right.GameObject.Transform.Position.X > 2f, "the ghosts do not ride beside the lanes");
    }
}
