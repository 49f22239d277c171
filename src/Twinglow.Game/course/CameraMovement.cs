using Twinglow.Engine;

namespace Twinglow.Game.Course;

public sealed class CameraMovement : Behaviour
{
    public void CameraShakeReload()
    {
    }
}
