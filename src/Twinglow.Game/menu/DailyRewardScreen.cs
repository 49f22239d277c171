namespace Twinglow.Game.Menu;

/// <summary>Marks the daily reward's screen object; it carries no behaviour of its own.</summary>
public sealed class DailyRewardScreen : Behaviour
{
}
