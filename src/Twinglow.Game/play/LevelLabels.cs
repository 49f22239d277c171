namespace Twinglow.Game.Play;

/// <summary>What the two level controllers share: the safe level index and the label's visibility.</summary>
public static class LevelLabels
{
    /// <summary>A stored level outside the authored ones plays the nearest authored level instead of failing.</summary>
    public static int Clamp(IPreferenceStore prefs, string key, int count)
    {
        if (count == 0) throw new InvalidOperationException("No level templates are set");
        return SafePrefs.Level(prefs, key, count);
    }

    /// <summary>The level name shows only while the progress-bar setting is on.</summary>
    public static void ApplyVisibility(TextLabel label, IPreferenceStore prefs)
    {
        if (prefs.GetInt(PrefKeys.ProgressBar) != 1) label.Enabled = false;
        else if (!label.Enabled) label.Enabled = true;
    }
}
