/*
 * Boots the game on an empty or used preference store and checks which defaults are written, in
 * which order, and whether the privacy notice appears. RecordingStore wraps a memory store and
 * lists the writes made through it, so a second recorder over the same memory shows what a later
 * launch adds.
 */
namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class FirstLaunchTests
{
    /// <summary>
    /// Builds the services by hand around the caller's store, so that writes made during boot are
    /// recorded; the other services are scripted, recording or fixed test versions.
    /// </summary>
    private static GameRuntime BootMenu(IPreferenceStore store, DateOnly today, string scene = SceneNames.Main)
    {
        var services = new GameServices(store, new ScriptedRandom(), new RecordingDevice(), new ScriptedAdvertisingService(), new FixedClock(today));
        var runtime = TwinglowGame.Create(services, new ScreenInfo(540, 960), GameHarness.Content);
        runtime.Boot(scene);
        return runtime;
    }

    [Theory]
    [InlineData(SceneNames.Chapters, "Level Indicator")]
    [InlineData(SceneNames.Classic, "Level Indicator")]
    [InlineData(SceneNames.Arcade, null)]
    public void A_game_scene_started_on_a_fresh_folder_writes_the_same_defaults_first(string scene, string? label)
    {
        var today = new DateOnly(2026, 12, 23);
        var menu = new RecordingStore(new MemoryPreferenceStore());
        BootMenu(menu, today);
        var memory = new MemoryPreferenceStore();
        var game = new RecordingStore(memory);
        var runtime = BootMenu(game, today, scene);
        for (int i = 0; i < 10; i++) runtime.Tick(GameHarness.FrameTime);

        // A game scene may write more of its own later, so only its first writes, as many as the
        // menu made, are compared, order included.
        Assert.Equal(menu.Writes, game.Writes.Take(menu.Writes.Count));
        if (label is null) return;
        var text = runtime.Find(label)!.Require<TextLabel>();
        Assert.True(text.Enabled);
        Assert.NotEqual("", text.Text);
    }

    /// <summary>
    /// The stored day is one before today's day of the year: 1 January gives 0, and 31 December
    /// 2028, day 366 of a leap year, gives 365.
    /// </summary>
    [Theory]
    [InlineData(2026, 1, 1, 0)]
    [InlineData(2026, 12, 23, 356)]
    [InlineData(2028, 12, 31, 365)]
    public void The_first_launch_writes_the_defaults_in_order_and_the_second_writes_none(int year, int month, int day, int lastSeenDay)
    {
        var memory = new MemoryPreferenceStore();
        var first = new RecordingStore(memory);
        BootMenu(first, new DateOnly(year, month, day));

        Assert.Equal(
        [
            ("SFX", 1), ("Music", 1), ("Progress Bar", 1), ("Vibration", 1),
            ("Skin", "Default"), ("Particle", "Default"), ("Equipped Skin", "Default"), ("DefaultBought", 1),
            ("Last Seen Day", lastSeenDay), ("Game Booted", 1),
        ], first.Writes);

        // Set directly in the memory store, past the recorder: a player's choice that a second
        // launch must not reset to the default 1.
        memory.SetInt("SFX", 0);
        var second = new RecordingStore(memory);
        // Three days later, so a new date alone must not cause a write either.
        var runtime = BootMenu(second, new DateOnly(year, month, day).AddDays(3));
        for (int i = 0; i < 30; i++) runtime.Tick(GameHarness.FrameTime);
        Assert.Empty(second.Writes);
        Assert.Equal(0, memory.GetInt("SFX"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_privacy_notice_shows_while_it_has_not_been_accepted(int accepted, bool shown)
    {
        // The seeded 0 or 1 is the stored acceptance; only 0 brings up the notice.
        var game = GameHarness.Start(SceneNames.Main, setup: p => p.SetInt("Privacy & Policy", accepted));
        game.StepFrames();
        Assert.Equal(shown, game.TryObject("Privacy Notice") is not null);
        Assert.Equal(60, game.Runtime.Time.TargetFrameRate);
    }
}
