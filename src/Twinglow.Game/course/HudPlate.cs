namespace Twinglow.Game.Course;

/// <summary>Shows a text's plate only while the text itself is drawn (the level name hides with the progress bar).</summary>
public sealed class HudPlate : Behaviour
{
    public SpriteRenderer Plate { get => Need(field); set; }
    private TextLabel Text { get => Need(field); set; }

    public override void Start() => Text = GameObject.Require<TextLabel>();

    public override void LateUpdate()
    {
        bool shown = Text.Enabled && Text.Text.Length > 0;
        if (Plate.Enabled != shown) Plate.Enabled = shown;
    }
}
