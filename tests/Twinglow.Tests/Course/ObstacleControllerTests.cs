/*
 * Checks how the arcade spawner paces, draws and places its obstacles, and when an obstacle
 * removes itself. Scene builds a camera with its target, pause button, score and spawner, and the
 * tests then set static game state and step frames. That state (Paused, MovementSpeed) belongs to
 * the whole process, so it has to be set after the scene is built and before the frames that read
 * it. Private spawner fields are read by name, so renaming one breaks these tests.
 */
namespace Twinglow.Tests.Course;

[Collection(ClassWide.Name)]
public sealed class ObstacleControllerTests
{
    /// <summary>
    /// The default size has a ratio of 1.78, the same as 1080 by 1920, so the spawner is not lifted
    /// unless a test asks for a taller screen.
    /// </summary>
    private static GameHarness Scene(int width = 540, int height = 960) => GameHarness.WithScene(s =>
    {
        var target = s.Add("Follower", Vector3.Zero, GameTags.Follower);
        var camera = CourseObjects.Camera(s, Mode.Arcade, target);
        var movement = camera.Require<Twinglow.Game.Course.A_CameraMovement>();
        movement.PauseButton = s.Add("Pause", Vector3.Zero);
        movement.Score = s.Add(ObjectNames.Score, Vector3.Zero);
        CourseObjects.ObstacleSpawner(camera, GameHarness.Content.ArcadeObstacles);
    }, width: width, height: height);

    private static A_ObstacleController Spawner(GameHarness h) => h.Get<A_ObstacleController>("Obstacle Spawner");

    [Fact]
    public void Speed_steps_follow_the_pacing_table()
    {
        var h = Scene();
        // Pausing keeps obstacles from spawning while the table is walked; a spawn can change
        // spawnDelay, as the end of this test shows.
        A_GameController.Paused = true;
        h.StepFrames();
        var spawner = Spawner(h);
        (float speed, int last, float delay, int group)[] table =
        [
            (5.6f, 6, 1.8f, 5), (6.6f, 7, 1.6f, 11), (7.6f, 8, 1.4f, 11), (8.6f, 9, 1.2f, 11),
            (9.6f, 10, 0.99999982f, 14), (10.6f, 11, 0.99999982f, 14),
        ];
        // The rows run in rising order on one spawner, one frame each. The delay falls by 0.2 a
        // row until 0.99999982, and the sixth row leaves it there.
        foreach (var (speed, last, delay, group) in table)
        {
            A_Bulb.MovementSpeed = speed;
            h.StepFrames();
            Assert.Equal(last, CourseFixture.Private<int>(spawner, "lastBulbSpeed"));
            Assert.Equal(delay, CourseFixture.Private<float>(spawner, "spawnDelay"), 6);
            Assert.Equal(group, CourseFixture.Private<int>(spawner, "groupLength"));
        }
        // The float lands just under 1 rather than on it, and spawning from there puts the delay
        // back to 2.
        Assert.True(CourseFixture.Private<float>(spawner, "spawnDelay") < 1f);
        spawner.SpawnObstacles();
        Assert.Equal(2f, CourseFixture.Private<float>(spawner, "spawnDelay"));
    }

    [Fact]
    public void Draws_come_from_the_group_in_use_and_nothing_spawns_while_paused()
    {
        var h = Scene();
        A_Bulb.MovementSpeed = 5f;
        // 99 is beyond every group length in the pacing table, yet Obstacle 04 appears, so the
        // draw is brought into the group in use.
        h.Random.QueueInt(99);
        h.StepFrames();
        Assert.Equal(1, h.Count(GameTags.Obstacle));
        Assert.NotNull(h.TryObject("Obstacle 04(Clone)"));
        A_GameController.Paused = true;
        h.StepSeconds(5f);
        Assert.Equal(1, h.Count(GameTags.Obstacle));
        A_GameController.Paused = false;
        // Long enough for one more spawn, too short for two.
        h.StepSeconds(2.1f);
        Assert.Equal(2, h.Count(GameTags.Obstacle));
        Spawner(h).DestroyObstacle();
        h.StepFrames();
        Assert.Equal(0, h.Count(GameTags.Obstacle));
    }

    [Theory]
    [InlineData(1080, 2160, true)]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 1920, false)]
    public void Tall_screens_lift_the_spawner(int width, int height, bool lifted)
    {
        var h = Scene(width, height);
        A_GameController.Paused = true;
        // Measured from the camera, so that any movement of the camera itself cancels out.
        var before = h.Object("Obstacle Spawner").Transform.Position.Y - h.Object(ObjectNames.MainCamera).Transform.Position.Y;
        h.StepFrames();
        var after = h.Object("Obstacle Spawner").Transform.Position.Y - h.Object(ObjectNames.MainCamera).Transform.Position.Y;
        Assert.Equal(lifted ? 3f : 0f, after - before, 3);
    }

    [Fact]
    public void An_obstacle_removes_itself_eight_units_below_the_camera()
    {
        // With the camera at 10 the limit lies at 2, so 2.01 stays and 1.99 goes.
        var h = GameHarness.WithScene(s => s.Add(ObjectNames.MainCamera, new Vector3(0f, 10f, -10f)).AddComponent<Camera>());
        var obstacle = h.Runtime.Instantiate(GameHarness.Content.ArcadeObstacles[0], new Vector3(0f, 2.01f, 0f), Quaternion.Identity);
        h.StepFrames(2);
        Assert.True(obstacle.IsAlive);
        obstacle.Transform.Position = new Vector3(0f, 1.99f, 0f);
        h.StepFrames(2);
        Assert.False(obstacle.IsAlive);
    }
}
