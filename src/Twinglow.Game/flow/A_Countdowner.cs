using Twinglow.Engine;

namespace Twinglow.Game.Flow;

public sealed class A_Countdowner : Behaviour
{
    public static bool StartCountdown;
}
