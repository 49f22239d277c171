namespace Twinglow.Tests.Harness;

/// <summary>The saved states many tests start a player from.</summary>
public static class Players
{
    /// <summary>Through the first launch, with the privacy notice accepted.</summary>
    public static void Returning(MemoryPreferenceStore p)
    {
        p.SetInt(PrefKeys.GameBooted, 1);
        p.SetInt(PrefKeys.PrivacyPolicy, 1);
    }

    /// <summary>Owns the default skin and wears it with the default particle.</summary>
    public static void DefaultLook(MemoryPreferenceStore p)
    {
        p.SetString(PrefKeys.Skin, Skins.Default);
        p.SetString(PrefKeys.Particle, Skins.Default);
        p.SetInt(PrefKeys.DefaultBought, 1);
    }

    /// <summary>
    /// The main menu, two frames in, for a returning player last seen on day <paramref name="lastSeen"/> with a
    /// login streak of <paramref name="count"/> days; <paramref name="more"/> adds to the saved state.
    /// </summary>
    public static GameHarness DailyMenu(int lastSeen, int count, Action<MemoryPreferenceStore> more, DateOnly? today = null)
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p =>
        {
            Returning(p);
            p.SetInt(PrefKeys.LastSeenDay, lastSeen);
            p.SetInt(PrefKeys.LoginDayCount, count);
            more(p);
        });
        if (today is { } day) game.Clock.Today = day;
        game.StepFrames(2);
        return game;
    }
}
