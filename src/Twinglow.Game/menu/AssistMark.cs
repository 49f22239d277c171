namespace Twinglow.Game.Menu;

/// <summary>
/// A small patterned swatch in the corner of a skin's preview, drawn only while colour assist is on: the preview's
/// colour is told by the mark, and the art itself stays free of the pattern.
/// </summary>
public sealed class AssistMark : Behaviour
{
    private SpriteRenderer SR { get => Need(field); set; }

    public override void Start() => SR = GameObject.Require<SpriteRenderer>();

    // The settings panel can turn colour assist on and off while the shop is in view.
    public override void Update()
    {
        bool on = SettingRows.ColourAssist.IsOn(Prefs);
        if (SR.Enabled != on) SR.Enabled = on;
    }
}
