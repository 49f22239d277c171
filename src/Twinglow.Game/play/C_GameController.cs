/*
 * Supplies the classic currency controller to the shared level-run flow, which settles a completed
 * run's coins before showing them.
 */
namespace Twinglow.Game.Play;

/// <summary>Runs classic runs.</summary>
public sealed class C_GameController : LevelGameControllerBase<ClassicMode>
{
    public C_CurrencyController Currency { get => Need(field); set; }

    protected override void SettleCoins() => Currency.SetCurrency();

    protected override void ShowCoins() => Currency.SetText();
}
