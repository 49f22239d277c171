using Twinglow.Engine;

namespace Twinglow.Game.Flow;

public sealed class C_Countdowner : Behaviour
{
    public static bool StartCountdown;
}
