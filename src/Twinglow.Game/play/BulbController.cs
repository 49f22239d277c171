using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class BulbController : Behaviour
{
    public static Template? BulbPrefab;

    public void InstantiateBulbs(float InitialSpeed)
    {
    }

    public void DestroyBulbs()
    {
    }
}
