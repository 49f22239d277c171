namespace Twinglow.Game.Menu;

/// <summary>
/// What the first start writes, whichever scene it starts in: the settings' defaults, the default skin owned and
/// worn, the day the daily reward counts from, and the mark that it is done.
/// </summary>
public static class FirstLaunch
{
    public static void Apply(IPreferenceStore prefs, IClock clock)
    {
        if (prefs.GetInt(PrefKeys.GameBooted) != 0) return;
        foreach (var setting in SettingRows.FirstLaunch) prefs.SetInt(setting.Key, setting.Default ? 1 : 0);
        prefs.SetString(PrefKeys.Skin, Skins.Default);
        prefs.SetString(PrefKeys.Particle, Skins.Default);
        prefs.SetString(PrefKeys.EquippedSkin, Skins.Default);
        prefs.SetInt(PrefKeys.DefaultBought, 1);
        prefs.SetInt(PrefKeys.LastSeenDay, clock.Today.DayOfYear - 1);
        prefs.SetInt(PrefKeys.GameBooted, 1);
    }
}
