using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class A_ObstacleController : Behaviour
{
    public void SpawnObstacles()
    {
    }

    public void DestroyObstacle()
    {
    }
}
