namespace Twinglow.Desktop.Audio;

/// <summary>One effect voice of the <see cref="Mixer"/>; the generation tells a reused voice from the one asked about.</summary>
public readonly record struct VoiceId(int Slot, int Generation)
{
    /// <summary>No voice: the sound was not started.</summary>
    public static readonly VoiceId None = new(-1, 0);
}
