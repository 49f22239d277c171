namespace Twinglow.Game.Course;

public sealed class Wall : Behaviour
{
    private SpriteRenderer SR { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    private bool BallHit;
    private BoxCollider2D BC2D { get => Need(field); set; }

    public override void Start()
    {
        SR = GameObject.Require<SpriteRenderer>();
        AS = GameObject.Require<AudioSource>();
        BC2D = GameObject.Require<BoxCollider2D>();

        // The chapters tutorials (levels 0, 6, 12, 18) keep their authored colours.
        if (SafePrefs.Count(Prefs, PrefKeys.SelectedLevel) % 6 == 0) return;
        WallSteps.ChooseColor(SR, Random);
    }

    public override void FixedUpdate()
    {
        if (WallSteps.Gone(Transform, SR, BallHit, WallSteps.WallSlideSpeed, Time.DeltaTime)) Destroy(GameObject);
    }

    public override void OnTriggerEnter(Collider2D other) =>
        WallSteps.Pass(other, SR, BC2D, AS, Prefs, Random, ref BallHit);
}
