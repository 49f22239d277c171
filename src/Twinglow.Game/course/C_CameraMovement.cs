using Twinglow.Engine;

namespace Twinglow.Game.Course;

public sealed class C_CameraMovement : Behaviour
{
    public void CameraShakeReload()
    {
    }
}
