using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Content;

namespace Twinglow.Desktop.Audio;

/// <summary>
/// Plays what the game's audio sources ask for. Each effect clip is synthesized once and given a few aliases
/// so the same effect can overlap itself. The long music track is made on a background thread and streamed
/// through a <see cref="MusicMixer"/>, which joins the relay of its sources and fades stopped ones out.
/// Without a sound device everything here is skipped and the game runs silently.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    private sealed class Clip(Sound sound, Sound[] voices)
    {
        public Sound Sound { get; } = sound;
        public Sound[] Voices { get; } = voices;
        public int Next;
    }

    private sealed class SourceState
    {
        public int PlayCount;
        public bool WasPlaying;
        public Sound Voice;
        public bool HasVoice;
        public int MusicVoice = -1;
        public float Pitch = float.NaN, Volume = float.NaN;
    }

    private const int EffectVoices = 8;
    // About 93 ms a buffer: long enough to ride out a slow frame, short enough for a prompt stop.
    private const int StreamFrames = 4096;

    private readonly Dictionary<string, Clip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, SourceState> sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();
    private readonly Task<float[]>? music;
    private readonly float[] streamChunk = new float[StreamFrames];
    private MusicMixer? mixer;
    private AudioStream stream;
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
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var aliases = new Sound[voices];
        for (int i = 0; i < voices; i++) aliases[i] = Raylib.LoadSoundAlias(sound);
        clips[name] = new Clip(sound, aliases);
    }

    public void Update(GameRuntime runtime)
    {
        if (!Enabled) return;
        if (music is { IsCompleted: true } && mixer is null) OpenMusic(music.Result);

        foreach (var source in runtime.AudioSources)
        {
            if (!sources.TryGetValue(source, out var state)) sources[source] = state = new SourceState();
            var clipName = source.Clip?.Name;
            if (clipName == Sounds.MusicTrack.Name)
            {
                if (mixer is not null) UpdateMusic(mixer, state, source);
                continue;
            }
            // A clip still being made keeps its request waiting until it is ready.
            if (clipName is null || !clips.TryGetValue(clipName, out var clip)) continue;
            if (source.PlayCount != state.PlayCount)
            {
                state.PlayCount = source.PlayCount;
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
        if (mixer is not null) FeedStream(mixer);
        if (++frame % 30 == 0) Forget();
    }

    private void OpenMusic(float[] samples)
    {
        mixer = new MusicMixer(samples, MusicSynth.LoopSeconds);
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        stream = Raylib.LoadAudioStream((uint)SoundSynth.SampleRate, 32, 1);
        FeedStream(mixer);
        Raylib.PlayAudioStream(stream);
    }

    private static void UpdateMusic(MusicMixer mixer, SourceState state, AudioSource source)
    {
        if (source.PlayCount != state.PlayCount)
        {
            state.PlayCount = source.PlayCount;
            if (state.MusicVoice >= 0) mixer.Stop(state.MusicVoice);
            state.MusicVoice = source.IsPlaying ? mixer.Start(source.Volume, source.PlaybackTime) : -1;
        }
        else if (state.MusicVoice >= 0 && !source.IsPlaying)
        {
            mixer.Stop(state.MusicVoice);
            state.MusicVoice = -1;
        }
        else if (state.MusicVoice >= 0)
        {
            mixer.SetVolume(state.MusicVoice, source.Volume);
        }
    }

    private unsafe void FeedStream(MusicMixer mixer)
    {
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(streamChunk);
            fixed (float* data = streamChunk) Raylib.UpdateAudioStream(stream, data, StreamFrames);
        }
    }

    private static void Start(SourceState state, Clip clip, AudioSource source)
    {
        var voice = clip.Voices[clip.Next];
        clip.Next = (clip.Next + 1) % clip.Voices.Length;
        state.Voice = voice;
        state.HasVoice = true;
        state.Pitch = state.Volume = float.NaN;
        Tune(state, source);
        Raylib.PlaySound(voice);
    }

    private static void Tune(SourceState state, AudioSource source)
    {
        float pitch = MathF.Max(0.05f, MathF.Abs(source.Pitch));
        float volume = Math.Clamp(source.Volume, 0f, 1f);
        if (pitch != state.Pitch) Raylib.SetSoundPitch(state.Voice, state.Pitch = pitch);
        if (volume != state.Volume) Raylib.SetSoundVolume(state.Voice, state.Volume = volume);
    }

    /// <summary>Drops sources that no longer exist, fading out the music they left playing.</summary>
    private void Forget()
    {
        gone.Clear();
        foreach (var (source, _) in sources)
            if (!source.IsAlive) gone.Add(source);
        foreach (var source in gone)
        {
            var state = sources[source];
            if (state.MusicVoice >= 0) mixer?.Stop(state.MusicVoice);
            sources.Remove(source);
        }
    }

    public void Dispose()
    {
        if (!Enabled) return;
        if (mixer is not null) Raylib.UnloadAudioStream(stream);
        foreach (var clip in clips.Values)
        {
            foreach (var v in clip.Voices) Raylib.UnloadSoundAlias(v);
            Raylib.UnloadSound(clip.Sound);
        }
        Raylib.CloseAudioDevice();
    }
}
