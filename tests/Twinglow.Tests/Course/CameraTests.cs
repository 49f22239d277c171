/*
 * Tests the camera's layout choice, its shake on a loss, its rest after a completed level and the
 * screenshot key. Most tests build a bare scene with a target and the few objects the camera moves
 * or scales, then step frames and read transforms. Losses and completions are signalled through
 * static flags on GameController, and queued random numbers make the shake exact. The
 * reduced-motion test plays a real Arcade run instead.
 */
using Twinglow.Game.Course;

namespace Twinglow.Tests.Course;

[Collection(ClassWide.Name)]
public sealed class CameraTests
{
    /// <summary>
    /// The target stands at y = 2, so the camera's expected height is that plus the layout's
    /// offset: 6 in the normal layout, 7 in the tall one.
    /// </summary>
    private static GameHarness Chapters(int width = 540, int height = 960) => CourseFixture.Scene(s =>
    {
        var target = s.Add("Target", new Vector3(0f, 2f, 0f));
        var camera = CourseObjects.Camera(s, Mode.Chapters, target);
        var movement = camera.Require<CameraMovement>();
        movement.ProgressBar = s.Add("Bar", new Vector3(0f, 7f, 0f));
        movement.PauseButton = s.Add("Pause", new Vector3(3f, 7f, 0f));
        movement.Screens = [s.Add("Screen", Vector3.Zero)];
    }, width: width, height: height);

    /// <summary>
    /// The tall layout holds only in a band of width over height. 1080 by 2160 (0.5) and 91 by 200
    /// (0.455) lie inside it; 103 by 200 (0.515) is too wide, and 1080 by 2400 (0.45) is too narrow
    /// and gets the normal layout again.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 2160, true)]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 2400, false)]
    [InlineData(1440, 3200, false)]
    [InlineData(103, 200, false)]
    [InlineData(91, 200, true)]
    [InlineData(89, 200, false)]
    public void The_aspect_value_picks_the_layout(int width, int height, bool tall)
    {
        var h = Chapters(width, height);
        h.Step();
        Assert.Equal(tall ? 9.8f : 8f, h.Get<Camera>(ObjectNames.MainCamera).OrthographicSize);
        Assert.Equal(2f + (tall ? 5f : 4f), h.Object(ObjectNames.MainCamera).Transform.Position.Y, 4);
        Assert.Equal(tall ? 6.6f : 7f, h.Object("Bar").Transform.Position.Y, 4);
        Assert.Equal(tall ? 6.6f : 7f, h.Object("Pause").Transform.Position.Y, 4);
        Assert.Equal(tall ? 0.8f : 1f, h.Object("Screen").Transform.LocalScale.X);
        Assert.Equal(60, h.Runtime.Time.TargetFrameRate);
    }

    [Fact]
    public void A_loss_shakes_once_and_glides_back_to_where_the_shake_began()
    {
        var h = Chapters();
        h.StepFrames(2);
        var camera = h.Object(ObjectNames.MainCamera).Transform;
        var before = camera.Position;
        GameController.GameOver = true;
        // One pair of offsets for each of the 18 shake frames. They add up, so 18 steps of 0.2 put
        // the camera at x = 3.6 before it glides back.
        for (int i = 0; i < 18; i++) h.Random.QueueFloat(0.2f, 0.1f);
        h.StepFrames(1);
        Assert.True(camera.Position.X > 0.15f);
        h.StepFrames(17);
        Assert.Equal(18 * 0.2f, camera.Position.X, 2);
        h.StepFrames(120);
        Assert.Equal(before.X, camera.Position.X, 3);
        Assert.Equal(before.Y, camera.Position.Y, 3);
        Assert.Equal(-10f, camera.Position.Z);

        // Still lost: no second shake.
        h.Random.QueueFloat(0.2f, 0.1f);
        h.StepFrames(30);
        Assert.Equal(before.X, camera.Position.X, 3);

        // The shake has to be armed again and the loss flag lowered for a while before a new loss
        // can shake the camera.
        h.Object(ObjectNames.MainCamera).Require<CameraMovement>().CameraShakeReload();
        GameController.GameOver = false;
        h.StepFrames(2);
        GameController.GameOver = true;
        h.StepFrames(1);
        Assert.NotEqual(0f, camera.Position.X);
    }

    [Fact]
    public void A_world_moved_after_a_loss_takes_the_glide_target_along()
    {
        var h = Chapters();
        h.StepFrames(2);
        var camera = h.Object(ObjectNames.MainCamera).Transform;
        var before = camera.Position;
        GameController.GameOver = true;
        // Ten frames are fewer than the shake's 18, so the world moves while the camera is still
        // shaking. The place it returns to must move down by the same 1024, or the camera would
        // glide off to the old height.
        h.StepFrames(10);
        h.Runtime.ShiftWorld(new Vector3(0f, -1024f, 0f));
        h.StepFrames(150);
        Assert.Equal(before.X, camera.Position.X, 3);
        Assert.Equal(before.Y - 1024f, camera.Position.Y, 3);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Reduce_motion_keeps_the_camera_still_when_a_bulb_shatters(int reduceMotion, bool shakes)
    {
        var h = GameHarness.Start(SceneNames.Arcade, setup: p => p.SetInt(PrefKeys.ReduceMotion, reduceMotion));
        var camera = h.Object(ObjectNames.MainCamera).Transform;
        // Nobody plays, so the bulbs sooner or later meet a wall they do not match and the run is
        // lost without the flag being set by hand.
        h.StepUntil(() => A_GameController.GameOver, what: "a bulb shattering on a coloured wall");
        var atLoss = camera.Position;
        float furthest = 0f;
        for (int i = 0; i < 60; i++)
        {
            h.StepFrames();
            // Keeps the greatest distance over 60 frames, because a shake that has already glided
            // back would not show in the last position. With reduced motion it must be exactly
            // zero.
            furthest = MathF.Max(furthest, Vector3.Distance(atLoss, camera.Position));
        }
        if (shakes) Assert.True(furthest > 0.01f, $"the camera moved only {furthest}");
        else Assert.Equal(0f, furthest);
    }

    [Fact]
    public void A_completed_level_holds_the_camera_without_shaking()
    {
        var h = Chapters();
        h.StepFrames(2);
        GameController.LevelCompleted = true;
        // The target jumps from 2 to 30 after the level is done, yet the camera must stay at y =
        // 6, so it neither follows nor shakes.
        h.Object("Target").Transform.Position = new Vector3(0f, 30f, 0f);
        h.StepFrames(30);
        Assert.Equal(new Vector3(0f, 6f, -10f), h.Object(ObjectNames.MainCamera).Transform.Position);
    }

    [Fact]
    public void Classic_space_key_saves_numbered_screenshots()
    {
        var h = CourseFixture.Scene(s => CourseObjects.Camera(s, Mode.Classic, s.Add("Target", Vector3.Zero)));
        h.PressKey(Key.Space);
        h.PressKey(Key.Space);
        Assert.Equal(["Screenshot1.png", "Screenshot2.png"], h.Device.Captures);
        // The count is stored, and it starts from nothing here, so the first file is number 1 and
        // two presses leave 2.
        Assert.Equal(2, h.Prefs.GetInt(PrefKeys.ScreenshotCount));
    }
}
