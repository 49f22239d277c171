/*
 * Checks the link between the list of top arcade runs, the replay files it names and the Watch
 * buttons in the menu. TopRuns keeps a score and a replay name for each place, while the
 * ReplayStore holds the files. The tests record or plant runs, call Flush after a recorded one
 * before looking for its file, load the menu with OpenStats and press a button by name. Places
 * count from 0 in the code, but button names count from 1.
 */
using Twinglow.Game.Replays;
using Twinglow.Game.Stats;

namespace Twinglow.Tests.Replays;

/// <summary>
/// The stats panel's "Watch" for the ten best arcade runs: a run entering them keeps its replay under a name of its
/// own that moves with its place, and the panel plays it; a missing, damaged or foreign name shows no button.
/// </summary>
[Collection(ClassWide.Name)]
public sealed class TopRunReplayTests() : TempFolderTest("twinglow-top-")
{
    private readonly StringWriter log = new();

    /// <summary>
    /// The store gets a subfolder, which leaves Dir itself for a file outside the store.
    /// </summary>
    private ReplayStore Store() => new(Path.Combine(Dir, "Replays"), log);

    /// <summary>
    /// The bot plays from frame 0 to 600 and is then stopped, so that the run is lost within the
    /// limit.
    /// </summary>
    private static ReplayFile PlayArcadeRun(RecordedGame recorded) =>
        recorded.PlayUntilRunEnds(20_000, (g, frame) =>
        {
            if (frame == 0) g.UseBot();
            if (frame == 600) g.StopBot();
        });

    private static GameHarness OpenStats(GameHarness game)
    {
        game.Runtime.LoadScene(SceneNames.Main);
        game.StepFrames(2);
        return game;
    }

    [Fact]
    public void A_run_entering_the_top_runs_is_kept_apart_from_the_last_runs_and_its_Watch_plays_it()
    {
        var store = Store();
        var recorded = RecordedGame.Start(SceneNames.Arcade, 5, store: store);
        var file = PlayArcadeRun(recorded);
        var game = recorded.Game;

        var top = TopRuns.At(game.Runtime.Stats, 0);
        Assert.Equal(file.Header.Outcome.Score, top.Score);
        Assert.StartsWith("top-arcade-", top.Replay);
        store.Flush();
        // One run more than the limit pushes the recorded run out of the last runs, so the replay
        // found afterwards must be the separate copy.
        for (int i = 0; i < ReplayStore.LastRuns + 1; i++) store.Keep(file, ReplayRun.Read(file.Attachment, file.Frames.Count), Mode.Arcade);
        Assert.True(store.Has(top.Replay));

        OpenStats(game);
        Assert.Equal(top, TopRuns.At(game.Runtime.Stats, 0));
        Assert.NotNull(game.TryObject("Top Run 1 Watch"));
        Assert.Null(game.TryObject("Top Run 2 Watch"));
        Assert.True(game.Runtime.PressObject("Top Run 1 Watch"));
        game.StepSeconds(0.5f);
        Assert.Equal(SceneNames.Arcade, game.Runtime.ActiveSceneName);
        Assert.Equal(file.Frames.Count, game.Runtime.Player?.Frames.Count);
        Assert.True(log.ToString().Length == 0, log.ToString());
    }

    [Fact]
    public void The_kept_replays_move_with_their_places_and_the_one_pushed_out_is_removed()
    {
        var store = Store();
        Directory.CreateDirectory(store.Folder);
        var recorded = RecordedGame.Start(SceneNames.Arcade, 5, store: store);
        var stats = recorded.Game.Runtime.Stats;
        var names = new string[TopRuns.Count];
        for (int place = 0; place < TopRuns.Count; place++)
        {
            // The number is padded to 19 digits, so that names differ in the last digits alone.
            // The three bytes written next are no replay, which is enough here because names and
            // the presence of files are compared, not contents.
            names[place] = $"top-arcade-{place + 1:D19}.tgr";
            File.WriteAllBytes(Path.Combine(store.Folder, names[place]), [1, 2, 3]);
            // A million holds first place and the nine scores of 1 fall behind the played run,
            // which must therefore enter at place 1.
            TopRuns.Add(stats, place == 0 ? 1_000_000 : 1, new DateOnly(2026, 1, 1), names[place]);
        }

        PlayArcadeRun(recorded);
        store.Flush();

        var now = TopRuns.ReplayNames(stats);
        Assert.Equal(names[0], now[0]);
        Assert.NotEqual(names[1], now[1]);
        Assert.True(store.Has(now[1]));
        // The range 1..9 takes the eight names from places 1 to 8, now found one lower at 2 to 9.
        // The name from place 9 has no place left, so its file must be gone.
        Assert.Equal(names[1..9], now[2..]);
        Assert.All(now, name => Assert.True(File.Exists(Path.Combine(store.Folder, name))));
        Assert.False(File.Exists(Path.Combine(store.Folder, names[9])));
    }

    [Fact]
    public void A_missing_damaged_or_foreign_replay_shows_no_Watch_and_a_press_on_one_damaged_since_hides_it()
    {
        var store = Store();
        Directory.CreateDirectory(store.Folder);
        var game = GameHarness.Start(SceneNames.Main, setup: p => p.SetInt(PrefKeys.PrivacyPolicy, 1));
        RunRecordings.Attach(game.Runtime, RecordedGame.Version, store, () => 1);
        // The file exists, so a missing target cannot be the reason why "../stats.json" gets no
        // button.
        File.WriteAllText(Path.Combine(Dir, "stats.json"), "{}");
        string damaged = $"top-arcade-{1:D19}.tgr";
        File.WriteAllBytes(Path.Combine(store.Folder, damaged), [1, 2, 3]);
        // In order: a well-formed name with a damaged file, one with no file, a path out of the
        // folder, and a name without the digits. Scores falling from 100 to 97 keep this order as
        // places.
        string[] replays = [damaged, $"top-arcade-{2:D19}.tgr", "../stats.json", "top-arcade-x.tgr"];
        for (int place = 0; place < replays.Length; place++)
            TopRuns.Add(game.Runtime.Stats, 100 - place, new DateOnly(2026, 1, 1), replays[place]);

        OpenStats(game);
        // Place 0 is left out, as its button is still there until the press reveals the damage.
        for (int place = 1; place < replays.Length; place++) Assert.Null(game.TryObject($"Top Run {place + 1} Watch"));
        Assert.True(game.Runtime.PressObject("Top Run 1 Watch"));
        game.StepSeconds(0.5f);

        Assert.Equal(SceneNames.Main, game.Runtime.ActiveSceneName);
        Assert.Null(game.Runtime.Player);
        Assert.Null(game.TryObject("Top Run 1 Watch"));
        var line = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(damaged, line);
    }
}
