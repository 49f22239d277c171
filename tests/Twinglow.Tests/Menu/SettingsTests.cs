/*
 * Tests the settings rows, the background music and the back key by running small scenes against
 * an in-memory preference store. Panel builds the toggle rows and MusicScene the two-source music
 * player; each test presses a row or changes a preference, steps frames and reads the stored value
 * or the component state. The back key test assembles a GameRuntime itself, so that its own device
 * can note how many saves had happened when the game quit.
 */
using Twinglow.Game.Course;

namespace Twinglow.Tests.Menu;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because ProgressBar.Toggle is static and shared by every running scene.
/// </summary>
[Collection(ClassWide.Name)]
public class SettingsTests
{
    /// <summary>The settings rows under a camera; with <paramref name="music"/>, the music player too.</summary>
    internal static GameHarness Panel(Action<MemoryPreferenceStore> setup, bool music = false) => GameHarness.WithScene(b =>
    {
        var camera = b.Add(ObjectNames.MainCamera, new Vector3(0, 0, -10));
        camera.AddComponent<Camera>();
        InGameSettings.Toggles(camera, 2f);
        if (music) FlowObjects.AddMusic(b);
    }, setup: setup);

    [Theory]
    [InlineData("SFX", 0, 1)]
    [InlineData("SFX", 1, 0)]
    [InlineData("Music", 0, 1)]
    [InlineData("Music", 1, 0)]
    [InlineData("Vibration", 1, 0)]
    [InlineData("Vibration", 2, 2)]
    [InlineData("Progress Bar", 0, 1)]
    [InlineData("Progress Bar", -1, -1)]
    [InlineData("Colour Assist", 0, 1)]
    [InlineData("Colour Assist", 1, 0)]
    [InlineData("Reduce Motion", 0, 1)]
    [InlineData("Reduce Motion", 3, 3)]
    public void A_toggle_swaps_zero_and_one_and_leaves_other_values(string setting, int before, int after)
    {
        // A value outside 0 and 1 is left as stored, so Vibration 2 stays 2, yet the row still
        // pops as it does for a real change.
        var game = Panel(p => p.SetInt(setting, before));
        game.PressAndLift(setting);
        Assert.Equal(after, game.Prefs.GetInt(setting));
        Assert.Equal(AnimatorTriggers.Pop, game.Get<Animator>(setting).LastTrigger);
    }

    [Fact]
    public void Turning_sfx_off_is_silent_and_turning_it_on_clicks()
    {
        var game = Panel(p => p.SetInt("SFX", 1));
        var click = game.Get<AudioSource>("SFX");
        // The sound follows the value after the press: going from 1 to 0 leaves the play count at
        // 0, and going back to 1 raises it to 1.
        game.PressAndLift("SFX");
        Assert.Equal(0, click.PlayCount);
        game.PressAndLift("SFX");
        Assert.Equal(1, click.PlayCount);
        Assert.InRange(click.Pitch, 1.2f, 2.5f);
    }

    [Fact]
    public void Progress_bar_toggle_asks_the_bar_to_reapply_the_setting()
    {
        var game = Panel(p => p.SetInt("Progress Bar", 1));
        game.PressAndLift("Progress Bar");
        Assert.True(ProgressBar.Toggle);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(7, false, false)]
    [InlineData(7, true, true)]
    public void A_frame_follows_its_setting_and_ignores_other_values(int value, bool drawnBefore, bool drawnAfter)
    {
        var game = Panel(p => p.SetInt("Music", value));
        var frame = game.Get<SpriteRenderer>("Music X");
        // Setting the frame by hand first shows whether the behaviour touches it. With 7 stored, a
        // hidden frame stays hidden and a drawn one stays drawn, and the label follows the frame
        // rather than the number.
        frame.Enabled = drawnBefore;
        game.StepFrames();
        Assert.Equal(drawnAfter, frame.Enabled);
        Assert.Equal(drawnAfter ? "ON" : "OFF", game.Get<TextLabel>("Music X").Text);
    }

    /// <summary>
    /// The player object holds the first source and its first child the second, so the child's
    /// position in the hierarchy matters here.
    /// </summary>
    private static (GameHarness game, AudioSource first, AudioSource second) MusicScene(int music)
    {
        var game = GameHarness.WithScene(b => FlowObjects.AddMusic(b), setup: p => p.SetInt("Music", music));
        var player = game.Object("Background Music");
        return (game, player.Require<AudioSource>(), player.Transform.GetChild(0).GameObject.Require<AudioSource>());
    }

    [Fact]
    public void Music_relays_between_two_sources_a_hundred_seconds_apart()
    {
        var (game, first, second) = MusicScene(1);
        var starts = new List<(string source, double at)>();
        int firstPlays = 0, secondPlays = 0;
        // Running to 310 s takes in the fourth start at 300 s and stops well before a fifth could
        // come at 400 s.
        while (game.Runtime.Time.Time < 310)
        {
            game.StepFrames();
            // A rise in PlayCount marks a new start. Watching IsPlaying would not do, since the
            // two sources can sound at the same time.
            if (first.PlayCount != firstPlays) { firstPlays = first.PlayCount; starts.Add(("AS", game.Runtime.Time.Time)); }
            if (second.PlayCount != secondPlays) { secondPlays = second.PlayCount; starts.Add(("AS2", game.Runtime.Time.Time)); }
        }
        Assert.Equal(["AS", "AS2", "AS", "AS2"], starts.Select(s => s.source));
        double[] expected = [0, 100, 200, 300];
        // A start is noticed after the frame it happens in, hence the 0.1 s allowed past each
        // expected time.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(starts[i].at, expected[i], expected[i] + 0.1);
    }

    [Fact]
    public void Music_off_stops_one_source_per_frame()
    {
        var (game, first, second) = MusicScene(1);
        // One second after the handover at 100 s both sources are sounding, the state needed to
        // see them stop on separate frames, the first source before the second.
        game.StepSeconds(101);
        Assert.True(first.IsPlaying && second.IsPlaying);
        game.Prefs.SetInt("Music", 0);
        game.StepFrames();
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        game.StepFrames();
        Assert.False(second.IsPlaying);
    }

    private sealed class OrderedDevice(MemoryPreferenceStore prefs) : IDevice
    {
        /// <summary>
        /// Starts at -1 so that no quit (-1) can be told from a quit before any save (0).
        /// </summary>
        public int SavesBeforeQuit { get; private set; } = -1;
        public void Vibrate() { }
        public bool OpenWebPage(string url) => false;
        public void Quit() => SavesBeforeQuit = prefs.SaveCount;
        public void CaptureScreen(string fileName) { }
    }

    [Fact]
    public void Back_key_saves_the_store_then_quits()
    {
        var prefs = new MemoryPreferenceStore();
        var device = new OrderedDevice(prefs);
        var scene = new SceneRecipe("Any", b => FlowObjects.AddBackKey(b));
        var runtime = new GameRuntime(new GameServices(prefs, new ScriptedRandom(), device, new ScriptedAdvertisingService(),
            new FixedClock(new DateOnly(2026, 1, 1))), new ScreenInfo(540, 960), [scene], typeof(TwinglowGame).Assembly);
        runtime.Boot("Any");
        runtime.Tick(1 / 60f);
        // A frame without the key must not quit. The unsaved Currency written next then gives the
        // save something that would be lost if the quit came first.
        Assert.Equal(-1, device.SavesBeforeQuit);
        prefs.SetInt("Currency", 5);
        runtime.Input.PressKey(Key.Escape);
        runtime.Tick(1 / 60f);
        Assert.Equal(1, device.SavesBeforeQuit);
        Assert.False(prefs.HasUnsavedChanges);
    }
}
