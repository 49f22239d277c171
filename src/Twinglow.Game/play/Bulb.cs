using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class Bulb : Behaviour
{
    public static float MovementSpeed;
}
