/*
 * Feeds AwayPause.Report a focus flag, true for focused, and checks when the loss of focus pauses
 * the game. A pause needs an earlier report of focus and a run in progress; the menu and a lost
 * run are left alone. Regaining focus does not resume. Reports may be repeated each frame, which
 * is how a pause can still follow when it was not possible at the moment focus was lost.
 */
namespace Twinglow.Tests.Flow;

/// <summary>Leaving the window during a run pauses it through the pause button, as a tap on it would.</summary>
[Collection(ClassWide.Name)]
public class AwayPauseTests
{
    private static readonly Dictionary<Mode, string> Scenes = new()
    {
        [Mode.Chapters] = SceneNames.Chapters,
        [Mode.Classic] = SceneNames.Classic,
        [Mode.Arcade] = SceneNames.Arcade,
    };

    [Theory]
    [InlineData(Mode.Chapters)]
    [InlineData(Mode.Classic)]
    [InlineData(Mode.Arcade)]
    public void Losing_focus_in_a_run_pauses_through_the_pause_button_and_stays_paused(Mode mode)
    {
        var game = GameHarness.Start(Scenes[mode], setup: p => p.SetInt("SFX", 1));
        game.StepFrames(10);
        var away = new AwayPause(game.Runtime);
        // The first report of focus arms the pause but must not cause one itself.
        away.Report(true);
        Assert.False(FlowFixture.Paused(mode));

        away.Report(false);
        Assert.True(FlowFixture.Paused(mode));
        Assert.True(game.Object("Pause Screen").ActiveSelf);
        // The bulb's position is recorded as proof that play really stands still, beyond the
        // paused flag.
        var bulb = game.Object(ObjectNames.Bulb1).Transform.Position;

        game.StepSeconds(2);
        // Focus returns halfway through the four seconds, and neither the flag nor the bulb may
        // change.
        away.Report(true);
        game.StepSeconds(2);
        Assert.True(FlowFixture.Paused(mode));
        Assert.Equal(bulb, game.Object(ObjectNames.Bulb1).Transform.Position);
    }

    /// <summary>
    /// Focus is lost during the countdown after Continue, while the game is still on its way back
    /// to play. A check made only at the moment of loss would miss the run that starts afterwards.
    /// </summary>
    [Fact]
    public void A_countdown_that_ends_while_the_player_is_away_pauses_again()
    {
        var game = GameHarness.Start(SceneNames.Chapters, setup: p => p.SetInt("SFX", 1));
        game.StepFrames(10);
        game.PressAndLift(ObjectNames.PauseButton);
        game.Release(ObjectNames.ContinueButton);
        game.StepSeconds(0.5f);
        Assert.True(game.Object("Countdown").ActiveSelf);

        var away = new AwayPause(game.Runtime);
        away.Report(true);
        // Reports the absence before each of 300 frames, so that one of the reports falls after
        // the countdown has ended.
        for (int i = 0; i < 5 * 60; i++)
        {
            away.Report(false);
            game.StepFrames();
        }
        Assert.True(FlowFixture.Paused(Mode.Chapters));
        Assert.True(game.Object("Pause Screen").ActiveSelf);
    }

    /// <summary>
    /// Repeated reports of no focus, with none of focus before them, must not count as leaving;
    /// otherwise a game started in the background would pause at once.
    /// </summary>
    [Fact]
    public void A_window_that_never_had_focus_does_not_pause()
    {
        var game = GameHarness.Start(SceneNames.Chapters);
        var away = new AwayPause(game.Runtime);
        for (int i = 0; i < 30; i++)
        {
            away.Report(false);
            game.StepFrames();
        }
        Assert.False(FlowFixture.Paused(Mode.Chapters));
    }

    [Fact]
    public void Losing_focus_after_a_loss_leaves_the_end_of_the_run_alone()
    {
        var game = GameHarness.Start(SceneNames.Arcade);
        // Plays on without input until the run is lost, then checks that leaving opens no pause
        // screen over its end.
        game.StepUntil(() => Twinglow.Game.Play.A_GameController.GameOver, what: "a loss");
        var away = new AwayPause(game.Runtime);
        away.Report(true);
        away.Report(false);
        Assert.False(FlowFixture.Paused(Mode.Arcade));
        Assert.Null(game.TryObject("Pause Screen"));
    }

    [Fact]
    public void Losing_focus_in_the_menu_changes_nothing()
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => p.SetInt("Privacy & Policy", 1));
        game.StepFrames(5);
        var away = new AwayPause(game.Runtime);
        away.Report(true);
        away.Report(false);
        game.StepFrames();
        Assert.Null(game.TryObject(ObjectNames.PauseButton));
        // Zero multipliers show that the menu camera was not set moving by the loss of focus.
        Assert.Equal((0, 0), (MainCameraMovement.MultiplierX, MainCameraMovement.MultiplierY));
        Assert.False(FlowFixture.Paused(Mode.Chapters) || FlowFixture.Paused(Mode.Classic) || FlowFixture.Paused(Mode.Arcade));
    }
}
