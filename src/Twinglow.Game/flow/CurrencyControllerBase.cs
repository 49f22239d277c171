namespace Twinglow.Game.Flow;

/// <summary>Settles the coins of a run into the stored balance and shows them; one pair of counters per mode that keeps them.</summary>
public abstract class CurrencyControllerBase<TMode> : Behaviour where TMode : IMode
{
    public static int MoneyEarned;
    public static int Bonus;

    public TextLabel[] Texts { get; set; } = [];

    /// <summary>
    /// Adds the level bonus when a level was completed (never in the arcade scene, where the chapters flag may
    /// still be set from an earlier visit), shows the total and adds it to "Currency".
    /// </summary>
    public void SetCurrency()
    {
        Coins.Settle(Prefs, Texts, ref MoneyEarned, Bonus,
            LevelGameControllerBase<TMode>.LevelCompleted && ActiveSceneName is not (SceneNames.Arcade or SceneNames.Daily));
        SafePrefs.AddCount(Stats, StatKeys.CoinsEarned, MoneyEarned);
    }

    public void SetText() => Coins.Show(Texts, MoneyEarned);
}
