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

    private SpriteRenderer? SR;
    private TextLabel? State;
    private string? setting;

    public override void Start()
    {
        SR = GameObject.GetComponent<SpriteRenderer>();
        State = GameObject.GetComponent<TextLabel>();
        setting = SettingOf(GameObject.Name);
        if (setting is not null && SR is null)
            throw new InvalidOperationException($"Setting frame \"{GameObject.Name}\" has no SpriteRenderer");
    }

    public override void Update()
    {
        if (setting is null || SR is null) return;
        int value = Prefs.GetInt(setting);
        if (value == 0) SR.Enabled = false;
        else if (value == 1) SR.Enabled = true;
        if (State is null) return;
        State.Text = SR.Enabled ? OnText : OffText;
        State.Color = SR.Enabled ? OnInk : OffInk;
    }

    private static string? SettingOf(string name) => name switch
    {
        ObjectNames.ProgressBarToggle + ObjectNames.FrameSuffix => PrefKeys.ProgressBar,
        ObjectNames.Music + ObjectNames.FrameSuffix => PrefKeys.Music,
        ObjectNames.Sfx + ObjectNames.FrameSuffix => PrefKeys.Sfx,
        ObjectNames.Vibration + ObjectNames.FrameSuffix => PrefKeys.Vibration,
        ObjectNames.ColourAssist + ObjectNames.FrameSuffix => PrefKeys.ColourAssist,
        ObjectNames.ReduceMotion + ObjectNames.FrameSuffix => PrefKeys.ReduceMotion,
        _ => null,
    };
}
