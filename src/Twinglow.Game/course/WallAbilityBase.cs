namespace Twinglow.Game.Course;

/// <summary>
/// A moving wall of the mode ("Slide Wall", "Rotate Wall", "Fall Wall"): idle until the follower comes near,
/// then it slides, turns or falls towards its side at the mode's factors.
/// </summary>
public abstract class WallAbilityBase<TMode> : Behaviour where TMode : IMode
{
    private SpriteRenderer SR { get => Need(field); set; }
    private GameObject? follower;
    private float direction;
    private float angle;
    private Vector3 targetPos;

    /// <summary>Where the wall will end up, for anyone planning ahead; known once it is set up.</summary>
    public bool IsSetUp { get; private set; }
    public float TargetX => direction;
    public float TargetAngle => angle;

    /// <summary>The share of the gap a slide and a turn close per second, this frame.</summary>
    protected abstract (float Slide, float Turn) Factors();

    /// <summary>The selected level, read every frame as the factors are.</summary>
    protected int Level => SafePrefs.Count(Prefs, TMode.Rules.SelectedLevelKey);

    public override void Start()
    {
        SR = GameObject.Require<SpriteRenderer>();
        follower = FindWithTag(GameTags.Follower);
        WallMotion.SetUp(GameObject, SR, out direction, out angle);
        IsSetUp = true;
    }

    public override void Update()
    {
        if (!WallMotion.IsActive(Transform, follower)) return;
        var (slide, turn) = Factors();
        WallMotion.Move(GameObject, SR, direction, angle, slide, turn, Time.DeltaTime, ref targetPos);
    }
}
