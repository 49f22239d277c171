/*
 * Puts one level button of a chosen kind into a small menu scene and checks its locked look, the
 * credit between modes, and what presses, holds and drags do. Fixture builds the button with its
 * four children and steps a frame, so start-up has run before a test reads anything. LevelButton
 * works with the chapters progress, and the other two kinds share the classic progress. Tests then
 * drive the pointer and read preferences, the animator, the audio source and the active scene's
 * name.
 */
namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class LevelButtonTests
{
    private static readonly Color Face = new(1f, 0.3f, 0.5f, 1f);

    /// <summary>One big level button of each kind at the origin, and the game scenes to load.</summary>
    private static GameHarness Fixture(string kind, int levelNumber, Action<MemoryPreferenceStore>? setup = null)
    {
        // The destination scenes hold just a camera; the tests only ask whether they became the
        // active scene.
        SceneRecipe Empty(string name) => new(name, b => b.Add("Main Camera", new Vector3(0, 0, -10)).AddComponent<Camera>());
        var menu = new SceneRecipe("Menu", b =>
        {
            b.Add("Main Camera", new Vector3(0, 0, -10)).AddComponent<Camera>();
            var button = b.Add(new GameObject("Button"));
            button.AddComponent<SpriteRenderer>().Color = Face;
            // Six units wide, so the button reaches three units to each side and a drag of about
            // one unit still ends on it.
            button.AddComponent<BoxCollider2D>().Size = new Vector2(6, 6);
            button.AddComponent<Animator>();
            button.AddComponent<AudioSource>().Clip = Sounds.Confirm;
            var label = button.AddChild(new GameObject("Number"));
            // UIText is used for one kind only, but it can be read as a TextLabel, which is how
            // the tests fetch either.
            var text = kind == nameof(ClassicLevelButton) ? label.AddComponent<UIText>() : label.AddComponent<TextLabel>();
            text.Text = levelNumber.ToString();
            // The children are later found by position: 0 Number, 1 Lock, 2 Done, 3 Current.
            // Adding one in between would shift the indexes the tests use.
            button.AddChild(new GameObject("Lock")).SetActive(false);
            var done = button.AddChild(new GameObject("Done"));
            var current = button.AddChild(new GameObject("Current"));
            // The two generic bases have no common variable here, so exactly one of chapters and
            // classic is set. A kind that matches neither of the first two names becomes a
            // ClassicLevelButton.
            LevelButtonBase<ChaptersMode>? chapters = kind == nameof(LevelButton) ? button.AddComponent<LevelButton>() : null;
            LevelButtonBase<ClassicMode>? classic = kind == nameof(C_LevelButton) ? button.AddComponent<C_LevelButton>()
                : chapters is null ? button.AddComponent<ClassicLevelButton>() : null;
            if (chapters is not null) (chapters.LevelNumber, chapters.Done, chapters.Current) = (levelNumber, done, current);
            if (classic is not null) (classic.LevelNumber, classic.Done, classic.Current) = (levelNumber, done, current);
        });
        var game = GameHarness.Start("Menu", [menu, Empty(SceneNames.Chapters), Empty(SceneNames.Classic)], setup: setup);
        game.StepFrames();
        return game;
    }

    /// <summary>
    /// Progress 3 opens level 3 but not 4. In the last case the nine completed levels belong to the
    /// other mode, so classic level 1 stays locked.
    /// </summary>
    [Theory]
    [InlineData(nameof(LevelButton), "Completed Levels", 3, 3, false)]
    [InlineData(nameof(LevelButton), "Completed Levels", 3, 4, true)]
    [InlineData(nameof(LevelButton), "Completed Levels", 3, 2, false)]
    [InlineData(nameof(C_LevelButton), "Completed Classic Levels", 0, 0, false)]
    [InlineData(nameof(ClassicLevelButton), "Completed Classic Levels", 5, 6, true)]
    [InlineData(nameof(ClassicLevelButton), "Completed Classic Levels", 30, 29, false)]
    [InlineData(nameof(ClassicLevelButton), "Completed Levels", 9, 1, true)]
    public void A_level_above_the_progress_shows_the_locked_look(string kind, string key, int progress, int level, bool locked)
    {
        var game = Fixture(kind, level, p => p.SetInt(key, progress));
        var button = game.Runtime.Objects.Single(o => o.Name == "Button");
        var text = button.Transform.GetChild(0).GameObject.Require<TextLabel>();
        Assert.Equal(locked, button.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(locked ? "" : level.ToString(), text.Text);
        Assert.Equal(locked ? 0.5f : 1f, text.Color.A);
        // Locked halves the alpha and keeps the hue; unlocked is the untouched Face colour.
        Assert.Equal(locked ? Face.WithAlpha(0.5f) : Face, button.Require<SpriteRenderer>().Color);
        // A level done carries its tick; the first not done, the halo of the level to play next.
        int done = game.Prefs.GetInt(key);
        // When the progress belongs to the other mode, neither mark may show. Otherwise progress 3
        // gives level 2 the tick and level 3 the halo.
        bool sameMode = key == (kind == nameof(LevelButton) ? "Completed Levels" : "Completed Classic Levels");
        Assert.Equal(sameMode && level < done, button.Transform.GetChild(2).GameObject.ActiveSelf);
        Assert.Equal(sameMode && level == done, button.Transform.GetChild(3).GameObject.ActiveSelf);
    }

    /// <summary>
    /// Only the button of level 1 passes the credit on, and ClassicLevelButton does not do it at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(nameof(LevelButton), "Completed Classic Levels", "Completed Levels", 1, true)]
    [InlineData(nameof(LevelButton), "Completed Classic Levels", "Completed Levels", 2, false)]
    [InlineData(nameof(C_LevelButton), "Completed Levels", "Completed Classic Levels", 1, true)]
    [InlineData(nameof(ClassicLevelButton), "Completed Levels", "Completed Classic Levels", 1, false)]
    public void The_first_level_credits_the_other_modes_tutorial(string kind, string doneKey, string creditedKey, int level, bool credited)
    {
        var game = Fixture(kind, level, p => p.SetInt(doneKey, 1));
        Assert.Equal(credited ? 1 : 0, game.Prefs.GetInt(creditedKey));
        // The credit has to count at once: progress becomes 1, which already opens level 1 after
        // the fixture's single frame.
        Assert.Equal(!credited, game.Runtime.Objects.Single(o => o.Name == "Lock").ActiveSelf);
    }

    [Fact]
    public void A_locked_press_does_nothing_at_all()
    {
        // Progress 1 locks level 2. The selected level starts at 7, so a selection by mistake
        // would show as 2.
        var game = Fixture(nameof(LevelButton), 2, p => { p.SetInt("Completed Levels", 1); p.SetInt("Selected Level", 7); });
        game.Press("Button");
        game.Lift();
        // A full second is well beyond the delay after which a valid tap loads its scene.
        game.StepSeconds(1);
        Assert.Equal(0, game.Get<Animator>("Button").TriggerCount);
        Assert.Equal(7, game.Prefs.GetInt("Selected Level"));
        Assert.Equal("Menu", game.Runtime.ActiveSceneName);
    }

    [Theory]
    [InlineData(nameof(LevelButton), "Selected Level", "Big Pop", "Game Scene")]
    [InlineData(nameof(C_LevelButton), "Selected Classic Level", "Big Pop", "Classic Game Scene")]
    [InlineData(nameof(ClassicLevelButton), "Selected Classic Level", "Pop", "Classic Game Scene")]
    public void A_tap_selects_the_level_and_loads_its_scene_about_four_tenths_of_a_second_after_the_press(string kind, string key, string trigger, string scene)
    {
        // Level 0 is open without any stored progress, and the 5 makes the change to 0 visible.
        var game = Fixture(kind, 0, p => { p.SetInt("SFX", 1); p.SetInt(key, 5); });
        var at = game.ScreenOf(Vector3.Zero);
        game.Hold(at);
        game.StepFrames();
        // Trigger and selection are checked while the pointer is still down: both belong to the
        // press, not the release.
        Assert.Equal(trigger, game.Get<Animator>("Button").LastTrigger);
        Assert.Equal(0, game.Prefs.GetInt(key));
        game.Hold(at + new Vector2(30, 0));    // half a unit
        game.StepSeconds(0.1f);
        game.Lift();
        // About 0.35 seconds have passed since the press, so the menu must still be active though
        // the sound has played; the next 0.1 seconds cross the loading moment.
        game.StepSeconds(0.25f);
        Assert.Equal("Menu", game.Runtime.ActiveSceneName);
        Assert.Equal(1, game.Get<AudioSource>("Button").PlayCount);
        game.StepSeconds(0.1f);
        Assert.Equal(scene, game.Runtime.ActiveSceneName);
    }

    /// <summary>
    /// At 60 pixels to a unit, 61 pixels is just past the allowed distance while still on the
    /// button, and 300 pixels is five units, outside its three-unit half width. The first case does
    /// not move at all and fails by time alone.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 0f)]      // held past the check
    [InlineData(0.1f, 61f)]      // just over one unit away
    [InlineData(0.1f, 300f)]     // dragged off the button
    public void A_hold_or_a_drag_selects_but_loads_nothing(float holdSeconds, float movedPixels)
    {
        var game = Fixture(nameof(LevelButton), 0, p => p.SetInt("Selected Level", 5));
        var at = game.ScreenOf(Vector3.Zero);
        game.Hold(at);
        game.StepFrames();
        game.Hold(at + new Vector2(movedPixels, 0));
        game.StepSeconds(holdSeconds);
        game.Lift();
        game.StepSeconds(1);
        Assert.Equal("Menu", game.Runtime.ActiveSceneName);
        // The press had already stored level 0, and giving up the tap does not bring back the 5.
        Assert.Equal(0, game.Prefs.GetInt("Selected Level"));
        Assert.Equal(0, game.Get<AudioSource>("Button").PlayCount);
    }
}
