using Twinglow.Engine;

namespace Twinglow.Game.Flow;

public sealed class C_CurrencyController : Behaviour
{
    public static int MoneyEarned;
    public static int Bonus;

    public void SetCurrency()
    {
    }

    public void SetText()
    {
    }
}
