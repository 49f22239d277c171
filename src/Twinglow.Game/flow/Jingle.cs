namespace Twinglow.Game.Flow;

/// <summary>The celebration sounds: played as authored, at their own pitch, while "SFX" reads 1.</summary>
public static class Jingle
{
    // No random pitch: a tune that changes key every time sounds wrong, and no draw is taken from the game's numbers.
    public static void Play(AudioSource? sound, IPreferenceStore prefs)
    {
        if (sound is null || prefs.GetInt(PrefKeys.Sfx) != 1) return;
        sound.Pitch = 1f;
        sound.Play();
    }
}
