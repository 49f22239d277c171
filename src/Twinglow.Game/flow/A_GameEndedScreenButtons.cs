using Twinglow.Engine;

namespace Twinglow.Game.Flow;

public sealed class A_GameEndedScreenButtons : Behaviour
{
    public static bool willContinue;
}
