/*
 * Exercises the comfort settings from three sides: button presses on the settings panel, the
 * loudness a frame-by-frame listener reads from the audio sources, and a JSON store reopened from
 * its folder. Volumes are stored as the amount turned down, so an absent key means full volume,
 * and a stored 30 is shown as 70 percent. Panel tests start from Rows with preferences seeded by a
 * callback. The two file tests each make a temporary folder and delete it in a finally block, so a
 * failed assertion leaves nothing behind.
 */
namespace Twinglow.Tests.Menu;

/// <summary>Colour assist, reduce motion and the two volumes: how they are stepped, shown, stored and heard.</summary>
[Collection(ClassWide.Name)]
public class ComfortSettingsTests
{
    private static GameHarness Rows(Action<MemoryPreferenceStore> setup) => SettingsTests.Panel(setup, music: true);

    /// <summary>
    /// Stored numbers count downwards from full volume, so Quieter raises them and Louder lowers
    /// them. Out-of-range values are brought into 0 to 100 before the step: -40 becomes 0 and then
    /// 10, and 250 becomes 100 and then 90. A value between tens lands on a ten: 33 ends at 20
    /// after Louder, not 23.
    /// </summary>
    [Theory]
    [InlineData(null, "SFX Quieter", "SFX Volume Down", 10)]
    [InlineData(null, "SFX Louder", "SFX Volume Down", 0)]
    [InlineData(null, "Music Quieter", "Music Volume Down", 10)]
    [InlineData(90, "Music Quieter", "Music Volume Down", 100)]
    [InlineData(100, "Music Quieter", "Music Volume Down", 100)]
    [InlineData(100, "Music Louder", "Music Volume Down", 90)]
    [InlineData(-40, "SFX Quieter", "SFX Volume Down", 10)]
    [InlineData(250, "SFX Louder", "SFX Volume Down", 90)]
    [InlineData(33, "SFX Louder", "SFX Volume Down", 20)]
    public void Volume_buttons_step_by_ten_within_zero_and_a_hundred(int? storedDown, string button, string key, int downAfter)
    {
        // A null case leaves the key unwritten instead of storing 0, so the default for a missing
        // key is tested too.
        var game = Rows(p => { if (storedDown is { } d) p.SetInt(key, d); });
        game.PressAndLift(button);
        Assert.Equal(downAfter, game.Prefs.GetInt(key));
    }

    [Fact]
    public void Silence_leaves_the_on_off_settings_as_they_were()
    {
        var game = Rows(p => { p.SetInt("SFX", 1); p.SetInt("Music", 1); });
        // Ten presses take each volume from 100 to 0; the two extra ones press against the lower
        // limit.
        for (int i = 0; i < 12; i++) { game.PressAndLift("SFX Quieter"); game.PressAndLift("Music Quieter"); }
        Assert.Equal(0, Comfort.VolumePercent(game.Prefs, PrefKeys.SfxVolumeDown));
        Assert.Equal(0, Comfort.VolumePercent(game.Prefs, PrefKeys.MusicVolumeDown));
        // Zero volume and switched off are separate states: the switches must still read 1, or
        // turning the volume up again would stay silent.
        Assert.Equal(1, game.Prefs.GetInt("SFX"));
        Assert.Equal(1, game.Prefs.GetInt("Music"));
    }

    [Fact]
    public void A_volume_row_shows_its_percent_and_lights_a_segment_per_ten()
    {
        var game = Rows(p => p.SetInt("Music Volume Down", 30));
        game.StepFrames();
        Assert.Equal("70%", game.Get<TextLabel>("Music Volume Level").Text);
        var row = game.Get<SettingScreenVolumes>("Music Volume");
        // A segment counts as lit when its colour equals the row's Lit colour, so 30 turned down
        // gives 70 percent and seven lit segments.
        Assert.Equal(7, row.Segments.Count(s => s.Color == row.Lit));
        game.PressAndLift("Music Louder");
        game.StepFrames();
        Assert.Equal("80%", game.Get<TextLabel>("Music Volume Level").Text);
        Assert.Equal(8, row.Segments.Count(s => s.Color == row.Lit));
    }

    /// <summary>Stands in for the host's audio: reads the sources every frame as the real one does and keeps the loudness each was played at.</summary>
    private sealed class RecordingAudio(GameRuntime runtime)
    {
        /// <summary>
        /// Keyed by object identity, so each source keeps a play count of its own.
        /// </summary>
        private readonly Dictionary<AudioSource, int> plays = new(ReferenceEqualityComparer.Instance);
        public List<(string Clip, float Volume)> Heard { get; } = new();

        public void Update()
        {
            foreach (var source in runtime.AudioSources)
            {
                // A source met for the first time yields 0, so one that has already played counts
                // as started.
                plays.TryGetValue(source, out int seen);
                bool started = source.PlayCount != seen;
                plays[source] = source.PlayCount;
                // An effect is noted once per new play, but the music track on every update while
                // it plays. Without that exception a volume change on the running track would go
                // unseen, because its play count does not move.
                if (source.IsPlaying && (started || source.Clip == Sounds.MusicTrack)) Heard.Add((source.Clip!.Name, source.Volume));
            }
        }
    }

    [Fact]
    public void Both_volumes_reach_the_audio_at_once()
    {
        // Both switches are on so that both kinds of sound play; 40 turned down makes the music
        // start at 0.6.
        var game = Rows(p => { p.SetInt("SFX", 1); p.SetInt("Music", 1); p.SetInt("Music Volume Down", 40); });
        var audio = new RecordingAudio(game.Runtime);
        game.StepFrames();
        audio.Update();
        Assert.Equal(0.6f, audio.Heard.Last(h => h.Clip == Sounds.MusicTrack.Name).Volume, 4);

        game.PressAndLift("Music Quieter");
        audio.Update();
        Assert.Equal(0.5f, audio.Heard.Last(h => h.Clip == Sounds.MusicTrack.Name).Volume, 4);

        // The button's own click is the sample: it must already be heard at the volume its press
        // has just set. Last skips the clicks of earlier presses, which are also in the list.
        game.PressAndLift("SFX Quieter");
        audio.Update();
        Assert.Equal(0.9f, audio.Heard.Last(h => h.Clip == Sounds.Click.Name).Volume, 4);
        game.PressAndLift("SFX Quieter");
        audio.Update();
        Assert.Equal(0.8f, audio.Heard.Last(h => h.Clip == Sounds.Click.Name).Volume, 4);
    }

    [Fact]
    public void The_new_settings_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("twinglow-comfort").FullName;
        try
        {
            var store = new JsonFilePreferenceStore(folder, TextWriter.Null);
            store.SetInt(PrefKeys.ColourAssist, 1);
            store.SetInt(PrefKeys.ReduceMotion, 1);
            // A step is ten percent: three down from 100 leave 70, and ten down leave 0.
            Comfort.StepVolume(store, PrefKeys.MusicVolumeDown, -3);
            Comfort.StepVolume(store, PrefKeys.SfxVolumeDown, -10);
            store.Save();

            // The second store shares only the folder with the first, so what it returns has been
            // through the saved file.
            var again = new JsonFilePreferenceStore(folder, TextWriter.Null);
            Assert.True(Comfort.ColourAssist(again));
            Assert.True(Comfort.ReduceMotion(again));
            Assert.Equal(70, Comfort.VolumePercent(again, PrefKeys.MusicVolumeDown));
            Assert.Equal(0, Comfort.VolumePercent(again, PrefKeys.SfxVolumeDown));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_save_from_before_the_new_settings_loads_with_assist_off_motion_on_and_full_volumes()
    {
        var folder = Directory.CreateTempSubdirectory("twinglow-comfort").FullName;
        try
        {
            // The JSON has none of the four comfort keys, so each of them must fall back to its
            // default.
            const string old = """{"Game Booted":1,"SFX":0,"Music":1,"Vibration":1,"Progress Bar":0,"Currency":42,"Skin":"Moon"}""";
            File.WriteAllText(Path.Combine(folder, "prefs.json"), old);
            var warnings = new StringWriter();
            var store = new JsonFilePreferenceStore(folder, warnings);
            Assert.False(Comfort.ColourAssist(store));
            Assert.False(Comfort.ReduceMotion(store));
            Assert.Equal(100, Comfort.VolumePercent(store, PrefKeys.MusicVolumeDown));
            Assert.Equal(100, Comfort.VolumePercent(store, PrefKeys.SfxVolumeDown));
            Assert.Equal((0, 1, 0, 42, "Moon"), (store.GetInt("SFX"), store.GetInt("Music"), store.GetInt("Progress Bar"), store.GetInt("Currency"), store.GetString("Skin")));
            // Missing keys are normal for such a save and must not be reported as damage.
            Assert.Equal("", warnings.ToString());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
