namespace Twinglow.Desktop.Audio;

/// <summary>
/// Mixes every sound of the game into one mono stream, sample by sample, on the sound device's clock.
/// Effects play on the effects bus and the music relay on the music bus; each bus carries the player's volume
/// and on/off switch, so no sound is heard past them. An effect plays to the end of its clip, where its own
/// release has brought it to silence; a voice that must stop early fades out over <see cref="FadeSamples"/>.
/// The music relay starts each copy of the clip exactly one loop after the one before, counted in samples.
/// The master leaves headroom and rounds off peaks, so overlapping sounds never reach full scale.
/// It does no locking of its own: whoever shares it between the game's thread and the device's locks it.
/// </summary>
public sealed class Mixer
{
    /// <summary>Samples over which an early stop fades out: 6 ms.</summary>
    public const int FadeSamples = SoundSynth.SampleRate * 6 / 1000;

    /// <summary>Gain of the mix before the soft clip.</summary>
    public const float Headroom = 0.7f;

    /// <summary>The level the soft clip approaches but never reaches.</summary>
    public const float Ceiling = 0.97f;

    /// <summary>Below this the master passes samples unchanged, so volumes keep their exact ratios.</summary>
    public const float Knee = 0.55f;

    /// <summary>
    /// The effects' loudness (RMS over about 50 ms, before their bus) above which they are turned down together,
    /// by <see cref="CrowdRatio"/>: a crowd of effects rises only a little over one, and the music stays audible.
    /// Measured before the bus, it turns them down alike at every volume.
    /// </summary>
    public const float CrowdLevel = 0.12f;

    /// <summary>How much less the effects rise over <see cref="CrowdLevel"/> than they would.</summary>
    public const float CrowdRatio = 3f;

    private const int EffectVoiceCount = 32;
    private const int MusicVoiceCount = 3;
    private const int Block = 1024;
    // A bus follows a new level over 10 ms; the crowd gain falls within 5 ms and recovers over about 0.4 s.
    private const float BusStep = 100f / SoundSynth.SampleRate;
    private const float CrowdFall = 200f / SoundSynth.SampleRate;
    private const float CrowdRise = 2.5f / SoundSynth.SampleRate;
    private const float CrowdListen = 20f / SoundSynth.SampleRate;

    private struct EffectVoice
    {
        public bool Active;
        public bool Stopping;
        public int Clip;
        public int Generation;
        public long Started;
        public double Position;
        public double Step;
        public float Fade;
    }

    private struct MusicVoice
    {
        public bool Active;
        public bool Stopping;
        public bool Leads;
        public int Position;
        public float Fade;
    }

    private readonly List<float[]> clips = new();
    private readonly List<int> limits = new();
    private readonly EffectVoice[] effects = new EffectVoice[EffectVoiceCount];
    private readonly MusicVoice[] music = new MusicVoice[MusicVoiceCount];
    private readonly float[] effectsBlock = new float[Block];
    private readonly float[] musicBlock = new float[Block];
    private float[]? musicClip;
    private int loop;
    private bool relay;
    private float effectsTarget = 1f, musicTarget = 1f;
    private float effectsGain = 1f, musicGain = 1f, crowdGain = 1f, crowdPower;

    /// <summary>Samples mixed so far: the clock everything here is timed on.</summary>
    public long Clock { get; private set; }

    /// <summary>True while the music relay runs (its copies may still be silent while the clip is being made).</summary>
    public bool MusicRelayRunning => relay;

    /// <summary>Adds an effect clip that at most <paramref name="voiceLimit"/> voices play at once; returns its number.</summary>
    public int AddEffect(float[] samples, int voiceLimit)
    {
        clips.Add(samples);
        limits.Add(Math.Max(1, voiceLimit));
        return clips.Count - 1;
    }

    /// <summary>Gives the relay its clip: a loop of <paramref name="loopSamples"/> followed by a tail that rings under the next copy.</summary>
    public void SetMusic(float[] clip, int loopSamples)
    {
        musicClip = clip;
        loop = Math.Max(1, loopSamples);
        if (relay && !AnyMusicSounding()) StartCopy(0);
    }

    /// <summary>Sets the levels the buses move to: the player's volume, or 0 while the switch is off.</summary>
    public void SetBusLevels(float effectsLevel, float musicLevel)
    {
        effectsTarget = Math.Clamp(effectsLevel, 0f, 1f);
        musicTarget = Math.Clamp(musicLevel, 0f, 1f);
    }

    /// <summary>Sets both buses at once, without the glide (for a first setting, before anything is heard).</summary>
    public void JumpBusLevels(float effectsLevel, float musicLevel)
    {
        SetBusLevels(effectsLevel, musicLevel);
        effectsGain = effectsTarget;
        musicGain = musicTarget;
    }

    /// <summary>
    /// Starts effect <paramref name="clip"/> at <paramref name="pitch"/> times its speed. When the clip already
    /// sounds on as many voices as it may, its oldest voice fades out for it.
    /// </summary>
    public VoiceId Play(int clip, float pitch)
    {
        int sounding = 0, oldest = -1;
        for (int v = 0; v < EffectVoiceCount; v++)
        {
            ref var voice = ref effects[v];
            if (!voice.Active || voice.Stopping || voice.Clip != clip) continue;
            sounding++;
            if (oldest < 0 || voice.Started < effects[oldest].Started) oldest = v;
        }
        if (sounding >= limits[clip]) effects[oldest].Stopping = true;
        for (int v = 0; v < EffectVoiceCount; v++)
        {
            ref var voice = ref effects[v];
            if (voice.Active) continue;
            voice = new EffectVoice
            {
                Active = true, Clip = clip, Generation = voice.Generation + 1, Started = Clock, Step = Speed(pitch), Fade = 1f,
            };
            return new VoiceId(v, voice.Generation);
        }
        return VoiceId.None;
    }

    /// <summary>Changes the speed of a voice still playing; a finished or reused voice is left alone.</summary>
    public void SetPitch(VoiceId id, float pitch)
    {
        if (Owns(id)) effects[id.Slot].Step = Speed(pitch);
    }

    /// <summary>Fades a voice out over <see cref="FadeSamples"/>.</summary>
    public void Stop(VoiceId id)
    {
        if (Owns(id)) effects[id.Slot].Stopping = true;
    }

    /// <summary>True while the voice is still heard.</summary>
    public bool IsSounding(VoiceId id) => Owns(id);

    /// <summary>Starts the music relay from the clip's first bar, unless it already runs.</summary>
    public void StartMusic()
    {
        if (relay) return;
        relay = true;
        StartCopy(0);
    }

    /// <summary>Ends the relay: every copy fades out over <see cref="FadeSamples"/>.</summary>
    public void StopMusic()
    {
        relay = false;
        for (int v = 0; v < MusicVoiceCount; v++)
            if (music[v].Active) music[v].Stopping = true;
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix.</summary>
    public void Mix(Span<float> output)
    {
        for (int done = 0; done < output.Length; done += Block)
            MixBlock(output.Slice(done, Math.Min(Block, output.Length - done)));
    }

    private void MixBlock(Span<float> output)
    {
        int n = output.Length;
        var effectSum = effectsBlock.AsSpan(0, n);
        var musicSum = musicBlock.AsSpan(0, n);
        effectSum.Clear();
        musicSum.Clear();
        for (int v = 0; v < EffectVoiceCount; v++)
            if (effects[v].Active) MixEffect(ref effects[v], effectSum);
        MixMusic(musicSum);
        for (int i = 0; i < n; i++)
        {
            effectsGain = Toward(effectsGain, effectsTarget, BusStep, BusStep);
            musicGain = Toward(musicGain, musicTarget, BusStep, BusStep);
            crowdPower += (effectSum[i] * effectSum[i] - crowdPower) * CrowdListen;
            crowdGain = Toward(crowdGain, CrowdTarget(MathF.Sqrt(crowdPower)), CrowdFall, CrowdRise);
            output[i] = SoftClip(Headroom * (effectSum[i] * effectsGain * crowdGain + musicSum[i] * musicGain));
        }
        Clock += n;
    }

    private void MixEffect(ref EffectVoice voice, Span<float> into)
    {
        var clip = clips[voice.Clip];
        int last = clip.Length - 1;
        for (int i = 0; i < into.Length; i++)
        {
            int at = (int)voice.Position;
            if (at >= last || voice.Fade <= 0f)
            {
                voice.Active = false;
                return;
            }
            float frac = (float)(voice.Position - at);
            float sample = clip[at] + (clip[at + 1] - clip[at]) * frac;
            if (voice.Stopping) voice.Fade -= 1f / FadeSamples;
            into[i] += sample * MathF.Max(0f, voice.Fade);
            voice.Position += voice.Step;
        }
    }

    private void MixMusic(Span<float> into)
    {
        if (musicClip is null) return;
        int joinAt = -1;
        for (int v = 0; v < MusicVoiceCount; v++)
        {
            if (!music[v].Active) continue;
            int crossed = MixCopy(ref music[v], into, musicClip);
            if (crossed >= 0) joinAt = crossed;
        }
        if (joinAt < 0) return;
        int slot = StartCopy(0);
        if (slot >= 0) MixCopy(ref music[slot], into[joinAt..], musicClip);
    }

    /// <summary>Mixes one copy; returns where in <paramref name="into"/> the leading copy reached the loop point, or -1.</summary>
    private int MixCopy(ref MusicVoice voice, Span<float> into, float[] clip)
    {
        int crossed = -1;
        for (int i = 0; i < into.Length; i++)
        {
            if (voice.Position >= clip.Length || voice.Fade <= 0f)
            {
                voice.Active = false;
                break;
            }
            if (voice.Position == loop && voice.Leads)
            {
                voice.Leads = false;
                if (relay) crossed = i;
            }
            if (voice.Stopping) voice.Fade -= 1f / FadeSamples;
            into[i] += clip[voice.Position++] * MathF.Max(0f, voice.Fade);
        }
        return crossed;
    }

    private int StartCopy(int position)
    {
        if (musicClip is null) return -1;
        for (int v = 0; v < MusicVoiceCount; v++)
        {
            if (music[v].Active) continue;
            music[v] = new MusicVoice { Active = true, Leads = true, Position = position, Fade = 1f };
            return v;
        }
        return -1;
    }

    private bool AnyMusicSounding()
    {
        for (int v = 0; v < MusicVoiceCount; v++)
            if (music[v].Active) return true;
        return false;
    }

    private bool Owns(VoiceId id) =>
        id.Slot >= 0 && id.Slot < EffectVoiceCount && effects[id.Slot].Active && effects[id.Slot].Generation == id.Generation;

    private static float CrowdTarget(float level) =>
        level <= CrowdLevel ? 1f : (CrowdLevel + (level - CrowdLevel) / CrowdRatio) / level;

    private static double Speed(float pitch) => Math.Max(0.05, Math.Abs((double)pitch));

    private static float Toward(float value, float target, float down, float up) =>
        value > target ? MathF.Max(target, value - down) : MathF.Min(target, value + up);

    /// <summary>Unchanged up to <see cref="Knee"/>; above it bends smoothly towards <see cref="Ceiling"/>.</summary>
    public static float SoftClip(float x)
    {
        float size = MathF.Abs(x);
        if (size <= Knee) return x;
        const float room = Ceiling - Knee;
        return MathF.CopySign(Knee + room * MathF.Tanh((size - Knee) / room), x);
    }
}
