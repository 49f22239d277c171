namespace Twinglow.Game.Play;

/// <summary>An arcade bulb: like the level bulbs, but walls only, a score per wall and no finish line.</summary>
public sealed class A_Bulb : BulbBase<ArcadeMode>
{
    private SpriteRenderer SR { get => Need(field); set; }
    private Rigidbody2D RB { get => Need(field); set; }
    private Animator Anim { get => Need(field); set; }
    private float RotationValue;
    public Template WhiteShatteredBall { get => Need(field); set; }
    public Template ColoredShatteredBall { get => Need(field); set; }
    private TextLabel ScoreText { get => Need(field); set; }
    private Animator ScoreAnim { get => Need(field); set; }

    public override void Awake()
    {
        SR = GameObject.Require<SpriteRenderer>();
        RB = GameObject.Require<Rigidbody2D>();
        Anim = GameObject.Require<Animator>();

        var score = Find(ObjectNames.Score)
            ?? throw new InvalidOperationException($"A_Bulb needs a scene object named \"{ObjectNames.Score}\" for the score label");
        ScoreText = score.Require<TextLabel>();
        ScoreAnim = score.Require<Animator>();
        ScoreText.Text = A_ScoreController.Score.ToString(CultureInfo.InvariantCulture);

        RotationValue = BulbSteps.TakeSide(GameObject, SR, Anim,
            ref A_BulbColorController.SR1, ref A_BulbColorController.Anim1, ref A_BulbColorController.SR2, ref A_BulbColorController.Anim2);
    }

    public override void FixedUpdate() =>
        BulbSteps.Step(Transform, SR, RB, Prefs, RotationValue, MovementSpeed, A_GameController.Paused, Time.DeltaTime);

    public override void OnTriggerEnter(Collider2D other)
    {
        var o = other.GameObject;
        if (!BulbSteps.IsWall(o)) return;

        var wallColor = BulbSteps.ColorOf(o);
        if (BulbSteps.Shatters(wallColor, SR, Prefs, Device, ref A_GameController.GameOver))
        {
            Instantiate(BulbSteps.Remains(SR, WhiteShatteredBall, ColoredShatteredBall), Transform.Position, System.Numerics.Quaternion.Identity);
            Destroy(GameObject);
            return;
        }

        BulbSteps.PassWall(wallColor, 0.02f, ref MovementSpeed, ref CurrencyController.MoneyEarned);

        if (A_GameController.GameOver) return;
        A_ScoreController.Score = Saturating.Add(A_ScoreController.Score, 1);
        ScoreAnim.SetTrigger(AnimatorTriggers.Pop);
        ScoreText.Text = A_ScoreController.Score.ToString(CultureInfo.InvariantCulture);
    }
}
