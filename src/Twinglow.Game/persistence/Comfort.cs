namespace Twinglow.Game.Persistence;

/// <summary>The settings that make the game easier to see, hear and bear: colour assist, reduce motion and the two volumes.</summary>
public static class Comfort
{
    public const int VolumeStep = 10;
    public const int FullVolume = 100;

    /// <summary>Coloured things of play carry a pattern, so white and colour differ by shape too.</summary>
    public static bool ColourAssist(IPreferenceStore prefs) => prefs.GetInt(PrefKeys.ColourAssist) == 1;

    /// <summary>No camera shake, no glide between menu panels, softer pops.</summary>
    public static bool ReduceMotion(IPreferenceStore prefs) => prefs.GetInt(PrefKeys.ReduceMotion) == 1;

    /// <summary>The volume under its "... Volume Down" key, 0 to 100 in tens; a damaged value is brought back into range.</summary>
    public static int VolumePercent(IPreferenceStore prefs, string downKey)
    {
        int down = Math.Clamp(prefs.GetInt(downKey), 0, FullVolume);
        return FullVolume - (down + VolumeStep / 2) / VolumeStep * VolumeStep;
    }

    /// <summary>The volume as the loudness factor an audio source plays at.</summary>
    public static float Volume(IPreferenceStore prefs, string downKey) => VolumePercent(prefs, downKey) / (float)FullVolume;

    /// <summary>Moves the volume by <paramref name="steps"/> tens of percent, staying within 0 and 100.</summary>
    public static void StepVolume(IPreferenceStore prefs, string downKey, int steps)
    {
        int next = Math.Clamp(VolumePercent(prefs, downKey) + steps * VolumeStep, 0, FullVolume);
        prefs.SetInt(downKey, FullVolume - next);
    }
}
