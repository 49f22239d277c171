namespace Twinglow.Game.Course;

/// <summary>
/// The word over a finish line, in the line's own colour: white over a white line, the palette colour over a
/// coloured one, and fading with it once the bulbs are through.
/// </summary>
public sealed class FinishLabel : Behaviour
{
    private SpriteRenderer Line { get => Need(field); set; }
    private TextLabel Text { get => Need(field); set; }

    public override void Start()
    {
        Line = (Transform.Parent ?? throw new InvalidOperationException("A finish label belongs on a finish line")).GameObject.Require<SpriteRenderer>();
        Text = GameObject.Require<TextLabel>();
        Text.Color = Line.Color;
    }

    public override void FixedUpdate() => Text.Color = Line.Color;
}
