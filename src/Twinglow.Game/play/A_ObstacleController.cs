namespace Twinglow.Game.Play;

public sealed class A_ObstacleController : Behaviour
{
    private const float StartDelay = 2f;
    private const int StartSpeed = 5;
    private const int StartGroup = 5;
    private const float TallLift = 3f;

    public Template[] Obstacles { get; set; } = [];
    private float SpawnDelay = StartDelay;
    private float Countdown;
    private int LastBulbSpeed = StartSpeed;
    private int GroupLength = StartGroup;
    private int Counter;

    public override void Start()
    {
        if (TallLayout.Applies(Mathf.AspectValue(Screen.Width, Screen.Height)))
            Transform.Position += new Vector3(0f, TallLift, 0f);
    }

    public void SpawnObstacles()
    {
        SpawnDelay = StartDelay;
        LastBulbSpeed = StartSpeed;
        GroupLength = StartGroup;
        Counter = 0;
    }

    public void DestroyObstacle()
    {
        foreach (var obstacle in FindAllWithTag(GameTags.Obstacle)) Destroy(obstacle);
    }

    public override void Update()
    {
        if (A_Bulb.MovementSpeed > LastBulbSpeed + 0.5f)
        {
            int c = Counter;
            LastBulbSpeed++;
            Counter++;
            if (SpawnDelay >= 1f) SpawnDelay -= 0.2f;
            if (c == 1) GroupLength += 6;
            if (c == 4) GroupLength += 3;
        }
        if (A_GameController.GameOver || A_GameController.Paused) return;
        if (Countdown <= 0f)
        {
            int index = Random.Int(0, GroupLength - 1);
            Instantiate(Obstacles[index], Transform.Position, Transform.Rotation);
            Countdown = SpawnDelay;
        }
        else
        {
            Countdown -= Time.DeltaTime;
        }
    }
}
