using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Menu;

/// <summary>The frame drawn around a setting while it is on; the setting is the object's name without " X".</summary>
public sealed class SettingScreenFrames : Behaviour
{
    private SpriteRenderer? SR;
    private string? setting;

    public override void Start()
    {
        SR = GameObject.GetComponent<SpriteRenderer>();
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
    }

    private static string? SettingOf(string name) => name switch
    {
        ObjectNames.ProgressBarToggle + ObjectNames.FrameSuffix => PrefKeys.ProgressBar,
        ObjectNames.Music + ObjectNames.FrameSuffix => PrefKeys.Music,
        ObjectNames.Sfx + ObjectNames.FrameSuffix => PrefKeys.Sfx,
        ObjectNames.Vibration + ObjectNames.FrameSuffix => PrefKeys.Vibration,
        _ => null,
    };
}
