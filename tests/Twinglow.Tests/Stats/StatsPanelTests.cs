/*
 * Checks what the stats panel in the main menu shows for a given stats store. Menu starts the
 * scene, lets the test fill the store and steps two frames; Value then reads a line's label by its
 * caption. The seeded numbers are chosen so that each rule of display gives a different text.
 * Other tests follow the camera to the panel and back, check when a replay can be watched, and
 * measure allocations while the panel is in view.
 */
using Twinglow.Game.Daily;
using Twinglow.Game.Stats;

namespace Twinglow.Tests.Stats;

/// <summary>The stats panel, reached from the settings, shows the totals and the best runs of the stats file.</summary>
[Collection(ClassWide.Name)]
public class StatsPanelTests
{
    private static GameHarness Menu(Action<IPreferenceStore> stats)
    {
        // The arcade high score is seeded in the preferences, not in the stats store, and the
        // panel must show it all the same.
        var game = GameHarness.Start(SceneNames.Main, setup: p => { p.SetInt(PrefKeys.PrivacyPolicy, 1); p.SetInt(PrefKeys.HighScore, 321); });
        // The store is filled before the first frames are stepped, so the panel finds the totals
        // when it writes its labels.
        stats(game.Runtime.Stats);
        game.StepFrames(2);
        return game;
    }

    private static string Value(GameHarness game, string caption) => game.Get<TextLabel>(caption + " Value").Text;

    [Fact]
    public void The_settings_lead_to_the_stats_and_Back_returns()
    {
        var game = Menu(_ => { });
        game.Click(MainScene.SettingsButton);
        game.StepSeconds(1f);
        game.Click(MainScene.StatsButton);
        game.StepSeconds(1f);
        // The stats lie one step below the settings at (-1, 0), and Back must return there, not to
        // the start screen.
        Assert.Equal((-1, -1), (MainCameraMovement.MultiplierX, MainCameraMovement.MultiplierY));
        game.Click(MainScene.StatsBack);
        game.StepSeconds(1f);
        Assert.Equal((-1, 0), (MainCameraMovement.MultiplierX, MainCameraMovement.MultiplierY));
    }

    [Fact]
    public void Each_line_shows_its_total()
    {
        // This has to be the harness's own date, as the 30-day line is counted from today.
        var today = new DateOnly(2026, 12, 23);
        var game = Menu(s =>
        {
            s.SetInt(ModeRules.Chapters.RunsKey, 12);
            s.SetInt(ModeRules.Daily.RunsKey, 3);
            s.SetInt(StatKeys.WallsPassed, 4567);
            // That is 11229 seconds; once hours are shown the 9 seconds are dropped and the
            // minutes padded to two digits.
            s.SetInt(StatKeys.SecondsPlayed, 3 * 3600 + 7 * 60 + 9);
            // A negative total must be shown as 0.
            s.SetInt(StatKeys.CoinsSpent, -5);
            // The 90 is 40 days old, so it is the best ever but outside the last 30 days, where 30
            // wins. Yesterday and today make the streak of 2.
            DailyBook.Record(s, today.AddDays(-40), 90);
            DailyBook.Record(s, today.AddDays(-1), 30);
            DailyBook.Record(s, today, 20);
        });
        Assert.Equal("12", Value(game, "Chapters runs"));
        Assert.Equal("0", Value(game, "Classic runs"));
        Assert.Equal("3", Value(game, "Daily runs"));
        Assert.Equal("4567", Value(game, "Walls passed"));
        Assert.Equal("3h 07m", Value(game, "Time played"));
        Assert.Equal("0", Value(game, "Coins spent"));
        Assert.Equal("321", Value(game, "Best arcade score"));
        Assert.Equal("90", Value(game, "Best daily score"));
        Assert.Equal("30", Value(game, "Best daily, last 30 days"));
        Assert.Equal("2", Value(game, "Longest daily streak"));
    }

    [Theory]
    [InlineData(45, "45s")]
    [InlineData(725, "12m 05s")]
    [InlineData(3600, "1h 00m")]
    public void Time_played_reads_in_the_largest_units_that_matter(int seconds, string shown)
    {
        // Two units at most are shown, the second with two digits: 725 is 12 × 60 + 5, so "12m
        // 05s".
        var game = Menu(s => s.SetInt(StatKeys.SecondsPlayed, seconds));
        Assert.Equal(shown, Value(game, "Time played"));
    }

    [Fact]
    public void The_best_runs_show_score_and_date_and_a_watch_slot_only_where_a_replay_is_kept()
    {
        var folder = Directory.CreateTempSubdirectory("twinglow-stats-");
        try
        {
            var store = new Game.Replays.ReplayStore(folder.FullName, TextWriter.Null);
            string kept = store.NewTopArcadeName();
            // Only this name gets a file. The run of 40 also carries a replay name, but with no
            // file behind it its watch button must stay hidden.
            File.WriteAllBytes(Path.Combine(folder.FullName, kept), [1]);
            var game = Menu(s =>
            {
                TopRuns.Add(s, 40, new DateOnly(2026, 12, 20), store.NewTopArcadeName());
                // Added second but ranked first: labels count places from 1, while TopRuns and
                // WatchButtons count from 0.
                TopRuns.Add(s, 75, new DateOnly(2026, 12, 22), kept);
            });
            Game.Replays.RunRecordings.Attach(game.Runtime, "test", store, () => 1);
            // The menu was already running when the replay store was attached, so the scene is
            // loaded again to build the panel with it.
            game.Runtime.LoadScene(SceneNames.Main);
            game.StepFrames(2);
            Assert.Equal(("75", "2026-12-22"), (game.Get<TextLabel>("Top Run 1 Score").Text, game.Get<TextLabel>("Top Run 1 Date").Text));
            Assert.Equal(("40", "2026-12-20"), (game.Get<TextLabel>("Top Run 2 Score").Text, game.Get<TextLabel>("Top Run 2 Date").Text));
            Assert.Equal("-", game.Get<TextLabel>("Top Run 3 Score").Text);
            var panel = game.Single<StatsPanel>();
            Assert.Equal([true, false, false], panel.WatchButtons[..3].Select(b => b.ActiveSelf));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_menu_with_the_stats_shown_allocates_nothing_per_frame()
    {
        static GameHarness Shown()
        {
            var game = Menu(s => s.SetInt(StatKeys.SecondsPlayed, 100));
            game.Click(MainScene.SettingsButton);
            game.StepSeconds(1f);
            game.Click(MainScene.StatsButton);
            // Two seconds let the camera come to rest, so that only the standing panel is
            // measured.
            game.StepSeconds(2f);
            return game;
        }
        // A first menu is run and thrown away, so that one-time allocations, such as those of
        // first calls and static fields, are not charged to the measured one.
        Shown().StepFrames(120);
        var game = Shown();
        // The counter covers this thread alone, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.StepFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
