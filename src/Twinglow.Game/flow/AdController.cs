using Twinglow.Engine;

namespace Twinglow.Game.Flow;

public sealed class AdController : Behaviour
{
    public static AdController? instance;
}
