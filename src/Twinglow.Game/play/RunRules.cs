namespace Twinglow.Game.Play;

/// <summary>Bookkeeping shared by the three run controllers.</summary>
public static class RunRules
{
    /// <summary>
    /// Stores the level the run plays, within 0..last, and returns it. Values above the last level come from
    /// completing it; values below 0 only from a damaged save, and would otherwise index no level.
    /// </summary>
    public static int ClampLevel(IPreferenceStore prefs, string key, int last)
    {
        int level = SafePrefs.Level(prefs, key, last + 1);
        if (prefs.GetInt(key) != level) prefs.SetInt(key, level);
        return level;
    }

    /// <summary>One more lost run since the last advert.</summary>
    public static void CountGameOver(IPreferenceStore prefs) => SafePrefs.AddCount(prefs, PrefKeys.GameOverCount);

    /// <summary>Counts the wait before an end screen; true while it is still running.</summary>
    public static bool CountingDown(ref float countdown, float dt)
    {
        if (countdown > 0f)
        {
            countdown -= dt;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Completing the furthest level reached unlocks the next one; true when it did, which is when the level
    /// pays its bonus.
    /// </summary>
    public static bool FirstCompletion(IPreferenceStore prefs, string completedKey, int level, int levelCount)
    {
        if (level != SafePrefs.Within(prefs, completedKey, levelCount)) return false;
        prefs.SetInt(completedKey, level + 1);
        return true;
    }

    /// <summary>Opens the game-over screen once per loss, counting the loss; true on the step it opens.</summary>
    public static bool OpenGameOver(IPreferenceStore prefs, GameObject screen, Phrase phrase)
    {
        if (screen.ActiveInHierarchy) return false;
        CountGameOver(prefs);
        Open(screen, phrase);
        return true;
    }

    /// <summary>Shows an end screen with a fresh phrase.</summary>
    public static void Open(GameObject screen, Phrase phrase)
    {
        screen.SetActive(true);
        phrase.SetPhrase();
    }

    public static bool NoneShown(GameObject screen, GameObject other) => !screen.ActiveInHierarchy && !other.ActiveInHierarchy;
}
