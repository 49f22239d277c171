namespace Twinglow.Game.Flow;

/// <summary>How the two coin counters settle a run's coins into "Currency" and show them.</summary>
public static class Coins
{
    /// <summary>Adds the level bonus when one was earned, shows the total and adds it to the stored balance.</summary>
    public static void Settle(IPreferenceStore prefs, TextLabel[] texts, ref int moneyEarned, int bonus, bool bonusEarned)
    {
        if (bonusEarned) moneyEarned = Saturating.Add(moneyEarned, bonus);
        Show(texts, moneyEarned);
        SafePrefs.AddCoins(prefs, moneyEarned);
    }

    public static void Show(TextLabel[] texts, int moneyEarned)
    {
        var text = moneyEarned.ToString(CultureInfo.InvariantCulture);
        foreach (var label in texts) label.Text = text;
    }
}
