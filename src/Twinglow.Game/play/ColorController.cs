namespace Twinglow.Game.Play;

/// <summary>
/// Owns the palette colour: restarts it each run, moves to the next entry as walls are passed and blends
/// towards that entry every physics step.
/// </summary>
public sealed class ColorController : Behaviour
{
    /// <summary>Fraction of the remaining difference covered per second of blending.</summary>
    public const float BlendRate = 0.5f;

    public Color[] Colors { get => Need(field); set; }
    public static Color CurrentColor;
    public static float ColorScore;
    private int colorScoreBarrier;
    private int currentColorNumber;
    private Color nextColor;
    public ParticleSystem PS { get => Need(field); set; }

    public override void Awake()
    {
        if (Colors.Length == 0) throw new InvalidOperationException($"ColorController on \"{GameObject.Name}\": Colors is empty; the palette needs at least one colour");
    }

    public void SetColor()
    {
        ColorScore = 0f;
        colorScoreBarrier = 5;
        nextColor = Colors[currentColorNumber];
        CurrentColor = Colors[currentColorNumber];
    }

    public override void FixedUpdate()
    {
        if (ColorScore > colorScoreBarrier)
        {
            colorScoreBarrier += 10;
            currentColorNumber = currentColorNumber == Colors.Length - 1 ? 0 : currentColorNumber + 1;
            nextColor = Colors[currentColorNumber];
        }

        CurrentColor = Blend(CurrentColor, nextColor, Time.DeltaTime);
        PS.StartColor = ParticleColor.Between(CurrentColor, Color.White);
    }

    /// <summary>One blend step; the factor is clamped, so a long step lands on the target and never overshoots.</summary>
    public static Color Blend(Color current, Color target, float deltaTime) => Color.Lerp(current, target, deltaTime * BlendRate);
}
