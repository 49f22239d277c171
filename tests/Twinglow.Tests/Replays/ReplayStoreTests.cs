/*
 * Feeds small hand-built runs to a ReplayStore on a temporary folder and checks what it keeps. Run
 * makes a replay file and its matching run data, Keep hands both to the store, and LastRunNames,
 * Best and the folder itself show the result. Problems go to the log writer, so a test can demand
 * silence or a certain cause. xUnit creates the class anew for each test case, which gives every
 * case its own folders and log.
 */
using Twinglow.Game.Replays;

namespace Twinglow.Tests.Replays;

/// <summary>
/// The Replays folder: the last 20 runs and the best of each level, the oldest last runs going first when the folder
/// outgrows its bound, and anything odd at its names passed over or named in one line while the game plays on.
/// </summary>
public sealed class ReplayStoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("twinglow-store-");
    private readonly DirectoryInfo elsewhere = Directory.CreateTempSubdirectory("twinglow-elsewhere-");
    private readonly StringWriter log = new();

    public void Dispose()
    {
        folder.Delete(recursive: true);
        elsewhere.Delete(recursive: true);
    }

    /// <summary>
    /// Puts the score in the header and the taps in the attached bytes, the two places the tests
    /// read them back from. No frames are recorded, so the files stay small.
    /// </summary>
    private static (ReplayFile File, ReplayRun Run) Run(int score, int taps, int level = 0, string mode = "arcade")
    {
        var run = new ReplayRun(0, 540, 960, DateTimeOffset.UnixEpoch, PrefsSnapshot.Of([("Currency", 3, "")]), taps, null);
        var header = new ReplayHeader("test", mode, level, 1, "Default", new ReplayOutcome("game-over", score, 0, 0));
        return (new ReplayRecorder().ToFile(header, run.ToBytes()), run);
    }

    [Fact]
    public void The_last_twenty_runs_are_kept_and_the_best_by_score_then_fewer_taps()
    {
        var store = new ReplayStore(folder.FullName, log);
        // Score 9 comes with 8, then 6, then 7 taps, so the best changes at the second of them and
        // must hold against the third. That run is the fourth of 26 kept, long gone from the last
        // twenty, so Best needs a copy of its own.
        int[] scores = [5, 9, 3, 9, 9, 1, 2, 3, 4, 5, 6, 7, 8, 1, 2, 3, 4, 5, 6, 7, 8, 1, 2, 3, 4];
        int[] taps = [1, 8, 1, 6, 7, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1];
        for (int i = 0; i < scores.Length; i++)
        {
            var (file, run) = Run(scores[i], taps[i]);
            store.Keep(file, run, Mode.Arcade);
        }
        // A score of 40 beats the arcade runs yet must not become arcade's best. Level 7 appears
        // as 07 in the file name.
        var (chapters, chaptersRun) = Run(40, 2, level: 7, mode: "chapters");
        store.Keep(chapters, chaptersRun, Mode.Chapters);

        Assert.Equal(ReplayStore.LastRuns, store.LastRunNames().Length);
        var best = store.Best(Mode.Arcade, 0)!;
        Assert.Equal(9, best.Header.Outcome.Score);
        Assert.Equal(6, ReplayRun.Read(best.Attachment, best.Frames.Count).Taps);
        Assert.Equal(40, store.Best(Mode.Chapters, 7)!.Header.Outcome.Score);
        Assert.True(File.Exists(Path.Combine(folder.FullName, "best-chapters-07.tgr")));
        Assert.Empty(log.ToString());
    }

    [Fact]
    public void The_oldest_last_runs_go_first_when_the_folder_outgrows_its_bound()
    {
        var (probe, _) = Run(1, 1);
        long size = ReplayRuns.Bytes(probe).Length;
        // Room for six and a half files: the best run and five last runs fit, a sixth last run
        // does not. Scores fall from 100 to 91, so the first run stays the best although it is the
        // oldest.
        var store = new ReplayStore(folder.FullName, log, maxTotalBytes: size * 6 + size / 2);
        for (int i = 0; i < 10; i++)
        {
            var (file, run) = Run(100 - i, 1);
            store.Keep(file, run, Mode.Arcade);
        }
        Assert.Equal(5, store.LastRunNames().Length);
        Assert.Equal(100, store.Best(Mode.Arcade, 0)!.Header.Outcome.Score);
    }

    public enum Planted { Garbage, Folder, Link }

    [Theory]
    [InlineData(Planted.Garbage, "not a Twinglow replay")]
    [InlineData(Planted.Folder, "a folder")]
    [InlineData(Planted.Link, "symbolic link")]
    public void Something_odd_at_the_best_runs_name_is_named_in_one_line_and_play_goes_on(Planted planted, string expected)
    {
        string best = Path.Combine(folder.FullName, ReplayStore.BestName(Mode.Arcade, 0));
        string target = Path.Combine(elsewhere.FullName, "notes.txt");
        switch (planted)
        {
            case Planted.Garbage: File.WriteAllText(best, "not a replay"); break;
            case Planted.Folder: Directory.CreateDirectory(best); break;
            case Planted.Link:
                File.WriteAllText(target, "the player's own file");
                File.CreateSymbolicLink(best, target);
                break;
        }
        var store = new ReplayStore(folder.FullName, log);
        Assert.Null(store.Best(Mode.Arcade, 0));
        var (file, run) = Run(12, 3);
        store.Keep(file, run, Mode.Arcade);

        Assert.Single(store.LastRunNames());
        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(lines);
        // Both Best and Keep may log, so the number of lines is left open, but every line must
        // name this cause.
        Assert.All(lines, l => Assert.Contains(expected, l));
        // Garbage or a link must give way to the new run; for a planted folder no best run is
        // demanded.
        if (planted != Planted.Folder) Assert.Equal(12, store.Best(Mode.Arcade, 0)!.Header.Outcome.Score);
        // Writing through the link would have overwritten the player's file, so this holds just
        // when the link itself is replaced.
        if (planted == Planted.Link) Assert.Equal("the player's own file", File.ReadAllText(target));
    }
}
