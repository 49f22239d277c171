namespace Twinglow.Desktop.Audio;

/// <summary>
/// Mixes the music sources into one stream, sample by sample. A source that starts while another is past the
/// loop point starts where the loop would have restarted, so the relay of two sources joins without a seam;
/// a stopped source fades over a few milliseconds instead of being cut mid-wave.
/// </summary>
public sealed class MusicMixer
{
    /// <summary>Samples over which a voice fades in or out: 8 ms.</summary>
    public const int RampSamples = SoundSynth.SampleRate / 125;

    private const int VoiceCount = 4;
    private const float GainStep = 1f / RampSamples;
    // The game's own clock decides when the relay starts; it may run a little ahead of or behind the sound.
    private const long AlignWindow = SoundSynth.SampleRate / 2;

    private struct Voice
    {
        public bool Active;
        public bool Stopping;
        public long Position;
        public float Gain;
        public float Volume;
    }

    private readonly float[] clip;
    private readonly long loop;
    private readonly Voice[] voices = new Voice[VoiceCount];

    public MusicMixer(float[] clip, float loopSeconds)
    {
        this.clip = clip;
        loop = (long)Math.Round(loopSeconds * SoundSynth.SampleRate);
    }

    public bool IsSounding(int voice) => voices[voice].Active;

    /// <summary>Starts a free voice <paramref name="from"/> seconds into the clip (a source whose request waited
    /// for the clip) and returns it, or -1 when every voice is busy. A voice started while another is near its
    /// loop point is lined up with it instead: it may begin a little way in, or wait a little.</summary>
    public int Start(float volume, float from = 0f)
    {
        long at = (long)(Math.Max(0f, from) * SoundSynth.SampleRate);
        for (int i = 0; i < VoiceCount; i++)
        {
            long past = voices[i].Position - loop;
            if (voices[i].Active && !voices[i].Stopping && Math.Abs(past) <= AlignWindow) at = past;
        }
        for (int i = 0; i < VoiceCount; i++)
        {
            if (voices[i].Active) continue;
            voices[i] = new Voice { Active = true, Position = at, Gain = at <= 0 ? Math.Clamp(volume, 0f, 1f) : 0f, Volume = Math.Clamp(volume, 0f, 1f) };
            return i;
        }
        return -1;
    }

    public void SetVolume(int voice, float volume) => voices[voice].Volume = Math.Clamp(volume, 0f, 1f);

    /// <summary>Fades the voice out over <see cref="RampSamples"/>; it frees itself when silent.</summary>
    public void Stop(int voice)
    {
        if (voices[voice].Active) voices[voice].Stopping = true;
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        for (int v = 0; v < VoiceCount; v++)
        {
            ref var voice = ref voices[v];
            if (!voice.Active) continue;
            for (int i = 0; i < output.Length; i++)
            {
                float target = voice.Stopping ? 0f : voice.Volume;
                if (voice.Gain < target) voice.Gain = MathF.Min(target, voice.Gain + GainStep);
                else if (voice.Gain > target) voice.Gain = MathF.Max(target, voice.Gain - GainStep);
                if (voice.Stopping && voice.Gain <= 0f)
                {
                    voice.Active = false;
                    break;
                }
                long p = voice.Position++;
                if (p >= 0 && p < clip.Length) output[i] += clip[p] * voice.Gain;
            }
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }
}
