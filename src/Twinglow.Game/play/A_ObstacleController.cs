/*
 * Places a randomly drawn obstacle at its own position each time the countdown runs out.
 * A_GameController calls SpawnObstacles to reset the pacing for a new or continued run, and
 * DestroyObstacle to clear the course. Update shortens the delay and widens the draw as the bulbs'
 * shared speed climbs.
 */
namespace Twinglow.Game.Play;

public sealed class A_ObstacleController : Behaviour
{
    private const float StartDelay = 2f;
    private const int StartSpeed = 5;
    private const int StartGroup = 5;
    private const float TallLift = 3f;

    public Template[] Obstacles { get; set; } = [];
    /// <summary>Where the obstacles are drawn from when not from the game's random numbers: the daily course.</summary>
    public IRandomSource? Draws { get; set; }
    private float spawnDelay = StartDelay;
    private float countdown;
    private int lastBulbSpeed = StartSpeed;
    private int groupLength = StartGroup;
    private int counter;

    public override void Start()
    {
        if (TallLayout.Applies(Mathf.AspectValue(Screen.Width, Screen.Height)))
            Transform.Position += new Vector3(0f, TallLift, 0f);
    }

    public void SpawnObstacles()
    {
        spawnDelay = StartDelay;
        lastBulbSpeed = StartSpeed;
        groupLength = StartGroup;
        counter = 0;
    }

    public void DestroyObstacle()
    {
        foreach (var obstacle in FindAllWithTag(GameTags.Obstacle)) Destroy(obstacle);
    }

    public override void Update()
    {
        // Takes at most one step a frame: a run continued at speed 8 restarts from 5 and catches
        // up over three frames, passing 5.5, 6.5 and 7.5.
        if (A_Bulb.MovementSpeed > lastBulbSpeed + 0.5f)
        {
            int c = counter;
            lastBulbSpeed++;
            counter++;
            if (spawnDelay >= 1f) spawnDelay -= 0.2f;
            // c is the count before this step, so the group grows to 11 on the second step (speed
            // above 6.5) and to 14 on the fifth (above 9.5).
            if (c == 1) groupLength += 6;
            if (c == 4) groupLength += 3;
        }
        if (A_GameController.GameOver || A_GameController.Paused) return;
        if (countdown <= 0f)
        {
            int index = (Draws ?? Random).Int(0, groupLength - 1);
            Instantiate(Obstacles[index], Transform.Position, Transform.Rotation);
            countdown = spawnDelay;
        }
        else
        {
            countdown -= Time.DeltaTime;
        }
    }
}
