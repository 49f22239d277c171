using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class BulbSkinController : Behaviour
{
    public void SetSkin()
    {
    }
}
