/*
 * Works the menu through clicks, presses and keys, then checks the stored preferences, the opened
 * pages and the music source. Accepted starts with the privacy key already set, so that the notice
 * does not block the buttons. AtSettingsPanel builds on it and brings the camera to the settings
 * panel, which the toggle and music tests need before they press anything there.
 */
namespace Twinglow.Tests.Menu;

/// <summary>The menu's settings panel, privacy notice, back key and music, booted as the real scene.</summary>
[Collection(ClassWide.Name)]
public class MainSceneHousekeepingTests
{
    private static GameHarness Accepted() => GameHarness.Start(SceneNames.Main, setup: p => p.SetInt("Privacy & Policy", 1));

    private static GameHarness AtSettingsPanel()
    {
        var game = Accepted();
        game.StepFrames();
        game.Release(MainScene.SettingsButton);
        // The camera glides, so the helper waits and confirms its arrival before handing the game
        // on.
        game.StepSeconds(2);
        Assert.Equal(-12f, game.Object(ObjectNames.MainCamera).Transform.Position.X, 1);
        return game;
    }

    [Fact]
    public void The_notice_shows_until_accepted_and_the_link_does_not_accept()
    {
        var game = GameHarness.Start(SceneNames.Main);
        game.StepFrames();
        var notice = game.Object(MainScene.PrivacyNotice);

        game.Click(ObjectNames.Link);
        game.StepSeconds(0.5f);
        Assert.Equal([GameSettings.Default.PrivacyAddress], game.Device.OpenedPages);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(0, game.Prefs.GetInt("Privacy & Policy"));

        game.Click(MainScene.AcceptButton);
        // The notice stays up for a moment after the click: it is still there at 0.2 s and gone by
        // 0.35 s.
        game.StepSeconds(0.2f);
        Assert.True(notice.ActiveSelf);
        game.StepSeconds(0.15f);
        Assert.False(notice.ActiveSelf);
        Assert.Equal(1, game.Prefs.GetInt("Privacy & Policy"));

        // The second game is given the value the first one stored, which stands for a restart.
        var again = GameHarness.Start(SceneNames.Main, setup: p => p.SetInt("Privacy & Policy", game.Prefs.GetInt("Privacy & Policy")));
        again.StepFrames();
        Assert.Null(again.TryObject(MainScene.PrivacyNotice));
    }

    [Theory]
    [InlineData("SFX")]
    [InlineData("Music")]
    [InlineData("Vibration")]
    [InlineData("Progress Bar")]
    public void A_settings_toggle_flips_its_key_and_its_frame_follows(string setting)
    {
        var game = AtSettingsPanel();
        var frame = game.Get<SpriteRenderer>(setting + " X");
        Assert.True(frame.Enabled);

        game.Press(setting);
        Assert.Equal(0, game.Prefs.GetInt(setting));
        // The press writes the key at once, but the frame is checked only after the next update.
        game.StepFrames();
        Assert.False(frame.Enabled);

        // The first press has to end before the same toggle can be pressed again.
        game.Lift();
        game.StepFrames();
        game.Press(setting);
        Assert.Equal(1, game.Prefs.GetInt(setting));
        game.StepFrames();
        Assert.True(frame.Enabled);
    }

    [Fact]
    public void Escape_saves_and_quits()
    {
        var game = Accepted();
        game.StepFrames();
        // Counting first keeps saves made during startup from satisfying the last assertion.
        int saves = game.Prefs.SaveCount;
        game.PressKey(Key.Escape);
        Assert.True(game.Device.QuitRequested);
        Assert.True(game.Prefs.SaveCount > saves);
    }

    [Fact]
    public void Music_plays_while_on_and_stops_when_toggled_off()
    {
        var game = AtSettingsPanel();
        var music = game.Get<AudioSource>("Background Music");
        Assert.Equal(1, game.Prefs.GetInt("Music"));
        Assert.True(music.IsPlaying);

        game.Press("Music");
        game.StepFrames(2);
        Assert.False(music.IsPlaying);
    }
}
