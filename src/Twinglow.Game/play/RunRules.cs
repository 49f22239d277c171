using Twinglow.Engine;
using Twinglow.Game.Persistence;

namespace Twinglow.Game.Play;

/// <summary>Bookkeeping shared by the three run controllers.</summary>
public static class RunRules
{
    /// <summary>
    /// Keeps a stored level index within 0..last and returns it. Values above the last level come from
    /// completing it; values below 0 only from a damaged save, and would otherwise index no level.
    /// </summary>
    public static int ClampLevel(IPreferenceStore prefs, string key, int last)
    {
        int level = prefs.GetInt(key);
        if (level > last) prefs.SetInt(key, last);
        else if (level < 0) prefs.SetInt(key, 0);
        return prefs.GetInt(key);
    }

    /// <summary>One more lost run since the last advert.</summary>
    public static void CountGameOver(IPreferenceStore prefs) =>
        prefs.SetInt(PrefKeys.GameOverCount, prefs.GetInt(PrefKeys.GameOverCount) + 1);
}
