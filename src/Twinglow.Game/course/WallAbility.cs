namespace Twinglow.Game.Course;

public sealed class WallAbility : Behaviour
{
    private SpriteRenderer SR { get => Need(field); set; }
    private GameObject? Follower;
    private float Direction;
    private float Angle;
    private Vector3 TargetPos;

    /// <summary>Where the wall will end up, for anyone planning ahead; known once it is set up.</summary>
    public bool IsSetUp { get; private set; }
    public float TargetX => Direction;
    public float TargetAngle => Angle;

    public override void Start()
    {
        SR = GameObject.Require<SpriteRenderer>();
        Follower = FindWithTag(GameTags.Follower);
        WallMotion.SetUp(GameObject, SR, out Direction, out Angle);
        IsSetUp = true;
    }

    public override void Update()
    {
        if (!WallMotion.IsActive(Transform, Follower)) return;
        int level = SafePrefs.Count(Prefs, PrefKeys.SelectedLevel);
        float slideFactor = level % 6 / 2 + 5;
        float turnFactor = slideFactor;
        WallMotion.Move(GameObject, SR, Direction, Angle, slideFactor, turnFactor, Time.DeltaTime, ref TargetPos);
    }
}
