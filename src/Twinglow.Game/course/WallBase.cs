namespace Twinglow.Game.Course;

/// <summary>
/// A wall of the mode: white or coloured by a draw (a tutorial keeps its authored colours), a coloured one
/// follows the palette, and a bulb of its colour makes it ring and dissolve.
/// </summary>
public abstract class WallBase<TMode> : Behaviour where TMode : IMode
{
    private SpriteRenderer SR { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    private bool ballHit;
    private BoxCollider2D BC2D { get => Need(field); set; }

    public override void Start()
    {
        SR = GameObject.Require<SpriteRenderer>();
        AS = GameObject.Require<AudioSource>();
        BC2D = GameObject.Require<BoxCollider2D>();

        var rules = TMode.Rules;
        if (rules.CompletesLevels && rules.IsTutorial(SafePrefs.Count(Prefs, rules.SelectedLevelKey))) return;
        WallSteps.ChooseColor(SR, Random);
    }

    public override void FixedUpdate()
    {
        if (WallSteps.Gone(Transform, SR, ballHit, WallSteps.WallSlideSpeed, Time.DeltaTime)) Destroy(GameObject);
    }

    public override void OnTriggerEnter(Collider2D other) =>
        WallSteps.Pass(other, SR, BC2D, AS, Prefs, Random, ref ballHit);
}
