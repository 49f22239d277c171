using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class C_Bulb : Behaviour
{
    public static float MovementSpeed;
}
