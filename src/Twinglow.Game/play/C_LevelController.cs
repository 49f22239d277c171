using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class C_LevelController : Behaviour
{
    public void InstantiateLevel()
    {
    }

    public void DestroyLevel()
    {
    }
}
