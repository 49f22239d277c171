namespace Twinglow.Game.Menu;

/// <summary>Marks the daily reward's free-coins button; it carries no behaviour of its own.</summary>
public sealed class FreeCurrencyButton : Behaviour
{
}
