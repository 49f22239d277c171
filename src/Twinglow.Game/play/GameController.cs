/*
 * Connects the chapters currency controller to the base run loop, which settles coins after either
 * ending but shows them here only after a completion.
 */
namespace Twinglow.Game.Play;

/// <summary>Runs chapters runs.</summary>
public sealed class GameController : LevelGameControllerBase<ChaptersMode>
{
    public CurrencyController Currency { get => Need(field); set; }

    protected override void SettleCoins() => Currency.SetCurrency();

    protected override void ShowCoins() => Currency.SetText();
}
