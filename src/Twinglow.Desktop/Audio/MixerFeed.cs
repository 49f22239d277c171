using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Persistence;

namespace Twinglow.Desktop.Audio;

/// <summary>
/// Tells a <see cref="Mixer"/>, once a frame, what the game's audio sources ask for: an effect voice per play,
/// the music relay while any music source plays, and both buses at the player's volumes and switches as the
/// preferences hold them. The sources' own volumes are the game's report of the same settings and are not applied
/// again. An effect plays out its whole clip, however soon the game's clock says it is over.
/// </summary>
public sealed class MixerFeed
{
    private sealed class SourceState
    {
        public int PlayCount;
        public VoiceId Voice = VoiceId.None;
    }

    // A scene load replaces the music sources; the relay runs on over the frames in which none plays yet,
    // however long the load itself took.
    private const int MusicGraceFrames = 3;

    private readonly Mixer mixer;
    private readonly Dictionary<string, int> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, SourceState> sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> gone = new();
    private bool levelsSet;
    private int framesWithoutMusic;
    private int frame;

    /// <summary>Makes every effect of the game and adds it to <paramref name="mixer"/>.</summary>
    public MixerFeed(Mixer mixer)
    {
        this.mixer = mixer;
        foreach (var clip in Sounds.Effects)
            clips[clip.Name] = mixer.AddEffect(SoundSynth.Make(clip.Name, clip.Length), VoiceLimit(clip));
    }

    /// <summary>How many voices of one effect sound at once: the oldest gives way, so a burst cannot pile up.</summary>
    private static int VoiceLimit(AudioClip clip) =>
        clip == Sounds.WallHit || clip == Sounds.Tap || clip == Sounds.Click ? 3 : 2;

    /// <summary>Reads the frame's sources and preferences into the mixer; the caller holds the mixer's lock.</summary>
    public void Update(GameRuntime runtime)
    {
        SetLevels(runtime.Prefs);
        bool musicWanted = false;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var all = runtime.AudioSources;
        for (int i = 0; i < all.Count; i++)
        {
            var source = all[i];
            if (!sources.TryGetValue(source, out var state)) sources[source] = state = new SourceState();
            var clipName = source.Clip?.Name;
            if (clipName == Sounds.MusicTrack.Name)
            {
                musicWanted |= source.IsAlive && source.IsPlaying;
                continue;
            }
            if (clipName is null || !clips.TryGetValue(clipName, out var clip)) continue;
            if (source.PlayCount != state.PlayCount)
            {
                state.PlayCount = source.PlayCount;
                if (source.IsPlaying) state.Voice = mixer.Play(clip, source.Pitch);
            }
            else if (source.IsPlaying)
            {
                mixer.SetPitch(state.Voice, source.Pitch);
            }
        }
        FollowMusic(musicWanted);
        if (++frame % 30 == 0) Forget();
    }

    private void SetLevels(IPreferenceStore prefs)
    {
        float effects = prefs.GetInt(PrefKeys.Sfx) == 1 ? Comfort.Volume(prefs, PrefKeys.SfxVolumeDown) : 0f;
        float music = prefs.GetInt(PrefKeys.Music) == 1 ? Comfort.Volume(prefs, PrefKeys.MusicVolumeDown) : 0f;
        if (levelsSet) mixer.SetBusLevels(effects, music);
        else mixer.JumpBusLevels(effects, music);
        levelsSet = true;
    }

    private void FollowMusic(bool wanted)
    {
        if (wanted)
        {
            framesWithoutMusic = 0;
            mixer.StartMusic();
        }
        else if (mixer.MusicRelayRunning && ++framesWithoutMusic > MusicGraceFrames)
        {
            mixer.StopMusic();
        }
    }

    /// <summary>Drops the sources that no longer exist; the sounds they started play on.</summary>
    private void Forget()
    {
        gone.Clear();
        foreach (var (source, _) in sources)
            if (!source.IsAlive) gone.Add(source);
        foreach (var source in gone) sources.Remove(source);
    }
}
