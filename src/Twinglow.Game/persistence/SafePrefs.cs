namespace Twinglow.Game.Persistence;

/// <summary>
/// Stored numbers as play can use them. A damaged or hand-edited save may hold a negative balance or a level
/// far past the last one; those read as the nearest usable value, and the stored value stays as it is until
/// play really changes it, so nothing is thrown away on a guess.
/// </summary>
public static class SafePrefs
{
    /// <summary>The coin balance, never below 0.</summary>
    public static int Coins(IPreferenceStore prefs) => Count(prefs, PrefKeys.Currency);

    /// <summary>A score or counter ("High Score", "Attempts", "Game Over Count"...), never below 0.</summary>
    public static int Count(IPreferenceStore prefs, string key) => Math.Max(0, prefs.GetInt(key));

    /// <summary>A level index within 0..count-1.</summary>
    public static int Level(IPreferenceStore prefs, string key, int count)
    {
        if (count <= 0) throw new ArgumentOutOfRangeException(nameof(count), count, $"\"{key}\" needs at least one level");
        return Math.Clamp(prefs.GetInt(key), 0, count - 1);
    }

    /// <summary>
    /// A stored number within 0..max: a count of completed levels, or a selected level as the game leaves it
    /// (one past the last level once that level is completed).
    /// </summary>
    public static int Within(IPreferenceStore prefs, string key, int max) => Math.Clamp(prefs.GetInt(key), 0, Math.Max(0, max));

    /// <summary>Adds coins to the balance, stopping at the largest 32-bit value.</summary>
    public static void AddCoins(IPreferenceStore prefs, int amount) => AddCount(prefs, PrefKeys.Currency, amount);

    /// <summary>
    /// Spends coins when the balance covers the price; false, with nothing written, when it does not. A balance
    /// stored negative reads as 0 and buys nothing that costs a coin.
    /// </summary>
    public static bool SpendCoins(IPreferenceStore prefs, int price)
    {
        int balance = Coins(prefs);
        if (balance < price) return false;
        Write(prefs, PrefKeys.Currency, balance, Math.Max(0, Saturating.Subtract(balance, price)));
        return true;
    }

    /// <summary>Adds to a counter (not below 0, at most the largest 32-bit value); writes only when that changes it.</summary>
    public static void AddCount(IPreferenceStore prefs, string key, int amount = 1)
    {
        int now = Count(prefs, key);
        Write(prefs, key, now, Math.Max(0, Saturating.Add(now, amount)));
    }

    private static void Write(IPreferenceStore prefs, string key, int now, int next)
    {
        if (next != now) prefs.SetInt(key, next);
    }
}
