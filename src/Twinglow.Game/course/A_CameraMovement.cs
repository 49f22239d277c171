using Twinglow.Engine;

namespace Twinglow.Game.Course;

public sealed class A_CameraMovement : Behaviour
{
    public void CameraShakeReload()
    {
    }
}
