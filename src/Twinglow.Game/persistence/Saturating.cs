namespace Twinglow.Game.Persistence;

/// <summary>
/// Integer sums that stop at the ends of the 32-bit range instead of wrapping round: a rich player's balance,
/// a long arcade game or a counter kept for years must never turn negative.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    public static int Subtract(int value, int amount) => (int)Math.Clamp((long)value - amount, int.MinValue, int.MaxValue);
}
