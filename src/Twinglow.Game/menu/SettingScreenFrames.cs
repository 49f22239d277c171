namespace Twinglow.Game.Menu;

/// <summary>
/// The lit switch of a setting, drawn while it is on; the setting is the object's name without " X". A label on the
/// switch says "ON" or "OFF", so the state does not rest on the colour alone.
/// </summary>
public sealed class SettingScreenFrames : Behaviour
{
    public const string OnText = "ON";
    public const string OffText = "OFF";

    /// <summary>The label's colour on the lit switch and on the dark one.</summary>
    public Color OnInk { get; set; } = Color.White;
    public Color OffInk { get; set; } = Color.White;

    private SpriteRenderer? SR { get; set; }
    private TextLabel? state;
    private SettingRow? setting;

    public override void Start()
    {
        SR = GameObject.GetComponent<SpriteRenderer>();
        state = GameObject.GetComponent<TextLabel>();
        setting = SettingOf(GameObject.Name);
        if (setting is not null && SR is null)
            throw new InvalidOperationException($"Setting frame \"{GameObject.Name}\" has no SpriteRenderer");
    }

    public override void Update()
    {
        if (setting is null || SR is null) return;
        int value = setting.Stored(Prefs);
        if (value == 0) SR.Enabled = false;
        else if (value == 1) SR.Enabled = true;
        if (state is null) return;
        state.Text = SR.Enabled ? OnText : OffText;
        state.Color = SR.Enabled ? OnInk : OffInk;
    }

    private static SettingRow? SettingOf(string name) =>
        name.EndsWith(ObjectNames.FrameSuffix, StringComparison.Ordinal) ? SettingRows.Toggle(name[..^ObjectNames.FrameSuffix.Length]) : null;
}
