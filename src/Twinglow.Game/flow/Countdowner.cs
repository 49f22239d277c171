using Twinglow.Engine;

namespace Twinglow.Game.Flow;

public sealed class Countdowner : Behaviour
{
    public static bool StartCountdown;
}
