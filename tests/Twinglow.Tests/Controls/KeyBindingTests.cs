/*
 * Exercises key rebinding on the menu's Controls panel and the fixed role of Escape during a run.
 * AtControls opens the panel with chosen preferences; a click on a row starts the capture, raw key
 * codes are fed to the input, and the labels, the note and the capture flag show the outcome. The
 * bindings live in the preferences, which KeyBindings reads to map a code to an action, so a
 * stored value can be planted before the start. The later tests use runs instead and tell pausing
 * from quitting by the device's quit request.
 */
namespace Twinglow.Tests.Controls;

/// <summary>
/// The Controls panel through the real menu: a row waits for its new key, Escape, a click or a gamepad button
/// cancels, a key a fixed control or another row holds is refused in a word, the defaults come back, and a save
/// without the keys (or with one that cannot be bound) plays with the defaults. Escape pauses a run in view.
/// </summary>
[Collection(ClassWide.Name)]
public class KeyBindingTests
{
    /// <summary>
    /// Raw key codes, as PressKeyCode takes them and the preferences store them.
    /// </summary>
    private const int Q = 81, Enter = 257, Tab = 258;

    /// <summary>
    /// The caller's values are written last, so they win over the usual setup. Column -1 and row -1
    /// is the Controls panel, and three seconds bring the camera there.
    /// </summary>
    private static GameHarness AtControls(Action<MemoryPreferenceStore>? stored = null)
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p =>
        {
            Players.Returning(p);
            p.SetInt(PrefKeys.Sfx, 1);
            Players.DefaultLook(p);
            stored?.Invoke(p);
        });
        MainCameraMovement.MultiplierX = -1;
        MainCameraMovement.MultiplierY = -1;
        game.StepSeconds(3f);
        return game;
    }

    /// <summary>
    /// The keys come in the order of KeyBindings.All, which with the defaults gives
    /// "A,D,P,Backspace": left bulb, right bulb, pause, back.
    /// </summary>
    private static string Shown(GameHarness game)
    {
        var keys = new List<string>();
        foreach (var binding in KeyBindings.All) keys.Add(game.Get<TextLabel>(binding.Name + " Key").Text);
        return string.Join(",", keys);
    }

    /// <summary>
    /// A refused key keeps the row waiting, so in the row with Tab, Backspace and Q the first two
    /// are turned down and Q is then taken. A row may be given the key it already holds, as D for
    /// the right bulb shows.
    /// </summary>
    public static readonly TheoryData<int, string, int[], string, string, bool> Cases = new()
    {
        // the left key stored (0: none), row pressed, keys then pressed: the keys shown, the note, still waiting
        { 0, ObjectNames.BindTapLeft, [Q], "Q,D,P,Backspace", "Left bulb: Q", false },
        { 0, ObjectNames.BindBack, [KeyNames.Escape], "A,D,P,Backspace", "Back kept", false },
        { 0, ObjectNames.BindTapLeft, [KeyNames.D], "A,D,P,Backspace", "D is Right bulb · try another", true },
        { 0, ObjectNames.BindPause, [Enter], "A,D,P,Backspace", "Enter is taken · try another", true },
        { 0, ObjectNames.BindPause, [Tab, KeyNames.Backspace, Q], "A,D,Q,Backspace", "Pause: Q", false },
        { 0, ObjectNames.BindTapRight, [KeyNames.D], "A,D,P,Backspace", "Right bulb: D", false },
        { Q, ObjectNames.RestoreKeys, [], "A,D,P,Backspace", "Default keys restored", false },
        // A planted key no row may have reads as the default.
        { Enter, ObjectNames.BindTapRight, [KeyNames.A], "A,D,P,Backspace", "A is Left bulb · try another", true },
        { -4, "", [], "A,D,P,Backspace", ControlsPanel.Hint, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_row_takes_the_next_free_key_and_refuses_a_used_one(int stored, string row, int[] keys, string shown, string note, bool waiting)
    {
        var game = AtControls(p =>
        {
            // Zero writes nothing at all, so those rows test a save without the key, while -4 and
            // Enter are stored and must be passed over for the default.
            if (stored != 0) p.SetInt(PrefKeys.KeyTapLeft, stored);
        });
        if (row.Length > 0) game.Click(row);
        game.StepFrames();
        // Only a binding row starts the wait; restoring the defaults or pressing nothing leaves
        // the input free.
        Assert.Equal(row is not (ObjectNames.RestoreKeys or ""), game.Runtime.Input.CapturingKeys);
        foreach (int code in keys)
        {
            game.Runtime.Input.PressKeyCode(code);
            game.StepFrames();
        }
        Assert.Equal(shown, Shown(game));
        Assert.Equal(note, game.Get<TextLabel>(ObjectNames.ControlsNote).Text);
        Assert.Equal(waiting, game.Runtime.Input.CapturingKeys);
        // What the host maps the keys by: the row's key means its action, the one it left means nothing.
        var left = KeyBindings.TapLeft.Code(game.Prefs);
        Assert.True(KeyBindings.TryAction(game.Prefs, left, out var action) && action == InputAction.TapLeft);
        // Both sides are false while the left bulb still has A, since A must then map to an
        // action. With Q chosen both are true, as A must no longer mean anything.
        Assert.Equal(left != KeyNames.A, !KeyBindings.TryAction(game.Prefs, KeyNames.A, out _));
    }

    [Fact]
    public void A_click_elsewhere_or_a_gamepad_button_stops_the_wait_without_a_change()
    {
        var game = AtControls();
        game.Click(ObjectNames.BindTapLeft);
        game.StepFrames();
        // A point in the world away from the rows, turned into screen coordinates for the tap.
        game.Tap(game.ScreenOf(new Vector3(-12f, -20f, 0f)));
        game.StepFrames();
        Assert.False(game.Runtime.Input.CapturingKeys);

        game.Click(ObjectNames.BindPause);
        game.StepFrames();
        game.Runtime.Input.PressAction(InputAction.MoveDown);
        game.StepFrames();
        Assert.False(game.Runtime.Input.CapturingKeys);
        Assert.Equal("A,D,P,Backspace", Shown(game));
        // A cancelled wait must write nothing, not even the default, so the preference stays
        // absent.
        Assert.False(game.Prefs.HasInt(PrefKeys.KeyPause));
    }

    [Theory]
    [InlineData(SceneNames.Chapters)]
    [InlineData(SceneNames.Classic)]
    [InlineData(SceneNames.Arcade)]
    public void Escape_pauses_a_run_and_quits_from_the_pause_screen(string scene)
    {
        var game = GameHarness.Start(scene, setup: Players.Returning);
        game.StepSeconds(0.5f);
        game.PressKey(Key.Escape);
        Assert.True(game.Object(ObjectNames.PauseScreen).ActiveSelf);
        Assert.False(game.Device.QuitRequested);

        // Counted just before the second Escape, so the rise afterwards belongs to quitting: the
        // game saves before it goes.
        int saves = game.Prefs.SaveCount;
        game.PressKey(Key.Escape);
        Assert.True(game.Device.QuitRequested);
        Assert.True(game.Prefs.SaveCount > saves);
    }

    [Fact]
    public void The_pause_screen_names_the_chosen_pause_key()
    {
        var game = GameHarness.Start(SceneNames.Classic, setup: p =>
        {
            Players.Returning(p);
            p.SetInt(PrefKeys.KeyPause, Q);
        });
        game.StepSeconds(0.5f);
        // Escape still pauses although the pause key has moved to Q; only the hint's wording
        // follows the stored key.
        game.PressKey(Key.Escape);
        Assert.Equal("Esc quits · Q resumes", game.Get<TextLabel>("Pause Keys Hint").Text);
    }

    [Fact]
    public void Escape_during_the_countdown_neither_quits_nor_stops_it()
    {
        var game = GameHarness.Start(SceneNames.Arcade, setup: Players.Returning);
        game.StepSeconds(0.5f);
        game.PressKey(Key.Escape);
        game.Click(ObjectNames.ContinueButton);
        game.StepSeconds(1f);
        // This Escape falls one second into the countdown. Three seconds more make four in all,
        // enough for it to run out if the key left it alone.
        game.PressKey(Key.Escape);
        Assert.False(game.Device.QuitRequested);
        game.StepSeconds(3f);
        Assert.False(A_GameController.Paused);
    }

    [Fact]
    public void Escape_on_the_settings_and_controls_screens_of_a_run_quits()
    {
        var game = GameHarness.Start(SceneNames.Chapters, setup: Players.Returning);
        game.StepSeconds(0.5f);
        game.PressKey(Key.Escape);
        game.Click(ObjectNames.SettingsButton);
        game.StepSeconds(0.5f);
        game.Click(ObjectNames.ControlsButton);
        game.StepSeconds(0.5f);
        Assert.True(game.Object(ObjectNames.ControlsScreen).ActiveSelf);
        // Back steps from the controls to the settings they were opened from, and not straight to
        // the pause screen.
        game.Runtime.Input.PressAction(InputAction.Back);
        game.StepSeconds(0.5f);
        Assert.True(game.Object(ObjectNames.SettingsScreen).ActiveSelf);
        game.PressKey(Key.Escape);
        Assert.True(game.Device.QuitRequested);
    }
}
