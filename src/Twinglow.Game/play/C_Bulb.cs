namespace Twinglow.Game.Play;

/// <summary>A classic bulb: rises at the shared speed, follows the palette and passes or shatters on contact.</summary>
public sealed class C_Bulb : BulbBase<ClassicMode>
{
    private SpriteRenderer SR { get => Need(field); set; }
    private Rigidbody2D RB { get => Need(field); set; }
    private Animator Anim { get => Need(field); set; }
    private float RotationValue;
    public Template WhiteShatteredBall { get => Need(field); set; }
    public Template ColoredShatteredBall { get => Need(field); set; }

    public override void Awake()
    {
        SR = GameObject.Require<SpriteRenderer>();
        RB = GameObject.Require<Rigidbody2D>();
        Anim = GameObject.Require<Animator>();

        RotationValue = BulbSteps.TakeSide(GameObject, SR, Anim,
            ref C_BulbColorController.SR1, ref C_BulbColorController.Anim1, ref C_BulbColorController.SR2, ref C_BulbColorController.Anim2);

        MovementSpeed = BulbSteps.ClassicStartSpeed(SafePrefs.Count(Prefs, PrefKeys.SelectedClassicLevel));
    }

    public override void FixedUpdate() =>
        BulbSteps.Step(Transform, SR, RB, Prefs, RotationValue, MovementSpeed, C_GameController.Paused, Time.DeltaTime);

    public override void OnTriggerEnter(Collider2D other)
    {
        var o = other.GameObject;
        if (!BulbSteps.IsWall(o) && !BulbSteps.IsFinishLine(o)) return;

        var wallColor = BulbSteps.ColorOf(o);
        if (BulbSteps.Shatters(wallColor, SR, Prefs, Device, ref C_GameController.GameOver))
        {
            Instantiate(BulbSteps.Remains(SR, WhiteShatteredBall, ColoredShatteredBall), Transform.Position, System.Numerics.Quaternion.Identity);
            Destroy(GameObject);
            return;
        }

        if (!BulbSteps.IsWall(o)) return;
        BulbSteps.PassWall(wallColor, 0.11f, ref MovementSpeed, ref C_CurrencyController.MoneyEarned);
    }

    public override void OnTriggerExit(Collider2D other)
    {
        if (!BulbSteps.IsFinishLine(other.GameObject)) return;
        BulbSteps.LeaveFinishLine(ref MovementSpeed, C_GameController.GameOver, ref C_GameController.LevelCompleted);
    }
}
