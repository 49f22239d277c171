namespace Twinglow.Game.Flow;

/// <summary>Settles the coins of a classic run into the stored balance and shows them.</summary>
public sealed class C_CurrencyController : CurrencyControllerBase<ClassicMode>
{
    public TextLabel[] Texts { get; set; } = [];

    /// <summary>Adds the level bonus when a level was completed, shows the total and adds it to "Currency".</summary>
    public void SetCurrency() =>
        Coins.Settle(Prefs, Texts, ref MoneyEarned, Bonus, C_GameController.LevelCompleted && ActiveSceneName != SceneNames.Arcade);

    public void SetText() => Coins.Show(Texts, MoneyEarned);
}
