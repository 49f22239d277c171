/*
 * Drives whole scenes through the input actions the host would send and checks what they do to
 * bulbs, focus, panels and saved values. Helpers bring a game to a named screen, Act sends one
 * action and steps, and the tests then read the focus, the animators' trigger counts and the
 * preferences. The camera's panel and the game-over and paused flags are static, so they are
 * shared by every game in the process and a helper has to set the panel it wants after starting a
 * game. Screen and ArriveFrom turn the names in the theory rows into such states.
 */
namespace Twinglow.Tests.Controls;

/// <summary>
/// Keys and gamepad buttons through the real scenes: lane keys steer only the bulbs and only in play, the focus
/// walks each screen's buttons and presses them as a tap would, and pause and back find the button they mean.
/// (The host maps A/D and the shoulder buttons to the tap actions, the arrows to steering, the D-pad and stick
/// to moves, Enter/Space/A to submit, P/Start to pause and Backspace/B to back.)
/// </summary>
[Collection(ClassWide.Name)]
public class DesktopControlsTests
{
    /// <summary>
    /// Starts each game as a returning player with sound on, the default look and 5000 coins. The
    /// balance and the look are known values, so a test can tell a stray purchase by either of them
    /// changing.
    /// </summary>
    private static void Prefs(MemoryPreferenceStore p)
    {
        Players.Returning(p);
        p.SetInt(PrefKeys.Currency, 5000);
        p.SetInt(PrefKeys.Sfx, 1);
        Players.DefaultLook(p);
    }

    /// <summary>
    /// The step after the press lets the scene handle the action before the caller asserts. What a
    /// button does on its release needs a further step from the caller.
    /// </summary>
    private static void Act(GameHarness game, InputAction action)
    {
        game.Runtime.Input.PressAction(action);
        game.StepFrames();
    }

    /// <summary>Every trigger a button has fired: a press always pops its button.</summary>
    private static int ButtonPops(GameHarness game)
    {
        // The sum runs over the objects pressable at this moment, so two results compare only
        // within one scene and with the same buttons present. Equal sums then mean that no button
        // was pressed in between.
        int n = 0;
        foreach (var o in game.Runtime.Objects)
            if (FocusNavigator.IsPressable(o) && o.GetComponent<Animator>() is { } anim) n += anim.TriggerCount;
        return n;
    }

    /// <summary>
    /// Picks the panel by writing the camera's static multipliers, so no button is pressed on the
    /// way: column 1 is modes, column -1 settings, row -1 the shop. The three seconds let the
    /// camera arrive before the test acts.
    /// </summary>
    private static GameHarness Menu(int column = 0, int row = 0)
    {
        var game = GameHarness.Start(SceneNames.Main, setup: Prefs);
        MainCameraMovement.MultiplierX = column;
        MainCameraMovement.MultiplierY = row;
        game.StepSeconds(3f);
        return game;
    }

    /// <summary>
    /// Half a second of play lets the scene get going before a key is sent.
    /// </summary>
    private static GameHarness Playing(string scene)
    {
        var game = GameHarness.Start(scene, setup: Prefs);
        game.StepSeconds(0.5f);
        return game;
    }

    /// <summary>
    /// Pauses with the pointer rather than a key, and asserts the screen is up so that a failed
    /// pause is reported here and not in the test that relies on it.
    /// </summary>
    private static GameHarness Paused(string scene)
    {
        var game = Playing(scene);
        game.Click(ObjectNames.PauseButton);
        Assert.True(game.Object(ObjectNames.PauseScreen).ActiveSelf);
        return game;
    }

    /// <summary>
    /// Ends the run by raising the static flag of the mode's own controller; a scene other than
    /// Arcade or Classic falls to GameController. The Arcade score is left alone, so the end screen
    /// comes up directly instead of the continue offer that a score of 60 brings.
    /// </summary>
    private static GameHarness GameOver(string scene)
    {
        var game = Playing(scene);
        if (scene == SceneNames.Arcade) A_GameController.GameOver = true;
        else if (scene == SceneNames.Classic) C_GameController.GameOver = true;
        else GameController.GameOver = true;
        game.StepSeconds(1f);
        Assert.True(game.Object("Game Over Screen").ActiveSelf);
        return game;
    }

    /// <summary>
    /// Eight screens times four lane keys give 32 rows, so a new screen name here needs a case in
    /// Screen as well.
    /// </summary>
    public static readonly TheoryData<string, InputAction> ScreensAndLaneKeys = Cross(
        ["home", "modes", "shop", "settings", "chapters pause", "classic pause", "arcade game over", "chapters game over"],
        [InputAction.TapLeft, InputAction.TapRight, InputAction.SteerLeft, InputAction.SteerRight]);

    private static TheoryData<string, InputAction> Cross(string[] screens, InputAction[] actions)
    {
        var data = new TheoryData<string, InputAction>();
        foreach (var s in screens)
            foreach (var a in actions) data.Add(s, a);
        return data;
    }

    /// <summary>
    /// Column and row follow the camera's multipliers. An unknown name throws, so a mistyped row
    /// fails instead of testing the wrong screen.
    /// </summary>
    private static GameHarness Screen(string name) => name switch
    {
        "home" => Menu(),
        "modes" => Menu(1, 0),
        "shop" => Menu(0, -1),
        "settings" => Menu(-1, 0),
        "chapters pause" => Paused(SceneNames.Chapters),
        "classic pause" => Paused(SceneNames.Classic),
        "arcade game over" => GameOver(SceneNames.Arcade),
        "chapters game over" => GameOver(SceneNames.Chapters),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    [Theory]
    [MemberData(nameof(ScreensAndLaneKeys))]
    public void Lane_keys_press_nothing_on_a_menu_or_screen(string screen, InputAction key)
    {
        var game = Screen(screen);
        string scene = game.Runtime.ActiveSceneName;
        // Taken before the keys, since the way to a pause screen has already clicked a button and
        // the count need not start at zero.
        int pops = ButtonPops(game);
        var (x, y) = (MainCameraMovement.MultiplierX, MainCameraMovement.MultiplierY);
        for (int i = 0; i < 4; i++) Act(game, key);
        // A second more lets a delayed effect, such as a scene change or a camera move, show
        // itself before the comparison.
        game.StepSeconds(1f);
        Assert.Equal(pops, ButtonPops(game));
        Assert.Equal(scene, game.Runtime.ActiveSceneName);
        Assert.Equal((x, y), (MainCameraMovement.MultiplierX, MainCameraMovement.MultiplierY));
        // On the shop panel a press could buy or put on a skin, which would show in the balance or
        // in the skin worn.
        Assert.Equal(5000, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(Skins.Default, game.Prefs.GetString(PrefKeys.Skin));
    }

    [Theory]
    [InlineData(SceneNames.Chapters, InputAction.TapLeft, true)]
    [InlineData(SceneNames.Chapters, InputAction.SteerRight, false)]
    [InlineData(SceneNames.Classic, InputAction.SteerLeft, true)]
    [InlineData(SceneNames.Classic, InputAction.TapRight, false)]
    [InlineData(SceneNames.Arcade, InputAction.TapLeft, true)]
    [InlineData(SceneNames.Arcade, InputAction.SteerRight, false)]
    public void In_play_a_lane_key_toggles_only_its_own_bulb_as_a_tap_on_that_half(string scene, InputAction key, bool left)
    {
        // The tap and steer actions of one side must reach the same bulb, so the rows mix both
        // kinds over the three modes.
        var game = Playing(scene);
        var mine = game.Object(left ? ObjectNames.Bulb1 : ObjectNames.Bulb2);
        var other = game.Object(left ? ObjectNames.Bulb2 : ObjectNames.Bulb1);
        int pops = ButtonPops(game);
        Act(game, key);
        // Bulbs start white, so a colour other than white means the key switched this one on,
        // while the other must still be white.
        Assert.False(mine.Require<SpriteRenderer>().Color.Matches(Color.White));
        Assert.True(other.Require<SpriteRenderer>().Color.Matches(Color.White));
        Assert.Equal(AnimatorTriggers.Pop, mine.Require<Animator>().LastTrigger);
        Assert.Equal(pops, ButtonPops(game));
        // The pattern matches only an animator that has fired, so a pause button without an
        // animator passes as well.
        Assert.False(game.Object(ObjectNames.PauseButton).GetComponent<Animator>() is { TriggerCount: > 0 });
        // A lane key must not wake the focus either, or a later Enter would press a button in the
        // middle of play.
        Assert.Null(game.Runtime.Focus.Focused);

        // The second press has to undo the first, which shows a toggle and not a one-way switch.
        Act(game, key);
        Assert.True(mine.Require<SpriteRenderer>().Color.Matches(Color.White));
    }

    [Fact]
    public void While_paused_a_lane_key_changes_no_bulb()
    {
        var game = Paused(SceneNames.Chapters);
        Act(game, InputAction.TapLeft);
        // The bulb was white before the pause, so white here means the key was dropped.
        Assert.True(game.Object(ObjectNames.Bulb1).Require<SpriteRenderer>().Color.Matches(Color.White));
    }

    /// <summary>
    /// Each list begins with the button that the first Tab lands on, which on home and modes is the
    /// main choice and not the topmost button. The rest follow in reading order, and the buttons
    /// above the start come last.
    /// </summary>
    public static readonly TheoryData<string, string[]> FocusOrders = new()
    {
        // Home starts on Play, and reads on from there to Daily at the top.
        { "home", [MainScene.PlayButton, MainScene.SkinsButton, MyLevelsRoom.NavName, MainScene.SettingsButton, MainScene.RewardsButton] },
        // Modes starts on Arcade, and reads on from there to the daily challenge at the top.
        { "modes", [MainScene.ArcadeButton, MainScene.ChaptersButton, MainScene.ClassicButton, MainScene.ModesBack, MainScene.DailyChallengeButton] },
        { "shop", [Skins.Default, "Heart", "Candy", "Poopy", "Moon", "Ice Cream", "Diamond", MainScene.SkinsBack] },
        { "chapters pause", [ObjectNames.ContinueButton, ObjectNames.MainMenuButton, ObjectNames.SettingsButton] },
        { "arcade game over", [ObjectNames.RetryButton, ObjectNames.MenuButton, ObjectNames.WatchReplayButton] },
    };

    [Theory]
    [MemberData(nameof(FocusOrders))]
    public void Tab_walks_the_buttons_of_the_shown_screen_top_to_bottom_then_left_to_right(string screen, string[] order)
    {
        var game = Screen(screen);
        var seen = new List<string?>();
        // One press more than there are buttons checks the wrap: the pause screen's three buttons
        // take four presses, and the fourth must be back on Continue.
        for (int i = 0; i <= order.Length; i++)
        {
            Act(game, InputAction.Next);
            seen.Add(game.Runtime.Focus.Focused?.Name);
        }
        Assert.Equal([.. order, order[0]], seen);
    }

    [Theory]
    [InlineData(MainScene.SkinsButton, InputAction.MoveLeft, MainScene.SkinsButton)]      // nothing that way: stay
    [InlineData(MainScene.SettingsButton, InputAction.MoveRight, MainScene.SettingsButton)]
    [InlineData(MainScene.SkinsButton, InputAction.MoveRight, MyLevelsRoom.NavName)]
    [InlineData(MyLevelsRoom.NavName, InputAction.MoveRight, MainScene.SettingsButton)]
    [InlineData(MainScene.SkinsButton, InputAction.MoveUp, MainScene.PlayButton)]
    [InlineData(MainScene.PlayButton, InputAction.MoveUp, MainScene.RewardsButton)]
    public void An_arrow_moves_the_focus_only_to_a_button_lying_that_way(string from, InputAction arrow, string to)
    {
        // Tabs on until the starting button has focus, so each name in the first column must be
        // one that Tab reaches on the home screen; the loop has no other end.
        var game = Screen("home");
        while (game.Runtime.Focus.Focused?.Name != from) Act(game, InputAction.Next);
        Act(game, arrow);
        Assert.Equal(to, game.Runtime.Focus.Focused?.Name);
    }

    [Fact]
    public void Enter_on_a_focused_menu_button_does_what_a_tap_on_it_does()
    {
        // The tapped game runs first and is kept only for its last trigger. Menu sets the shared
        // multipliers back to 0, so the -1 asserted below comes from the key in the second game
        // and not from this tap.
        var tapped = Menu();
        tapped.Click(MainScene.SettingsButton);

        var game = Menu();
        while (game.Runtime.Focus.Focused?.Name != MainScene.SettingsButton) Act(game, InputAction.Next);
        Act(game, InputAction.Submit);
        // Gives the release its own frame, as the button acts when it is let go.
        game.StepFrames();
        Assert.Equal(-1, MainCameraMovement.MultiplierX);
        Assert.Equal(tapped.Get<Animator>(MainScene.SettingsButton).LastTrigger, game.Get<Animator>(MainScene.SettingsButton).LastTrigger);
        // Exactly one sound means that Enter pressed the button once, not once for the press and
        // again for the release.
        Assert.Equal(1, game.Get<AudioSource>(MainScene.SettingsButton).PlayCount);
    }

    [Fact]
    public void Enter_buys_only_the_focused_skin_and_a_keyboard_player_is_taken_to_the_next_panel()
    {
        var game = Menu(0, -1);
        // The first Next lands on the default skin, the head of the shop's focus order, and the
        // move right then goes to Heart.
        Act(game, InputAction.Next);
        Act(game, InputAction.MoveRight);
        Assert.Equal("Heart", game.Runtime.Focus.Focused?.Name);
        Act(game, InputAction.Submit);
        game.StepFrames();
        Assert.Equal(1, game.Prefs.GetInt("HeartBought"));
        Assert.Equal("Heart", game.Prefs.GetString(PrefKeys.Skin));

        // Back goes home from the shop, and the focus must follow the camera to Play without
        // pressing it: the panel stays at (0, 0).
        Act(game, InputAction.Back);
        game.StepSeconds(3f);
        Assert.Equal((0, 0), (MainCameraMovement.MultiplierX, MainCameraMovement.MultiplierY));
        Assert.Equal(MainScene.PlayButton, game.Runtime.Focus.Focused?.Name);
    }

    [Theory]
    [InlineData(SceneNames.Chapters)]
    [InlineData(SceneNames.Classic)]
    [InlineData(SceneNames.Arcade)]
    public void P_pauses_a_run_and_resumes_it_from_the_pause_screen(string scene)
    {
        var game = Playing(scene);
        Act(game, InputAction.Pause);
        Assert.True(game.Object(ObjectNames.PauseScreen).ActiveSelf);
        // A keyboard player's focus moves on to the screen the key opened.
        game.StepFrames(3);
        Assert.Equal(ObjectNames.ContinueButton, game.Runtime.Focus.Focused?.Name);

        // The same key now resumes, though not at once: a countdown runs first. Half a second in
        // it still reads 3, and after 3.2 seconds more, 3.7 in all, the run must be going.
        Act(game, InputAction.Pause);
        game.StepSeconds(0.5f);
        Assert.Null(game.TryObject(ObjectNames.PauseScreen));
        Assert.Equal("3", game.Get<TextLabel>("Countdown").Text);
        game.StepSeconds(3.2f);
        // Each mode keeps its own static Paused flag, so the scene decides which one is read.
        Assert.False(scene switch
        {
            SceneNames.Chapters => GameController.Paused,
            SceneNames.Classic => C_GameController.Paused,
            _ => A_GameController.Paused,
        });
    }

    [Fact]
    public void Back_leaves_the_in_game_settings_and_the_pause_screen_and_never_quits()
    {
        var game = Paused(SceneNames.Classic);
        // Opens the settings on top of the pause screen, so there are two layers for Back to peel
        // off, one for each press: settings to pause, then pause to the run.
        game.Release(ObjectNames.SettingsButton);
        game.StepSeconds(0.5f);
        Assert.True(game.Object(ObjectNames.SettingsScreen).ActiveSelf);

        Act(game, InputAction.Back);
        game.StepSeconds(0.5f);
        Assert.True(game.Object(ObjectNames.PauseScreen).ActiveSelf);
        Assert.Null(game.TryObject(ObjectNames.SettingsScreen));

        Act(game, InputAction.Back);
        game.StepSeconds(0.5f);
        Assert.Null(game.TryObject(ObjectNames.PauseScreen));
        // The scene check below goes with this one: the last Back resumes the run and neither
        // closes the game nor leaves for the menu.
        Assert.False(game.Device.QuitRequested);
        Assert.Equal(SceneNames.Classic, game.Runtime.ActiveSceneName);
    }

    [Theory]
    [InlineData(SceneNames.Chapters)]
    [InlineData(SceneNames.Classic)]
    [InlineData(SceneNames.Arcade)]
    public void Back_on_a_game_over_screen_goes_to_the_main_menu_and_P_does_nothing_there(string scene)
    {
        var game = GameOver(scene);
        // Pause comes first because Back leaves the scene; after it there would be no game-over
        // screen left to try the key on.
        Act(game, InputAction.Pause);
        game.StepSeconds(0.5f);
        Assert.Null(game.TryObject(ObjectNames.PauseScreen));
        Assert.Equal(scene, game.Runtime.ActiveSceneName);

        Act(game, InputAction.Back);
        game.StepSeconds(0.5f);
        Assert.Equal(SceneNames.Main, game.Runtime.ActiveSceneName);
    }

    [Fact]
    public void Back_on_the_arcade_continue_offer_declines_it_and_keeps_the_run_to_be_settled()
    {
        var game = Playing(SceneNames.Arcade);
        // Sets a score before the loss so that the game offers to continue instead of going to the
        // end screen.
        A_ScoreController.Score = 60;
        A_GameController.GameOver = true;
        game.StepUntil(() => game.TryObject("Continue Screen") is not null, 3f, "the continue offer");
        // With no menu button up yet, the Back that follows can only be answered by the offer.
        Assert.Null(game.TryObject(ObjectNames.MenuButton));

        Act(game, InputAction.Back);
        game.StepSeconds(1f);
        Assert.Null(game.TryObject("Continue Screen"));
        Assert.True(game.Object("Game Over Screen").ActiveSelf);
        // The run counts as settled once its score of 60 is stored as the high score, which
        // declining the offer must not skip.
        Assert.Equal(60, game.Prefs.GetInt(PrefKeys.HighScore));
        Assert.Equal(SceneNames.Arcade, game.Runtime.ActiveSceneName);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 1)]
    public void Back_on_a_menu_panel_takes_its_Back_button_home(int column, int row)
    {
        var game = Menu(column, row);
        Act(game, InputAction.Back);
        game.StepFrames();
        Assert.Equal((0, 0), (MainCameraMovement.MultiplierX, MainCameraMovement.MultiplierY));

        // A second Back on the home panel has nowhere to go, so it must neither move the camera
        // nor ask to quit.
        Act(game, InputAction.Back);
        game.StepFrames();
        Assert.Equal((0, 0), (MainCameraMovement.MultiplierX, MainCameraMovement.MultiplierY));
        Assert.False(game.Device.QuitRequested);
    }

    /// <summary>Presses <paramref name="button"/> from the keyboard: Tab until it has focus, then Enter.</summary>
    private static void Choose(GameHarness game, string button)
    {
        // No Tab is sent if the button already has focus. Twelve tries bound the search, so a
        // button out of reach fails at the assertion below instead of looping on.
        for (int i = 0; i < 12 && game.Runtime.Focus.Focused?.Name != button; i++) Act(game, InputAction.Next);
        Assert.Equal(button, game.Runtime.Focus.Focused?.Name);
        Act(game, InputAction.Submit);
    }

    /// <summary>
    /// Takes one of four ways to a menu panel and makes the last choice with Enter, so the game
    /// knows a keyboard player is arriving. It returns right after that press, with the scene
    /// change or camera trip still under way; the caller has to step on until it is over.
    /// </summary>
    private static GameHarness ArriveFrom(string way, int height)
    {
        switch (way)
        {
            case "play":
            {
                var game = GameHarness.Start(SceneNames.Main, height: height, setup: Prefs);
                game.StepSeconds(1f);
                Choose(game, MainScene.PlayButton);
                return game;
            }
            case "pause menu":
            {
                var game = GameHarness.Start(SceneNames.Chapters, height: height, setup: Prefs);
                game.StepSeconds(0.5f);
                Act(game, InputAction.Pause);
                game.StepFrames(3);
                Choose(game, ObjectNames.MainMenuButton);
                return game;
            }
            case "end screen menu":
            {
                var game = GameHarness.Start(SceneNames.Arcade, height: height, setup: Prefs);
                game.StepSeconds(0.5f);
                A_GameController.GameOver = true;
                game.StepSeconds(1f);
                Choose(game, ObjectNames.MenuButton);
                return game;
            }
            case "shop back":
            {
                var game = GameHarness.Start(SceneNames.Main, height: height, setup: Prefs);
                game.StepSeconds(1f);
                Choose(game, MainScene.SkinsButton);
                // The camera needs time to reach the shop before the shop's own Back button can be
                // tabbed to.
                game.StepSeconds(3f);
                Choose(game, MainScene.SkinsBack);
                return game;
            }
            default: throw new ArgumentOutOfRangeException(nameof(way), way, null);
        }
    }

    /// <summary>
    /// Way in, screen height and the button expected to have focus. Two heights are tried because
    /// the layout depends on the screen's shape.
    /// </summary>
    public static readonly TheoryData<string, int, string> Arrivals = new()
    {
        { "play", 960, MainScene.ArcadeButton },
        { "play", 1170, MainScene.ArcadeButton },
        { "pause menu", 960, MainScene.PlayButton },
        { "pause menu", 1170, MainScene.PlayButton },
        { "end screen menu", 960, MainScene.PlayButton },
        { "shop back", 960, MainScene.PlayButton },
        { "shop back", 1170, MainScene.PlayButton },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_keyboard_player_arrives_on_the_main_choice_of_the_panel_and_Tab_reads_on_from_it(string way, int height, string first)
    {
        var game = ArriveFrom(way, height);
        // Long enough for a scene load and the camera's trip together, so the focus is read at
        // rest.
        game.StepSeconds(4f);
        Assert.Equal(SceneNames.Main, game.Runtime.ActiveSceneName);
        Assert.Equal(first, game.Runtime.Focus.Focused?.Name);

        // Nothing was pressed on arrival: the camera rests on the panel the key chose.
        var panel = first == MainScene.PlayButton ? (0, 0) : (1, 0);
        Assert.Equal(panel, (MainCameraMovement.MultiplierX, MainCameraMovement.MultiplierY));
        // The next button must follow the arrival in the same order as on a fresh panel: Skins
        // after Play, Chapters after Arcade.
        Act(game, InputAction.Next);
        Assert.Equal(first == MainScene.PlayButton ? MainScene.SkinsButton : MainScene.ChaptersButton, game.Runtime.Focus.Focused?.Name);
    }

    [Theory]
    [InlineData("home", MainScene.PlayButton)]
    [InlineData("chapters pause", ObjectNames.ContinueButton)]
    [InlineData("arcade game over", ObjectNames.RetryButton)]
    [InlineData("chapters game over", ObjectNames.RetryButton)]
    public void After_the_pointer_leaves_the_buttons_the_first_Enter_presses_the_main_choice(string screen, string main)
    {
        var game = Screen(screen);
        // Puts the pointer at a spot away from the buttons, which has to leave nothing focused, so
        // that Enter must find the main choice by itself.
        game.Runtime.Input.SetPointer(true, new Vector2(2f, 2f));
        game.StepFrames();
        Assert.Null(game.Runtime.Focus.Focused);
        // Read before Enter, since the button may have popped earlier; exactly one more afterwards
        // means a single key both focused and pressed it.
        int pops = game.Get<Animator>(main).TriggerCount;
        Act(game, InputAction.Submit);
        // The screens' buttons pop on the release, which comes a frame after the press.
        game.StepFrames();
        Assert.Equal(main, game.Runtime.Focus.Focused?.Name);
        Assert.Equal(pops + 1, game.Get<Animator>(main).TriggerCount);
    }

    [Fact]
    public void The_pause_screen_shows_the_desktop_keys_once()
    {
        var game = Paused(SceneNames.Arcade);
        // Only texts shown in the hierarchy are gathered, and the whole list is compared, so a
        // second visible copy fails as surely as a missing one.
        var hints = game.Runtime.Texts.Where(t => t.GameObject.ActiveInHierarchy && t.Text.Contains("P resumes")).ToList();
        Assert.Equal(["Esc quits \u00b7 P resumes"], hints.Select(t => t.Text));
    }
}
