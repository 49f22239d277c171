using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Flow;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Play;

/// <summary>A classic bulb: rises at the shared speed, follows the palette and passes or shatters on contact.</summary>
public sealed class C_Bulb : Behaviour
{
    private SpriteRenderer SR { get => Need(field); set; }
    private Rigidbody2D RB { get => Need(field); set; }
    private Animator Anim { get => Need(field); set; }
    private float RotationValue;
    public static float MovementSpeed;
    public Template WhiteShatteredBall { get => Need(field); set; }
    public Template ColoredShatteredBall { get => Need(field); set; }

    public override void Awake()
    {
        SR = GameObject.Require<SpriteRenderer>();
        RB = GameObject.Require<Rigidbody2D>();
        Anim = GameObject.Require<Animator>();

        if (Transform.Position.X < 0f)
        {
            GameObject.Name = ObjectNames.Bulb1;
            C_BulbColorController.Anim1 = Anim;
            C_BulbColorController.SR1 = SR;
            RotationValue = -BulbSteps.MoonSpin;
        }
        else
        {
            GameObject.Name = ObjectNames.Bulb2;
            C_BulbColorController.SR2 = SR;
            C_BulbColorController.Anim2 = Anim;
            RotationValue = BulbSteps.MoonSpin;
        }

        MovementSpeed = BulbSteps.ClassicStartSpeed(Prefs.GetInt(PrefKeys.SelectedClassicLevel));
    }

    public override void FixedUpdate() =>
        BulbSteps.Step(Transform, SR, RB, Prefs, RotationValue, MovementSpeed, C_GameController.Paused, Time.DeltaTime);

    public override void OnTriggerEnter(Collider2D other)
    {
        var o = other.GameObject;
        if (!BulbSteps.IsWall(o) && !BulbSteps.IsFinishLine(o)) return;

        var wallColor = BulbSteps.ColorOf(o);
        if (!wallColor.Matches(SR.Color))
        {
            if (BulbSteps.VibrationOn(Prefs)) Device.Vibrate();
            C_GameController.GameOver = true;
            Instantiate(BulbSteps.Remains(SR, WhiteShatteredBall, ColoredShatteredBall), Transform.Position, System.Numerics.Quaternion.Identity);
            Destroy(GameObject);
            return;
        }

        if (!BulbSteps.IsWall(o)) return;
        MovementSpeed = BulbSteps.SpeedAfterWall(MovementSpeed, 0.11f);
        ColorController.ColorScore += 1f;
        if (!wallColor.Matches(Color.White)) C_CurrencyController.MoneyEarned += 1;
    }

    public override void OnTriggerExit(Collider2D other)
    {
        if (!BulbSteps.IsFinishLine(other.GameObject)) return;
        MovementSpeed = BulbSteps.FinishSpeed;
        if (!C_GameController.GameOver) C_GameController.LevelCompleted = true;
    }
}
