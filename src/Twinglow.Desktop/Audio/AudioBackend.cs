using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Content;

namespace Twinglow.Desktop.Audio;

/// <summary>
/// Plays the game's sound: a <see cref="MixerFeed"/> hands the frame's requests to one <see cref="Mixer"/>,
/// and the sound device pulls the mix on its own thread as it needs it, so a slow frame cannot leave it empty.
/// The music track is made on a background thread and given to the mixer when ready; the relay waits for it.
/// Without a sound device everything here is skipped and the game runs silently.
/// </summary>
public sealed class AudioBackend : IDisposable
{
    // The mixer the device's thread pulls from; one sound device per process.
    private static Mixer? pulled;

    private readonly Mixer mixer = new();
    private readonly MixerFeed? feed;
    private readonly Task<float[]>? music;
    private readonly AudioStream stream;
    private bool musicGiven;

    public unsafe AudioBackend()
    {
        Raylib.InitAudioDevice();
        Enabled = Raylib.IsAudioDeviceReady();
        if (!Enabled)
        {
            Console.Error.WriteLine("Twinglow: no sound device; running silently");
            return;
        }
        feed = new MixerFeed(mixer);
        float length = Sounds.MusicTrack.Length;
        music = Task.Run(() => MusicSynth.Make(length));
        stream = Raylib.LoadAudioStream((uint)SoundSynth.SampleRate, 32, 1);
        pulled = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public bool Enabled { get; }

    public void Update(GameRuntime runtime)
    {
        if (feed is null) return;
        lock (mixer)
        {
            if (!musicGiven && music is { IsCompleted: true })
            {
                mixer.SetMusic(music.Result, MusicSynth.LoopSamples);
                musicGiven = true;
            }
            feed.Update(runtime);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (pulled is not { } from)
        {
            output.Clear();
            return;
        }
        lock (from) from.Mix(output);
    }

    public void Dispose()
    {
        if (!Enabled) return;
        Raylib.UnloadAudioStream(stream);
        pulled = null;
        Raylib.CloseAudioDevice();
    }
}
