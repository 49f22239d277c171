/*
 * Renders a scripted 16-second scene to samples and measures the result. Render builds a scene of
 * audio sources, triggers them on fixed frames, and for each frame steps the game, lets MixerFeed
 * carry its state to the Mixer and pulls one frame of samples. The tests compare such renders
 * under different Settings, often with one bus switched off so that the other can be measured
 * alone. Renders are cached by their settings and shared between tests. The last test drives its
 * own game and mixer, because it also loads scenes and switches the music off midway.
 */
using Twinglow.Desktop.Audio;
using Twinglow.Game.Course;
using static Twinglow.Tests.Audio.AudioFixture;

namespace Twinglow.Tests.Audio;

/// <summary>
/// The game's sound rendered without a device: a fixture scene plays music, a burst of wall passes and taps, a
/// shatter and every jingle through the game's own play calls, and the host's feed and mixer turn that into
/// samples, a frame's worth at a time, as the device would pull them.
/// </summary>
[Collection(ClassWide.Name)]
public class OfflineMixTests
{
    private const int Rate = SoundSynth.SampleRate;
    private const int FrameSamples = Rate / 60;
    private const float Seconds = 16f;
    private const float BurstFrom = 1f, BurstTo = 2.4f;

    /// <summary>
    /// The order sets the cues: the jingle at index j starts on frame 200 + 100 * j, so the last
    /// one starts on frame 700, about 11.7 s in.
    /// </summary>
    private static readonly AudioClip[] Jingles =
        [Sounds.LevelCompleted, Sounds.CoinsCounted, Sounds.NewBest, Sounds.GameOver, Sounds.ContinueOffer, Sounds.DailyClaim];

    /// <summary>
    /// Being a record, it compares by value, so equal settings find the same render in the cache.
    /// The Down values count how far a volume is turned down: 0 is full and 100 is silent.
    /// </summary>
    private sealed record Settings(int Sfx = 1, int Music = 1, int SfxDown = 0, int MusicDown = 0);

    private static readonly Dictionary<Settings, float[]> Rendered = new();

    /// <summary>The scripted sequence under the given settings, with two seconds after it for the tails.</summary>
    private static float[] Render(Settings settings)
    {
        // The lock is held through the whole render, so a second caller with the same settings
        // waits and gets the finished array. That array is shared: a test that wrote to it would
        // change what the others measure.
        lock (Rendered)
        {
            if (Rendered.TryGetValue(settings, out var done)) return done;
            var walls = new AudioSource[6];
            AudioSource music = null!, tap = null!, shatter = null!;
            var jingles = new AudioSource[Jingles.Length];
            var game = GameHarness.WithScene(b =>
            {
                music = Source(b, "Music", Sounds.MusicTrack);
                tap = Source(b, "Tap", Sounds.Tap);
                shatter = Source(b, "Shatter", Sounds.Shatter);
                for (int i = 0; i < walls.Length; i++) walls[i] = Source(b, $"Wall {i}", Sounds.WallHit);
                for (int i = 0; i < jingles.Length; i++) jingles[i] = Source(b, Jingles[i].Name, Jingles[i]);
            }, setup: p =>
            {
                p.SetInt(PrefKeys.Sfx, settings.Sfx);
                p.SetInt(PrefKeys.Music, settings.Music);
                p.SetInt(PrefKeys.SfxVolumeDown, settings.SfxDown);
                p.SetInt(PrefKeys.MusicVolumeDown, settings.MusicDown);
            });
            var mixer = new Mixer();
            mixer.SetMusic(AudioFixture.Music, MusicSynth.LoopSamples);
            var feed = new MixerFeed(mixer);
            var random = game.Random;
            int frames = (int)(Seconds * 60), wall = 0;
            var output = new float[frames * FrameSamples];
            for (int f = 0; f < frames; f++)
            {
                float t = f / 60f;
                // This call is not handed the preferences, so the switch is checked here; Sfx.Play
                // and Jingle.Play below receive them.
                if (f == 0 && settings.Music == 1) music.Play();
                // The burst covers frames 60 to 143: a wall hit every sixth frame makes 14 hits,
                // dealt in turn to the six sources, and the taps on every ninth frame make 9.
                if (t >= BurstFrom && t < BurstTo && f % 6 == 0)
                    Sfx.Play(walls[wall++ % walls.Length], game.Prefs, random, WallSteps.MinHitPitch, WallSteps.MaxHitPitch);
                if (t >= BurstFrom && t < BurstTo && f % 9 == 4) Sfx.Play(tap, game.Prefs, random, BulbColorController.MinPitch, BulbColorController.MaxPitch);
                if (f == 150) Sfx.Play(shatter, game.Prefs, random, 1f, 2.5f);
                for (int j = 0; j < jingles.Length; j++)
                    if (f == 200 + 100 * j) Jingle.Play(jingles[j], game.Prefs);
                // The order matters: the feed must see what this frame started before the frame's
                // samples are pulled, or the sound would come a frame late.
                game.StepFrames();
                feed.Update(game.Runtime);
                mixer.Mix(output.AsSpan(f * FrameSamples, FrameSamples));
            }
            return Rendered[settings] = output;
        }
    }

    private static AudioSource Source(SceneBuilder b, string name, AudioClip clip)
    {
        var source = b.Add(name, Vector3.Zero).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void The_mix_never_reaches_full_scale()
    {
        var all = Render(new Settings());
        Assert.True(Peak(all) <= Mixer.Ceiling, $"a sample of {Peak(all)}");
        // Without this lower bound a silent render would pass the ceiling check.
        Assert.True(Peak(all) > 0.1f, "the sequence is heard at all");
    }

    [Theory]
    [InlineData("effects", 50)]
    [InlineData("music", 50)]
    [InlineData("effects", 80)]
    public void Each_volume_lowers_its_sounds_by_its_own_decibels(string bus, int percent)
    {
        bool effects = bus == "effects";
        // The other bus is switched off in both renders, so the RMS ratio shows this volume alone.
        // At 50 percent the expected change is 20 * log10(0.5), about -6.0 dB; at 80 percent it is
        // about -1.9 dB.
        var full = Render(effects ? new Settings(Music: 0) : new Settings(Sfx: 0));
        var lowered = Render(effects ? new Settings(Music: 0, SfxDown: 100 - percent) : new Settings(Sfx: 0, MusicDown: 100 - percent));
        double expected = Db(percent / 100.0), heard = Db(Rms(lowered) / Rms(full));
        Assert.InRange(heard, expected - 0.2, expected + 0.2);
    }

    /// <summary>
    /// The cases reach silence by different routes: both switches on with the volumes at zero, both
    /// switches off at full volume, and one bus by each route.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100, 100)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 1, 0, 100)]
    public void Volume_zero_or_a_switch_off_is_exact_silence(int sfx, int music, int sfxDown, int musicDown)
    {
        var silent = Render(new Settings(sfx, music, sfxDown, musicDown));
        Assert.Equal(0f, Peak(silent));
    }

    [Fact]
    public void No_sound_bypasses_the_effects_volume_not_even_a_jingle()
    {
        // With the effects at zero the mix is the music alone, sample for sample.
        var musicAlone = Render(new Settings(Sfx: 0));
        var effectsSilenced = Render(new Settings(SfxDown: 100));
        Assert.Equal(musicAlone, effectsSilenced);
        var withEffects = Render(new Settings());
        // Shows that the effects do sound in this sequence; otherwise the equality above would
        // prove nothing.
        Assert.NotEqual(musicAlone, withEffects);
    }

    [Fact]
    public void Every_sound_has_rung_out_to_exact_silence_by_the_end()
    {
        var effects = Render(new Settings(Music: 0));
        // The last half second starts at 15.5 s, which leaves the final jingle almost four seconds
        // to end.
        Assert.Equal(0f, Peak(effects.AsSpan(effects.Length - Rate / 2)));
    }

    [Fact]
    public void A_burst_of_wall_passes_leaves_the_music_audible()
    {
        var effects = Render(new Settings(Music: 0));
        var music = Render(new Settings(Sfx: 0));
        // Both renders are cut to the same samples, from 1 s to 2.4 s, so the burst is measured
        // against the music playing under it.
        var burst = new Range((int)(BurstFrom * Rate), (int)(BurstTo * Rate));
        double over = Db(Rms(effects.AsSpan()[burst]) / Rms(music.AsSpan()[burst]));
        // Left as loud as they come, the burst would stand 10 dB over the music.
        Assert.True(over < 7, $"the effects stand {over:0.0} dB over the music");
    }

    [Fact]
    public void The_music_runs_on_through_scene_loads_and_fades_out_when_switched_off()
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => { p.SetInt(PrefKeys.Music, 1); p.SetInt(PrefKeys.Sfx, 0); });
        var mixer = new Mixer();
        mixer.SetMusic(AudioFixture.Music, MusicSynth.LoopSamples);
        var feed = new MixerFeed(mixer);
        // Eight seconds of frames, four loads of an extra half second and the final second of
        // fading come to 11 s, which fits in the 12.
        var output = new float[12 * Rate];
        int at = 0;
        for (int f = 0; f < 8 * 60; f++)
        {
            bool load = f % 120 == 60;
            if (load) game.Runtime.LoadScene(SceneNames.Main);
            game.StepFrames();
            feed.Update(game.Runtime);
            // A load that keeps the machine busy for half a second: the sound plays on meanwhile.
            int samples = load ? FrameSamples + Rate / 2 : FrameSamples;
            mixer.Mix(output.AsSpan(at, samples));
            at += samples;
        }
        // The reference mixer has no game behind it and pulls the same number of samples in one
        // call. Exact equality means that neither the loads nor the uneven chunks restarted or
        // shifted the music.
        var alone = new Mixer();
        alone.SetMusic(AudioFixture.Music, MusicSynth.LoopSamples);
        alone.StartMusic();
        var expected = new float[at];
        alone.Mix(expected);
        Assert.Equal(expected, output.AsSpan(0, at).ToArray());

        // Only the preference changes here; the game and the feed have to carry it to the mixer
        // over the next frames.
        game.Prefs.SetInt(PrefKeys.Music, 0);
        var after = output.AsSpan(at, 60 * FrameSamples);
        for (int f = 0; f < 60; f++)
        {
            game.StepFrames();
            feed.Update(game.Runtime);
            mixer.Mix(after.Slice(f * FrameSamples, FrameSamples));
        }
        // The fade has a tenth of a second, six frames, to finish; from there on the samples must
        // be exactly zero.
        Assert.Equal(0f, Peak(after[(Rate / 10)..]));
        Assert.False(mixer.MusicRelayRunning);
    }
}
