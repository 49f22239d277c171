/*
 * Start resolves the object's name to a preference key, and Update polls that key but redraws the
 * label and segments only when the percent changes; without a matching row it does nothing.
 */
namespace Twinglow.Game.Menu;

/// <summary>A volume row ("Music Volume", "SFX Volume"): lights one segment per ten percent and shows the percent.</summary>
public sealed class SettingScreenVolumes : Behaviour
{
    private static readonly string[] PercentTexts = Percents();

    public SpriteRenderer[] Segments { get; set; } = [];
    public TextLabel Level { get => Need(field); set; }
    public Color Lit { get; set; } = Color.White;
    public Color Unlit { get; set; } = Color.White;

    private string? key;
    /// <summary>
    /// Outside 0 to 100, so the first Update draws even at 0%.
    /// </summary>
    private int shown = -1;

    public override void Start() => key = SettingRows.Volume(GameObject.Name)?.Key;

    public override void Update()
    {
        if (key is null) return;
        int percent = Comfort.VolumePercent(Prefs, key);
        if (percent == shown) return;
        shown = percent;
        Level.Text = PercentTexts[percent / Comfort.VolumeStep];
        // At 70% this is 7, lighting segments 0 to 6.
        int lit = percent / Comfort.VolumeStep;
        for (int i = 0; i < Segments.Length; i++) Segments[i].Color = i < lit ? Lit : Unlit;
    }

    private static string[] Percents()
    {
        // The extra entry is for 0%: 100 / 10 + 1 = 11 texts, indexed 0 to 10.
        var texts = new string[Comfort.FullVolume / Comfort.VolumeStep + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = $"{i * Comfort.VolumeStep}%";
        return texts;
    }
}
