using Twinglow.Engine;

namespace Twinglow.Game.Menu;

public sealed class AndroidButtonController : Behaviour
{
    public static AndroidButtonController? instance;
}
