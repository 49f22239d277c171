using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class LevelController : Behaviour
{
    public void InstantiateLevel()
    {
    }

    public void DestroyLevel()
    {
    }
}
