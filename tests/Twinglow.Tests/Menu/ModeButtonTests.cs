/*
 * Checks the buttons that lead to the game modes: the progress they show, the level panel they
 * switch on and the scene they load. Most tests go through Menu, which starts the real menu with
 * the notice accepted and steps one frame. The test for other level counts builds a small scene
 * around a single classic button instead, because there it can set LevelCount itself.
 */
namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class ModeButtonTests
{
    private static GameHarness Menu(Action<MemoryPreferenceStore> setup)
    {
        // The caller's setup runs after the privacy key is written, so it can add to or override
        // it.
        var game = GameHarness.Start(SceneNames.Main, setup: p => { p.SetInt("Privacy & Policy", 1); setup(p); });
        game.StepFrames();
        return game;
    }

    /// <summary>
    /// Looks only at direct children and throws unless exactly one is named Progress.
    /// </summary>
    private static string Progress(GameHarness game, string button) =>
        game.Object(button).Transform.Children.Single(c => c.GameObject.Name == "Progress").GameObject.Require<TextLabel>().Text;

    /// <summary>
    /// One level is taken off both numbers, so 2 completed of 30 shows 1/29. The count stops at
    /// zero, so neither 0 nor -4 shows a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, "0/29")]
    [InlineData(1, "0/29")]
    [InlineData(2, "1/29")]
    [InlineData(30, "29/29")]
    [InlineData(-4, "0/29")]
    public void The_classic_button_leaves_the_tutorial_out_of_its_count(int completed, string shown)
    {
        var game = Menu(p => p.SetInt("Completed Classic Levels", completed));
        Assert.Equal(shown, Progress(game, MainScene.ClassicButton));
    }

    /// <summary>
    /// With 12 levels, 5 completed gives 4/11. With 31, the mode is complete only from 31 completed
    /// on, and 40 is capped at 30/30.
    /// </summary>
    [Theory]
    [InlineData(12, 5, "4/11", false)]
    [InlineData(31, 30, "29/30", false)]
    [InlineData(31, 31, "30/30", true)]
    [InlineData(31, 40, "30/30", true)]
    public void The_classic_count_follows_the_number_of_level_files_and_marks_the_mode_complete(int levels, int completed, string shown, bool complete)
    {
        // The scene builder below fills these in while WithScene runs, so they are set by the time
        // the assertions read them.
        TextLabel? label = null, caption = null;
        GameObject? mark = null;
        var game = GameHarness.WithScene(b =>
        {
            var button = b.Add("Classic Button", Vector3.Zero).AddComponent<Game.Menu.ClassicButton>();
            label = button.GameObject.AddComponent<TextLabel>();
            caption = button.GameObject.AddChild(new GameObject("Caption")).AddComponent<TextLabel>();
            mark = button.GameObject.AddChild(new GameObject("Complete Mark"));
            (button.CompletedLevels, button.ChaptersMenu, button.ClassicMenu, button.LevelCount) =
                (label, b.Add("Chapters", Vector3.Zero), b.Add("Classic", Vector3.Zero), levels);
            (button.Caption, button.CompleteMark) = (caption, mark);
        }, setup: p => p.SetInt("Completed Classic Levels", completed));
        // The button's fields are assigned after AddComponent, so the text is checked only once a
        // frame has run.
        game.StepFrames();
        Assert.Equal(shown, label!.Text);
        Assert.Equal(complete, mark!.ActiveSelf);
        Assert.Equal(complete ? Game.Menu.LevelPanelButton.CaptionComplete : Game.Menu.LevelPanelButton.CaptionInProgress, caption!.Text);
    }

    [Fact]
    public void The_mode_buttons_switch_the_level_panels_and_take_the_camera_there()
    {
        var game = Menu(p => p.SetInt("Completed Levels", 7));
        Assert.Equal("7", Progress(game, MainScene.ChaptersButton));
        Assert.NotNull(game.TryObject(MainScene.ChaptersLevels));
        game.Release(MainScene.ClassicButton);
        // TryObject gives null for a panel that is switched off, so the pair of checks shows that
        // one level panel replaces the other.
        Assert.Null(game.TryObject(MainScene.ChaptersLevels));
        Assert.NotNull(game.TryObject(MainScene.ClassicLevels));
        Assert.Equal(1, Game.Menu.MainCameraMovement.MultiplierX);
        game.Release(MainScene.ChaptersButton);
        Assert.NotNull(game.TryObject(MainScene.ChaptersLevels));
        Assert.Null(game.TryObject(MainScene.ClassicLevels));
    }

    [Fact]
    public void The_arcade_button_shows_the_record_and_loads_arcade_three_tenths_after_any_release()
    {
        var game = Menu(p => { p.SetInt("High Score", 812); p.SetInt("Attempts", 40); });
        Assert.Equal("812", game.Get<TextLabel>("High Score Text").Text);
        Assert.Equal("40", game.Get<TextLabel>("Attempts Text").Text);
        game.Release(MainScene.ArcadeButton);
        // The load is delayed: the menu is still active at 0.2 s and the arcade scene is there by
        // 0.35 s.
        game.StepSeconds(0.2f);
        Assert.Equal(SceneNames.Main, game.Runtime.ActiveSceneName);
        game.StepSeconds(0.15f);
        Assert.Equal(SceneNames.Arcade, game.Runtime.ActiveSceneName);
    }

    [Fact]
    public void The_arcade_frames_head_for_the_second_palette_colour_first()
    {
        var game = Menu(_ => { });
        var palette = MenuContent.ArcadeFramePalette;
        var frames = game.Object(MainScene.ArcadeButton).GetComponentsInChildren<SpriteRenderer>()
            .Where(sr => sr.Sprite == SpriteNames.Frame).ToArray();
        Assert.Equal(2, frames.Length);
        game.StepFrames();    // the first physics step
        // One physics step of 0.02 s at rate 2 moves the colour 0.04 of the way from the first
        // palette entry to the second. Menu's single frame of a sixtieth of a second is too short
        // for that step, so it falls in the frame just above.
        var expected = Color.Lerp(palette[0], palette[1], 2 * 0.02f);
        Assert.All(frames, f => Assert.True(f.Color.Matches(expected), $"{f.Color} is not {expected}"));
    }
}
