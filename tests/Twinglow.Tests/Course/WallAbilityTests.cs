/*
 * Checks the walls that slide, turn or fall into place, and the follower that the bulbs lead
 * upwards. Scene puts a follower at the origin and one wall at a chosen height, because a wall
 * starts moving only when it is near enough. Most tests step a single frame and compare the wall
 * with the expected easing, while the fall test runs until the wall has settled. The last test
 * builds its own scene, since the follower chooses its loss flag by scene name.
 */
namespace Twinglow.Tests.Course;

[Collection(ClassWide.Name)]
public sealed class WallAbilityTests
{
    /// <summary>
    /// Both level settings get the same number, so one helper serves Chapters and Classic alike.
    /// </summary>
    private static GameHarness Scene(Mode mode, string kind, float x, float height, int level = 0, int order = 0) =>
        CourseFixture.Scene(s =>
        {
            s.Add("Follower", Vector3.Zero, GameTags.Follower);
            CourseFixture.Wall(s, mode, kind, Lane.Left, false, height, x, order);
        }, prefs =>
        {
            prefs.SetInt(PrefKeys.SelectedLevel, level);
            prefs.SetInt(PrefKeys.SelectedClassicLevel, level);
        });

    [Theory]
    [InlineData(Mode.Chapters, 4, 7f)]
    [InlineData(Mode.Chapters, 6, 5f)]
    [InlineData(Mode.Classic, 3, 6f)]
    [InlineData(Mode.Classic, 29, 14f)]
    public void A_slide_wall_closes_the_factor_times_frame_time_of_the_gap(Mode mode, int level, float factor)
    {
        var h = Scene(mode, ObjectNames.SlideWall, 3f, 4f, level);
        h.StepFrames();
        // Each frame closes factor/60 of the gap between the wall and its resting place at -2.15.
        // With factor 7 that is 3 - 5.15 * 7 / 60, about 2.40.
        float expected = 3f + (-2.15f - 3f) * factor / 60f;
        Assert.Equal(expected, h.Object(ObjectNames.SlideWall).Transform.Position.X, 3);
    }

    [Fact]
    public void Classic_turn_factor_differs_from_its_slide_factor()
    {
        var h = Scene(Mode.Classic, ObjectNames.RotateWall, 3f, 4f, level: 29);
        h.StepFrames();
        // The same level 29 slides with 14 but turns with 12, which leaves the wall at 1.97 after
        // one frame.
        Assert.Equal(3f + (-2.15f - 3f) * 12f / 60f, h.Object(ObjectNames.RotateWall).Transform.Position.X, 3);
    }

    [Fact]
    public void Arcade_factor_grows_with_the_bulb_speed()
    {
        var h = Scene(Mode.Arcade, ObjectNames.SlideWall, 3f, 4f);
        // Set after the scene is built and before the first frame, because the factor comes from
        // the current speed: 9 gives 8.
        A_Bulb.MovementSpeed = 9f;
        h.StepFrames();
        Assert.Equal(3f + (-2.15f - 3f) * 8f / 60f, h.Object(ObjectNames.SlideWall).Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(4.99f, true)]
    public void The_wall_wakes_strictly_within_five_units(float height, bool moves)
    {
        var h = Scene(Mode.Chapters, ObjectNames.SlideWall, 3f, height);
        h.StepFrames(3);
        Assert.Equal(moves, h.Object(ObjectNames.SlideWall).Transform.Position.X < 3f);
    }

    /// <summary>
    /// In the middle (x = 0) the sorting order picks the side: -3 falls right and starts hidden, 0
    /// falls left in plain view. Left of the middle, the wall with order -3 turns 180 degrees and
    /// is visible from the start.
    /// </summary>
    [Theory]
    [InlineData(0f, -3, -90f, 2.15f, true)]
    [InlineData(0f, 0, 90f, -2.15f, false)]
    [InlineData(-1f, -3, 180f, 2.15f, false)]
    public void Fall_walls_fall_by_side_and_sorting_order(float x, int order, float angle, float direction, bool hiddenFirst)
    {
        // At height 20 the wall is still out of reach, so its first visibility can be read before
        // the fall. Moving it to 3 then wakes it.
        var h = Scene(Mode.Chapters, ObjectNames.FallWall, x, 20f, order: order);
        h.StepFrames();
        var wall = h.Object(ObjectNames.FallWall);
        Assert.Equal(!hiddenFirst, wall.Require<SpriteRenderer>().Enabled);
        wall.Transform.Position = new Vector3(wall.Transform.Position.X, 3f, 0f);
        h.StepFrames(240);
        Assert.True(wall.Require<SpriteRenderer>().Enabled);
        Assert.Equal(direction, wall.Transform.Position.X, 2);
        // The angle is taken between the two rotations, because 180 and -180 are the same pose but
        // differ by 360 as plain numbers.
        Assert.Equal(0f, MathF.Abs(Mathf.AngleZ(Quaternion.Inverse(Mathf.RotationZ(angle)) * wall.Transform.Rotation)), 0);
    }

    [Fact]
    public void A_rotate_wall_in_the_middle_stays_put()
    {
        // Height 3 is within waking distance, so it is the middle position that keeps the wall
        // still.
        var h = Scene(Mode.Chapters, ObjectNames.RotateWall, 0f, 3f);
        h.StepFrames(30);
        var wall = h.Object(ObjectNames.RotateWall);
        Assert.Equal(0f, wall.Transform.Position.X, 4);
        Assert.Equal(0f, wall.Transform.AngleZ, 3);
    }

    /// <summary>
    /// Each row raises just one of the two flags, so a follower reading the wrong one would give
    /// the opposite result.
    /// </summary>
    [Theory]
    [InlineData(Twinglow.Game.Content.SceneNames.Chapters, true, false, false)]
    [InlineData(Twinglow.Game.Content.SceneNames.Chapters, false, true, true)]
    [InlineData(Twinglow.Game.Content.SceneNames.Arcade, false, true, false)]
    [InlineData(Twinglow.Game.Content.SceneNames.Arcade, true, false, true)]
    public void The_follower_holds_still_on_the_loss_flag_of_its_scene(string scene, bool chaptersLost, bool arcadeLost, bool follows)
    {
        var h = GameHarness.WithScene(s =>
        {
            s.Add("Follower", new Vector3(0f, -3f, 0f), GameTags.Follower).AddComponent<Twinglow.Game.Course.Follower>();
            CourseFixture.Bulb(s, ObjectNames.Bulb1, -2f, -3f, Color.White);
        }, name: scene);
        GameController.GameOver = chaptersLost;
        A_GameController.GameOver = arcadeLost;
        h.StepSeconds(1f);
        float y = h.Object("Follower").Transform.Position.Y;
        Assert.Equal(follows, y > -2f);
    }
}
