namespace Twinglow.Game.Flow;

/// <summary>Settles the coins of a chapters or arcade run into the stored balance and shows them.</summary>
public sealed class CurrencyController : CurrencyControllerBase<ChaptersMode>
{
    public TextLabel[] Texts { get; set; } = [];

    /// <summary>
    /// Adds the level bonus when a level was completed (never in the arcade scene, where the chapters flag may
    /// still be set from an earlier visit), shows the total and adds it to "Currency".
    /// </summary>
    public void SetCurrency() =>
        Coins.Settle(Prefs, Texts, ref MoneyEarned, Bonus, GameController.LevelCompleted && ActiveSceneName != SceneNames.Arcade);

    public void SetText() => Coins.Show(Texts, MoneyEarned);
}
