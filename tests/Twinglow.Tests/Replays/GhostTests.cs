using Twinglow.Game.Replays;

namespace Twinglow.Tests.Replays;

/// <summary>
/// The ghost of a level: once a run of it is kept, the next run of that level shows two faint bulbs at the heights
/// and in the colours the best run's bulbs had at the same step, and none with the "Ghost" setting off or in arcade.
/// </summary>
[Collection(ClassWide.Name)]
public sealed class GhostTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("twinglow-ghost-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(SceneNames.Chapters, true)]
    [InlineData(SceneNames.Classic, true)]
    [InlineData(SceneNames.Chapters, false)]
    public void The_best_earlier_run_of_the_level_rides_beside_the_bulbs(string scene, bool ghostOn)
    {
        var store = new ReplayStore(folder.FullName, TextWriter.Null);
        var first = RecordedGame.Start(scene, 1, store: store);
        first.Game.UseBot();
        var best = first.PlayUntilRunEnds(20_000);
        var track = ReplayRun.Read(best.Attachment, best.Frames.Count).Ghost!;
        Assert.True(track.Count > 100, "the kept run holds no ghost track");

        var second = RecordedGame.Start(scene, 2, p => p.SetInt(PrefKeys.Ghost, ghostOn ? 1 : 0), store);
        second.Game.StepSeconds(2f);
        var left = second.Game.Runtime.Objects.First(o => o.Name == ObjectNames.GhostBulb1).Require<SpriteRenderer>();
        var right = second.Game.Runtime.Objects.First(o => o.Name == ObjectNames.GhostBulb2).Require<SpriteRenderer>();
        Assert.Equal(ghostOn, left.Enabled && right.Enabled);
        if (!ghostOn) return;
        Assert.True(left.Color.A < 0.5f, "the ghost is not faint");
        var heights = Enumerable.Range(0, track.Count).Select(i => track[i].LeftY).ToList();
        Assert.Contains(left.GameObject.Transform.Position.Y, heights);
        Assert.True(left.GameObject.Transform.Position.X < -2f && right.GameObject.Transform.Position.X > 2f, "the ghosts do not ride beside the lanes");
    }
}
