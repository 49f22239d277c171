/*
 * Covers the pause overlay: what opens or blocks it, the countdown back to play, and its menu
 * buttons. Tests start a FlowFixture, press pause through it, release an overlay button and step
 * frames until the delayed effect shows. State is read from two places, the mode's static Paused
 * flag and the active state of the overlay's screens, and the two can differ: settings hides the
 * pause screen while the game stays paused.
 */
namespace Twinglow.Tests.Flow;

[Collection(ClassWide.Name)]
public class PauseAndCountdownTests
{
    [Theory]
    [InlineData(Mode.Chapters)]
    [InlineData(Mode.Classic)]
    [InlineData(Mode.Arcade)]
    public void Pause_button_pauses_and_shows_the_pause_screen(Mode mode)
    {
        var f = FlowFixture.Start(mode);
        f.PressPause();
        Assert.True(FlowFixture.Paused(mode));
        Assert.True(f.Overlay.PauseScreen.ActiveSelf);
    }

    /// <summary>
    /// The screen is checked instead of the flag, because in the "Paused" rows the flag is already
    /// up before the press.
    /// </summary>
    [Theory]
    [InlineData(Mode.Chapters, "Paused")]
    [InlineData(Mode.Chapters, "GameOver")]
    [InlineData(Mode.Chapters, "LevelCompleted")]
    [InlineData(Mode.Classic, "Paused")]
    [InlineData(Mode.Classic, "GameOver")]
    [InlineData(Mode.Classic, "LevelCompleted")]
    [InlineData(Mode.Arcade, "Paused")]
    [InlineData(Mode.Arcade, "GameOver")]
    public void Pause_is_blocked_by_each_run_flag(Mode mode, string flag)
    {
        var f = FlowFixture.Start(mode);
        FlowFixture.Raise(mode, flag);
        f.PressPause();
        Assert.False(f.Overlay.PauseScreen.ActiveSelf);
    }

    [Fact]
    public void Pause_is_blocked_while_the_pause_screen_is_shown()
    {
        var f = FlowFixture.Start(Mode.Arcade);
        // Only the screen is shown here and the flag stays down, so the flag can tell whether the
        // press got through.
        f.Overlay.PauseScreen.SetActive(true);
        f.PressPause();
        Assert.False(FlowFixture.Paused(Mode.Arcade));
    }

    [Theory]
    [InlineData(Mode.Chapters)]
    [InlineData(Mode.Classic)]
    [InlineData(Mode.Arcade)]
    public void Continue_counts_three_two_one_go_a_second_apart_and_resumes_at_go(Mode mode)
    {
        var f = FlowFixture.Start(mode);
        f.PressPause();
        f.Game.Release(ObjectNames.ContinueButton);
        f.Game.StepUntil(() => f.Overlay.Countdown.ActiveSelf, 1f, "the countdown");
        Assert.False(f.Overlay.PauseScreen.ActiveSelf);

        var label = f.Overlay.Countdown.GetComponent<TextLabel>()!;
        var changes = new List<(double at, string text, bool paused)>();
        string last = "";
        // Samples the label after each frame and keeps only changes of text. The loop runs until
        // the countdown hides, and the second condition keeps it going until a first text is seen.
        // The closing empty text is recorded in the frame that hides the countdown. The limit of
        // 300 frames is 5 s, against an expected 3.5 s.
        for (int i = 0; i < 300 && (f.Overlay.Countdown.ActiveSelf || changes.Count == 0); i++)
        {
            f.Game.StepFrames();
            if (label.Text == last) continue;
            last = label.Text;
            changes.Add((f.Game.Runtime.Time.Time, last, FlowFixture.Paused(mode)));
        }

        Assert.Equal(["3", "2", "1", "Go!", ""], changes.Select(c => c.text));
        Assert.Equal([true, true, true, false, false], changes.Select(c => c.paused));
        double[] gaps = [1, 1, 1, 0.5];
        for (int i = 0; i < gaps.Length; i++)
            Assert.InRange(changes[i + 1].at - changes[i].at, gaps[i] - 0.02, gaps[i] + 0.02);
        Assert.False(f.Overlay.Countdown.ActiveSelf);
    }

    [Fact]
    public void A_new_count_started_while_go_shows_ends_with_play_resumed()
    {
        var f = FlowFixture.Start(Mode.Chapters);
        var label = f.Overlay.Countdown.GetComponent<TextLabel>()!;
        f.PressPause();
        f.Game.Release(ObjectNames.ContinueButton);
        // "Go!" shows for half a second. The pause and the release below take four frames, so the
        // second count begins well within it.
        f.Game.StepUntil(() => label.Text == "Go!", 5f, "the first Go!");

        // Pause again at once and continue straight away: the new count starts while "Go!" still shows.
        f.PressPause();
        f.Game.Release(ObjectNames.ContinueButton);
        f.Game.StepUntil(() => label.Text == "3", 1f, "the second count");
        Assert.True(f.Overlay.Countdown.ActiveSelf);

        // One second outlasts what was left of the first "Go!". If the first count's ending still
        // ran, it would hide the countdown or clear the label here.
        f.Game.StepSeconds(1f);
        Assert.True(f.Overlay.Countdown.ActiveSelf);
        Assert.Equal("2", label.Text);
        f.Game.StepUntil(() => !FlowFixture.Paused(Mode.Chapters), 3f, "play to resume");
        Assert.Equal("Go!", label.Text);
    }

    [Fact]
    public void Main_menu_button_loads_the_main_scene()
    {
        var f = FlowFixture.Start(Mode.Classic);
        f.PressPause();
        f.Game.Release(ObjectNames.MainMenuButton);
        // The button acts after a short delay, so 21 frames pass before the active scene is
        // checked.
        f.Game.StepSeconds(0.35f);
        Assert.Equal(SceneNames.Main, f.Game.Runtime.ActiveSceneName);
    }

    [Fact]
    public void Settings_button_swaps_the_pause_screen_for_settings_and_back_returns()
    {
        var f = FlowFixture.Start(Mode.Arcade);
        f.PressPause();
        f.Game.Release(ObjectNames.SettingsButton);
        f.Game.StepSeconds(0.35f);
        Assert.True(f.Overlay.SettingsScreen.ActiveSelf);
        Assert.False(f.Overlay.PauseScreen.ActiveSelf);
        Assert.True(FlowFixture.Paused(Mode.Arcade));

        // Press and Lift, not Release: the back button must work without the finger coming up over
        // it.
        f.Game.Press(ObjectNames.BackButton);
        f.Game.Lift();
        f.Game.StepSeconds(0.35f);
        Assert.True(f.Overlay.PauseScreen.ActiveSelf);
        Assert.False(f.Overlay.SettingsScreen.ActiveSelf);
    }

    /// <summary>
    /// The value 2 shows that sound needs exactly 1, not just any non-zero setting. The pop
    /// animation does not depend on it.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void Menu_buttons_pop_always_and_click_only_with_sfx_exactly_one(int sfx, int clicks)
    {
        var f = FlowFixture.Start(Mode.Chapters, p => p.SetInt("SFX", sfx));
        f.PressPause();
        var button = f.Game.Object(ObjectNames.SettingsButton);
        f.Game.Release(ObjectNames.SettingsButton);
        Assert.Equal(AnimatorTriggers.Pop, button.GetComponent<Animator>()!.LastTrigger);
        Assert.Equal(clicks, button.GetComponent<AudioSource>()!.PlayCount);
    }
}
