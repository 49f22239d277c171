using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class BulbController : Behaviour
{
    public static Template? BulbPrefab;
}
