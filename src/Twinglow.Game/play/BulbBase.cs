namespace Twinglow.Game.Play;

/// <summary>
/// A bulb of the mode: named after its side, it rises at the mode's shared speed, follows the palette and passes
/// or shatters on contact with a wall and, where runs end at a finish line, with the finish line.
/// </summary>
public abstract class BulbBase<TMode> : Behaviour where TMode : IMode
{
    /// <summary>The speed with which a bulb leaves the finish line.</summary>
    public const float FinishSpeed = 20f;

    /// <summary>Spin factor of the "Moon" skin; the left bulb turns the other way.</summary>
    public const float MoonSpin = 25f;

    public static float MovementSpeed;

    private SpriteRenderer SR { get => Need(field); set; }
    private Rigidbody2D RB { get => Need(field); set; }
    private Animator Anim { get => Need(field); set; }
    private float rotationValue;
    public Template WhiteShatteredBall { get => Need(field); set; }
    public Template ColoredShatteredBall { get => Need(field); set; }

    private static ModeRules Rules => TMode.Rules;

    /// <summary>The run's coin counter that a passed coloured wall adds to.</summary>
    protected virtual ref int Coins => ref CurrencyControllerBase<TMode>.MoneyEarned;

    public override void Awake()
    {
        SR = GameObject.Require<SpriteRenderer>();
        RB = GameObject.Require<Rigidbody2D>();
        Anim = GameObject.Require<Animator>();
        LookUpExtras();
        TakeSide();
        // A level's bulbs set their own start speed; arcade's is set by its run controller.
        if (Rules.CompletesLevels) MovementSpeed = Rules.StartSpeed(SafePrefs.Count(Prefs, Rules.SelectedLevelKey));
    }

    /// <summary>Handles of the mode's own, looked up before the bulb is named.</summary>
    protected virtual void LookUpExtras() { }

    /// <summary>After a wall is passed, for what the mode adds to it.</summary>
    protected virtual void OnWallPassed() { }

    /// <summary>Names the bulb after its side and hands its sprite and animator to that side's tap-control handles.</summary>
    private void TakeSide()
    {
        if (Transform.Position.X < 0f)
        {
            GameObject.Name = ObjectNames.Bulb1;
            BulbColorControllerBase<TMode>.Anim1 = Anim;
            BulbColorControllerBase<TMode>.SR1 = SR;
            rotationValue = -MoonSpin;
            return;
        }
        GameObject.Name = ObjectNames.Bulb2;
        BulbColorControllerBase<TMode>.SR2 = SR;
        BulbColorControllerBase<TMode>.Anim2 = Anim;
        rotationValue = MoonSpin;
    }

    /// <summary>Spin (Moon skin only), follow the palette unless white, then rise or hold still.</summary>
    public override void FixedUpdate()
    {
        if (Prefs.GetString(PrefKeys.Skin) == Skins.Moon) Transform.RotateZ(rotationValue * MovementSpeed * Time.DeltaTime);
        if (!SR.Color.Matches(Color.White)) SR.Color = ColorController.CurrentColor;
        RB.Velocity = GameControllerBase<TMode>.Paused ? Vector2.Zero : new Vector2(0f, MovementSpeed);
    }

    public override void OnTriggerEnter(Collider2D other)
    {
        var o = other.GameObject;
        bool wall = o.Tag == GameTags.Wall;
        if (!wall && !IsFinishLine(o)) return;

        var wallColor = o.Require<SpriteRenderer>().Color;
        if (!wallColor.Matches(SR.Color))
        {
            Shatter();
            return;
        }
        if (!wall) return;

        // The speed test comes before the addition, so the speed may end one increment above the top.
        if (MovementSpeed < ModeRules.TopSpeed) MovementSpeed += Rules.SpeedPerWall;
        ColorController.ColorScore += 1f;
        if (!wallColor.Matches(Color.White)) Coins = Saturating.Add(Coins, Rules.CoinsPerColoredWall);
        if (!GameControllerBase<TMode>.GameOver) RunTally.Walls++;
        OnWallPassed();
    }

    /// <summary>Leaving the finish line: full speed away, and the level counts as completed unless the run was lost.</summary>
    public override void OnTriggerExit(Collider2D other)
    {
        if (!IsFinishLine(other.GameObject)) return;
        MovementSpeed = FinishSpeed;
        if (!GameControllerBase<TMode>.GameOver) LevelGameControllerBase<TMode>.LevelCompleted = true;
    }

    /// <summary>A wall or finish line of another colour ends the run: a buzz (if allowed), game over and the remains.</summary>
    private void Shatter()
    {
        if (Prefs.GetInt(PrefKeys.Vibration) == 1) Device.Vibrate();
        // The shatter that loses the run counts, not the other bulb's after it.
        if (!GameControllerBase<TMode>.GameOver) RunTally.Shatters++;
        GameControllerBase<TMode>.GameOver = true;
        var remains = SR.Color.Matches(Color.White) ? WhiteShatteredBall : ColoredShatteredBall;
        Instantiate(remains, Transform.Position, Quaternion.Identity);
        Destroy(GameObject);
    }

    private static bool IsFinishLine(GameObject other) => Rules.CompletesLevels && other.Name == ObjectNames.FinishLine;
}
