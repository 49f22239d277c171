/*
 * Each Update compares a source's play count and playing flag with those recorded a call earlier,
 * and turns the differences into starts, stops and retuning of native voices. The constructor
 * opens the device and loads the effects; the music enters the same clip table in the first Update
 * that finds its task finished. That task only computes samples, while device calls stay with the
 * constructor, Update and Dispose.
 */
using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Content;

namespace Twinglow.Desktop;

/// <summary>
/// Plays what the game's audio sources ask for. Each clip is synthesized once and given a few aliases so
/// the same effect can overlap itself; the long music track is made on a background thread. Without a
/// sound device everything here is skipped and the game runs silently.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    private sealed class Clip(Sound sound, Sound[] voices)
    {
        public Sound Sound { get; } = sound;
        public Sound[] Voices { get; } = voices;
        /// <summary>
        /// Index of the voice Start hands out next; it wraps, so the voice handed out longest ago
        /// is reused first.
        /// </summary>
        public int Next;
    }

    private sealed class SourceState
    {
        public int PlayCount;
        public bool WasPlaying;
        public Sound Voice;
        public bool HasVoice;
        /// <summary>
        /// The values last sent to the voice. NaN differs from every number, so the next Tune sends
        /// both.
        /// </summary>
        public float Pitch = float.NaN, Volume = float.NaN;
    }

    /// <summary>
    /// The music count also identifies music: Update compares a clip's voice count with it, so the
    /// two numbers must differ.
    /// </summary>
    private const int EffectVoices = 8, MusicVoices = 2;

    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, SourceState> sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();
    private readonly Task<float[]>? music;
    private int frame;

    public AudioBackend()
    {
        Raylib.InitAudioDevice();
        Enabled = Raylib.IsAudioDeviceReady();
        if (!Enabled)
        {
            Console.Error.WriteLine("Twinglow: no sound device; running silently");
            return;
        }
        foreach (var clip in Sounds.Effects)
            Add(clip.Name, SoundSynth.Make(clip.Name, clip.Length), EffectVoices);
        float length = Sounds.MusicTrack.Length;
        music = Task.Run(() => MusicSynth.Make(length));
    }

    public bool Enabled { get; }

    private unsafe void Add(string name, float[] samples, int voices)
    {
        var pcm = SoundSynth.ToPcm(samples);
        Sound sound;
        // The array is pinned only for the load, which copies the samples into the library's own
        // buffer.
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        // Aliases share the sound's sample data but each keeps its own playback position, pitch
        // and volume.
        var aliases = new Sound[voices];
        for (int i = 0; i < voices; i++) aliases[i] = Raylib.LoadSoundAlias(sound);
        clips[name] = new Clip(sound, aliases);
    }

    public void Update(GameRuntime runtime)
    {
        if (!Enabled) return;
        // Checking for completion first keeps Result from blocking the frame.
        if (music is { IsCompleted: true } && !clips.ContainsKey(Sounds.MusicTrack.Name))
            Add(Sounds.MusicTrack.Name, music.Result, MusicVoices);

        foreach (var source in runtime.AudioSources)
        {
            if (!sources.TryGetValue(source, out var state)) sources[source] = state = new SourceState();
            var clipName = source.Clip?.Name;
            // A clip still being made keeps its request waiting until it is ready.
            if (clipName is null || !clips.TryGetValue(clipName, out var clip)) continue;
            // A count that moves from 3 to 5 between two calls starts one voice, not two.
            if (source.PlayCount != state.PlayCount)
            {
                state.PlayCount = source.PlayCount;
                // Restarted music silences its earlier voice, while an effect's earlier voices
                // ring on beneath the new one.
                if (state.HasVoice && state.WasPlaying && clip.Voices.Length == MusicVoices) Raylib.StopSound(state.Voice);
                if (source.IsPlaying) Start(state, clip, source);
            }
            else if (state.WasPlaying && !source.IsPlaying && state.HasVoice)
            {
                Raylib.StopSound(state.Voice);
            }
            else if (source.IsPlaying && state.HasVoice)
            {
                Tune(state, source);
            }
            state.WasPlaying = source.IsPlaying;
        }
        if (++frame % 30 == 0) Forget();
    }

    private static void Start(SourceState state, Clip clip, AudioSource source)
    {
        var voice = clip.Voices[clip.Next];
        // With 8 voices, index 7 is followed by 0, so a ninth play takes the first voice again.
        clip.Next = (clip.Next + 1) % clip.Voices.Length;
        state.Voice = voice;
        state.HasVoice = true;
        // A reused voice still has its previous pitch and volume, so both are sent again, before
        // the sound starts.
        state.Pitch = state.Volume = float.NaN;
        Tune(state, source);
        Raylib.PlaySound(voice);
    }

    private static void Tune(SourceState state, AudioSource source)
    {
        // A pitch of -1.5 plays forwards at 1.5, and 0 becomes 0.05.
        float pitch = MathF.Max(0.05f, MathF.Abs(source.Pitch));
        float volume = Math.Clamp(source.Volume, 0f, 1f);
        if (pitch != state.Pitch) Raylib.SetSoundPitch(state.Voice, state.Pitch = pitch);
        if (volume != state.Volume) Raylib.SetSoundVolume(state.Voice, state.Volume = volume);
    }

    /// <summary>Drops sources that no longer exist, silencing long voices (music) they left playing.</summary>
    private void Forget()
    {
        gone.Clear();
        foreach (var (source, _) in sources)
            if (!source.IsAlive) gone.Add(source);
        foreach (var source in gone)
        {
            var state = sources[source];
            if (state.HasVoice && source.Clip?.Name == Sounds.MusicTrack.Name) Raylib.StopSound(state.Voice);
            sources.Remove(source);
        }
    }

    public void Dispose()
    {
        if (!Enabled) return;
        foreach (var clip in clips.Values)
        {
            // Aliases go first because they refer to sample data that unloading the sound frees.
            foreach (var v in clip.Voices) Raylib.UnloadSoundAlias(v);
            Raylib.UnloadSound(clip.Sound);
        }
        Raylib.CloseAudioDevice();
    }
}
