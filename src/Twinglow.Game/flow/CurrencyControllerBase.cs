namespace Twinglow.Game.Flow;

/// <summary>The coins of the run and its level bonus, one pair per mode that keeps them.</summary>
public abstract class CurrencyControllerBase<TMode> : Behaviour where TMode : IMode
{
    public static int MoneyEarned;
    public static int Bonus;
}
