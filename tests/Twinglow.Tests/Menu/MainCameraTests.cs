/*
 * Starts the main menu scene at chosen screen sizes and preferences, then checks where the camera
 * stands, how large its view is and where the panels lie. Navigation is held in the static
 * MainCameraMovement.MultiplierX and MultiplierY, which count cells of 12 by 20 units from home.
 * Tests set them directly or through button releases, then step frames so that the camera moves to
 * the cell. Because they are static, the values outlive a scene, and one test checks that a new
 * menu load clears them.
 */
namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class MainCameraTests
{
    private static Vector3 At(GameHarness game, string name) => game.Object(name).Transform.Position;

    /// <summary>
    /// The aspect value is width over height in hundredths, rounded: 1080 by 2160 gives 50. The
    /// rows put 46 and 50 in the tall layout and leave 45, 52 and 56 out, so the range is bounded
    /// on both sides and a very narrow screen falls back to the ordinary layout.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, true)]   // 50
    [InlineData(900, 1950, true)]    // 9 : 19.5 gives 46
    [InlineData(1080, 1920, false)]  // 56
    [InlineData(900, 2000, false)]   // 45
    [InlineData(103, 200, false)]    // exactly 51.5 rounds to 52
    [InlineData(91, 200, true)]      // exactly 45.5 rounds to 46
    public void The_layout_follows_the_aspect_value(int width, int height, bool tall)
    {
        var game = GameHarness.Start(SceneNames.Main, width: width, height: height);
        var cam = game.Get<Camera>(ObjectNames.MainCamera);
        var modesContent = game.Get<UIRect>("Game Modes Content");
        var skinsContent = game.Get<UIRect>("Skins Content");
        if (tall)
        {
            Assert.Equal(10f, cam.OrthographicSize);
            Assert.Equal(new Vector3(-12, 1, 0), At(game, MainScene.SettingsPanel));
            Assert.Equal(new Vector3(2.8f, -7.5f, 0), At(game, MainScene.SettingsButton));
            Assert.Equal(new Vector3(-2.8f, -7.5f, 0), At(game, MainScene.SkinsButton));
            Assert.Equal(new Vector3(0, 5, 0), At(game, MainScene.Title));
            Assert.Equal(new Vector2(0, -2), modesContent.OffsetMin);
            Assert.Equal(new Vector2(0, -35), skinsContent.OffsetMin);
        }
        else
        {
            Assert.Equal(8f, cam.OrthographicSize);
            Assert.Equal(new Vector3(-12, 0, 0), At(game, MainScene.SettingsPanel));
            Assert.Equal(new Vector2(0, 0), modesContent.OffsetMin);
            Assert.Equal(Vector2.Zero, skinsContent.OffsetMin);
        }
        // These two panels keep their places in both layouts, so they are checked outside the
        // branch.
        Assert.Equal(new Vector3(12, 0, 0), At(game, MainScene.GameModes));
        Assert.Equal(new Vector3(0, -20, 0), At(game, MainScene.SkinsPanel));
    }

    [Fact]
    public void The_classic_content_moves_down_on_tall_screens_even_while_its_panel_is_hidden()
    {
        var game = GameHarness.Start(SceneNames.Main, width: 1080, height: 2160);
        // The content is looked up in the full object list, which also holds inactive objects; the
        // next assertion confirms that it is hidden.
        var content = game.Runtime.Objects.Single(o => o.Name == "Classic Levels Content");
        Assert.False(content.ActiveInHierarchy);
        Assert.Equal(new Vector2(0, -10), content.Require<UIRect>().OffsetMin);
    }

    [Fact]
    public void The_camera_glides_a_fifth_of_a_second_rate_per_frame_and_settles_on_the_panel()
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => p.SetInt("Privacy & Policy", 1));
        var cam = game.Object(ObjectNames.MainCamera).Transform;
        MainCameraMovement.MultiplierX = 1;
        MainCameraMovement.MultiplierY = -1;
        game.StepFrames();
        // A frame lasts a sixtieth of a second and closes 5/60 of the remaining distance, so the
        // first one covers 1 of the 12 units across and about 1.67 of the 20 down.
        Assert.Equal(12f * 5f / 60f, cam.Position.X, 4);
        Assert.Equal(-20f * 5f / 60f, cam.Position.Y, 4);
        game.StepSeconds(3);
        // Each frame leaves 11/12 of the gap, so it shrinks without a fixed end; after 180 frames
        // it is far below the tolerance of 0.01.
        Assert.Equal(new Vector3(12, -20, -10), cam.Position, new Vector3Near(0.01f));
    }

    [Fact]
    public void Reduce_motion_switches_panels_in_one_frame()
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => { p.SetInt("Privacy & Policy", 1); p.SetInt("Reduce Motion", 1); });
        var cam = game.Object(ObjectNames.MainCamera).Transform;
        MainCameraMovement.MultiplierX = -1;
        game.StepFrames();
        // The comparison is exact, with no tolerance, because the camera has to jump to the cell
        // and not glide.
        Assert.Equal(new Vector3(-12, 0, -10), cam.Position);
    }

    [Fact]
    public void Two_quick_releases_move_two_panels_and_a_new_menu_load_starts_at_home()
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => p.SetInt("Privacy & Policy", 1));
        game.Release(MainScene.PlayButton);
        game.Release(MainScene.PlayButton);
        // Each release adds to the multiplier, so two of them aim at cell 2, which is 2 * 12 = 24
        // units across.
        Assert.Equal(2, MainCameraMovement.MultiplierX);
        game.StepSeconds(3);
        Assert.Equal(new Vector3(24, 0, -10), game.Object(ObjectNames.MainCamera).Transform.Position, new Vector3Near(0.01f));

        game.Runtime.LoadScene(SceneNames.Main);
        game.StepFrames(2);
        Assert.Equal(0, MainCameraMovement.MultiplierX);
        Assert.Equal(new Vector3(0, 0, -10), game.Object(ObjectNames.MainCamera).Transform.Position, new Vector3Near(0.01f));
    }

    [Theory]
    [InlineData(1, 2.5f, 1)]
    [InlineData(0, 2.5f, 0)]
    public void A_navigation_release_pops_on_press_and_clicks_only_with_sound_on(int sfx, float pitch, int plays)
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => { p.SetInt("Game Booted", 1); p.SetInt("SFX", sfx); p.SetInt("Privacy & Policy", 1); });
        // The pitch is queued before the press so that the click sound draws it as its random
        // value.
        game.Random.QueueFloat(pitch);
        game.Press(MainScene.SkinsButton);
        Assert.Equal("Pop", game.Get<Animator>(MainScene.SkinsButton).LastTrigger);
        // The press only plays the animation; the target cell changes on release.
        Assert.Equal(0, MainCameraMovement.MultiplierY);
        game.Release(MainScene.SkinsButton);
        var sound = game.Get<AudioSource>(MainScene.SkinsButton);
        Assert.Equal(plays, sound.PlayCount);
        if (plays > 0) Assert.Equal(pitch, sound.Pitch);
        Assert.Equal(-1, MainCameraMovement.MultiplierY);
    }

    [Fact]
    public void The_next_scene_is_built_for_the_shape_handed_to_it()
    {
        var game = GameHarness.Start(SceneNames.Main, width: 540, height: 960);
        Assert.Equal(8f, game.Runtime.MainCamera!.OrthographicSize);
        // The shape must be set before the load, which takes it up and clears it. 540 by 1170
        // gives 0.46 and so the tall size of 10, where 540 by 960 gave 8.
        game.Runtime.Screen.ForNextScene = (540, 1170);
        game.Runtime.LoadScene(SceneNames.Main);
        game.StepFrames(2);
        Assert.Equal((540, 1170), (game.Runtime.Screen.Width, game.Runtime.Screen.Height));
        Assert.Equal(0.46f, game.Runtime.Screen.SceneAspectValue);
        Assert.Equal(10f, game.Runtime.MainCamera!.OrthographicSize);
        Assert.Null(game.Runtime.Screen.ForNextScene);
    }
}

public sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// The tolerance bounds the straight-line distance, not each axis, and a distance equal to it
    /// still passes.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Two vectors within the tolerance must share a hash code, and a constant is a simple way to
    /// ensure that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
