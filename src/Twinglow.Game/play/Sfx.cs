namespace Twinglow.Game.Play;

/// <summary>Sound effects play only while "SFX" reads exactly 1, each at a random pitch and at the player's effects volume.</summary>
public static class Sfx
{
    public static void Play(AudioSource? source, IPreferenceStore prefs, IRandomSource random, float minPitch, float maxPitch)
    {
        if (prefs.GetInt(PrefKeys.Sfx) != 1 || source is null) return;
        source.Pitch = random.Float(minPitch, maxPitch);
        source.Volume = Comfort.Volume(prefs, PrefKeys.SfxVolumeDown);
        source.Play();
    }
}
