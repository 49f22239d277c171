using Twinglow.Engine;
using Twinglow.Game.Persistence;
using Twinglow.Game.Play;

namespace Twinglow.Game.Course;

public sealed class C_Wall : Behaviour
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

        // The classic tutorial keeps its authored colours.
        if (Prefs.GetInt(PrefKeys.SelectedClassicLevel) == 0) return;
        WallSteps.ChooseColor(SR, Random);
    }

    public override void FixedUpdate()
    {
        if (!BallHit)
        {
            WallSteps.Track(SR);
            return;
        }
        if (WallSteps.Dissolve(Transform, SR, WallSteps.WallSlideSpeed, Time.DeltaTime)) Destroy(GameObject);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        if (!WallSteps.IsBulbOfColor(other, SR.Color)) return;
        BallHit = true;
        BC2D.Enabled = false;
        Sfx.Play(AS, Prefs, Random, WallSteps.MinHitPitch, WallSteps.MaxHitPitch);
    }
}
