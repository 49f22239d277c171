using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class A_Bulb : Behaviour
{
    public static float MovementSpeed;
}
