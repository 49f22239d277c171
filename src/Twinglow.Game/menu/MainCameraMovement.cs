using Twinglow.Engine;

namespace Twinglow.Game.Menu;

public sealed class MainCameraMovement : Behaviour
{
    public static int MultiplierX;
    public static int MultiplierY;
}
