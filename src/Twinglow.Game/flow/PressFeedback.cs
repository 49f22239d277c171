namespace Twinglow.Game.Flow;

/// <summary>What every pressed button does first: the "Pop" trigger and, with sound on, a click at a pitch from 1.2 to 2.5.</summary>
public static class PressFeedback
{
    public const float MinPitch = 1.2f;
    public const float MaxPitch = 2.5f;

    /// <summary>How long a pressed button shows its feedback before it acts.</summary>
    public const float ActDelay = 0.3f;

    public static void Give(Animator? anim, AudioSource? sound, IPreferenceStore prefs, IRandomSource random, string trigger = AnimatorTriggers.Pop)
    {
        anim?.SetTrigger(trigger);
        Sfx.Play(sound, prefs, random, MinPitch, MaxPitch);
    }
}
