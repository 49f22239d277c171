/*
 * Plays a game in the test process through its buttons and keys, records a run and then watches it
 * in the running game. The first test replays the run just ended and compares the player's stored
 * values before, during and after; the second records into a ReplayStore and plays the best run
 * from the menu. Runtime.Player is set while a replay is loaded and is null again once the menu is
 * back.
 */
using Twinglow.Game.Replays;

namespace Twinglow.Tests.Replays;

/// <summary>
/// "Watch replay" in the running game: the run just ended plays again under the replay bar, pauses, plays at 2x,
/// reaches the same outcome, and Back returns to the menu with the player's coins, records and progress untouched.
/// </summary>
[Collection(ClassWide.Name)]
public sealed class ReplayWatchTests
{
    private static readonly string[] KeptKeys =
        [PrefKeys.Currency, PrefKeys.CompletedLevels, PrefKeys.SelectedLevel, PrefKeys.GameOverCount, PrefKeys.HighScore, PrefKeys.Attempts];

    [Theory]
    [InlineData(SceneNames.Chapters, ObjectNames.NextLevelButton)]
    [InlineData(SceneNames.Arcade, ObjectNames.RetryButton)]
    public void Watching_the_last_run_replays_it_and_changes_nothing_kept(string scene, string endButton)
    {
        var recorded = RecordedGame.Start(scene, 3, p => p.SetInt(PrefKeys.Currency, 25));
        var game = recorded.Game;
        game.UseBot();
        // In arcade the bot stops at frame 600 so that the run is lost; in chapters it plays on
        // and completes the level, which is why the two rows wait for different end buttons.
        var file = recorded.PlayUntilRunEnds(20_000, (g, frame) => { if (scene == SceneNames.Arcade && frame == 600) g.StopBot(); });
        game.StopBot();
        game.StepUntil(() => game.TryObject(endButton) is not null, 5f, "the end screen");
        // Taken after the run has ended, so its own earnings are already in and a replay that paid
        // again would show.
        var kept = KeptKeys.Select(k => game.Prefs.GetInt(k)).ToArray();

        game.Click(ObjectNames.WatchReplayButton);
        game.StepUntil(() => game.Runtime.Player is not null, 2f, "the replay to start");
        var player = game.Runtime.Player!;
        Assert.NotNull(game.TryObject(ObjectNames.ReplayBar));

        int at = player.Position;
        game.PressKey(Key.Space);
        game.StepFrames(30);
        Assert.True(player.Paused);
        Assert.Equal(at, player.Position);
        game.PressKey(Key.Space);
        game.Runtime.Input.PressAction(InputAction.Next);
        // Read again once double speed is on, since ten frames must then move the position by
        // exactly 20.
        at = player.Position;
        game.StepFrames(10);
        Assert.Equal(2, player.Speed);
        Assert.Equal(at + 20, player.Position);

        game.StepUntil(() => player.Finished, 60f, "the replay's end");
        var reached = RunRecordings.For(game.Runtime)!.Reached;
        Assert.Equal(file.Header.Outcome, reached);
        // With the replay still loaded, the player's values are read from StoredPrefs; after the
        // return to the menu, Runtime.Prefs must be the harness's own store again.
        Assert.Equal(kept, KeptKeys.Select(k => game.Runtime.StoredPrefs.GetInt(k)));

        game.PressKey(Key.Escape);
        game.StepFrames();
        Assert.Equal(SceneNames.Main, game.Runtime.ActiveSceneName);
        Assert.Null(game.Runtime.Player);
        Assert.Same(game.Prefs, game.Runtime.Prefs);
        Assert.Equal(kept, KeptKeys.Select(k => game.Prefs.GetInt(k)));
    }

    [Fact]
    public void The_modes_panel_plays_the_best_arcade_run_kept_and_hides_its_button_while_there_is_none()
    {
        var folder = Directory.CreateTempSubdirectory("twinglow-watch-");
        try
        {
            var store = new ReplayStore(folder.FullName, TextWriter.Null);
            var menu = GameHarness.Start(SceneNames.Main, 1);
            RunRecordings.Attach(menu.Runtime, RecordedGame.Version, store, () => 1);
            // The menu is loaded again after Attach, so that it is built with the still empty
            // store in place.
            menu.Runtime.LoadScene(SceneNames.Main);
            menu.StepFrames();
            Assert.Null(menu.TryObject(ObjectNames.ArcadeBestReplayButton));

            var recorded = RecordedGame.Start(SceneNames.Arcade, 5, store: store);
            var file = recorded.PlayUntilRunEnds(20_000);
            var game = recorded.Game;
            game.Runtime.LoadScene(SceneNames.Main);
            game.StepFrames(2);
            Assert.True(game.Runtime.PressObject(ObjectNames.ArcadeBestReplayButton));
            game.StepSeconds(0.5f);

            Assert.Equal(SceneNames.Arcade, game.Runtime.ActiveSceneName);
            // The frame count ties the player to the run just recorded, and a missing player gives
            // null, which fails the comparison.
            Assert.Equal(file.Frames.Count, game.Runtime.Player?.Frames.Count);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
