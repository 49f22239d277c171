namespace Twinglow.Engine;

/// <summary>
/// Plays a clip. The playback position advances with game time whether or not a sound device exists;
/// the host watches <see cref="PlayCount"/> and <see cref="IsPlaying"/> to make the actual sound.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The clip to play; without one, <see cref="Play"/> starts nothing.</summary>
    public AudioClip? Clip { get; set; }
    /// <summary>Playback speed factor; the position advances by its absolute value.</summary>
    public float Pitch { get; set; } = 1f;
    /// <summary>Loudness factor the game sets for the clip; a host may instead apply the player's volumes from the preferences.</summary>
    public float Volume { get; set; } = 1f;
    /// <summary>Whether playback starts over at the end of the clip instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends or <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Increases at every <see cref="Play"/>, so the host can tell a restart.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        PlaybackTime = 0f;
        IsPlaying = Clip is not null;
        PlayCount++;
    }

    /// <summary>Stops playback and rewinds to the start.</summary>
    public void Stop()
    {
        IsPlaying = false;
        PlaybackTime = 0f;
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying || Clip is null) return;
        PlaybackTime += dt * MathF.Abs(Pitch);
        if (PlaybackTime < Clip.Length) return;
        if (Loop && Clip.Length > 0f) PlaybackTime %= Clip.Length;
        else { IsPlaying = false; PlaybackTime = 0f; }
    }
}
