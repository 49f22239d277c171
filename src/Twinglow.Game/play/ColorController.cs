using Twinglow.Engine;

namespace Twinglow.Game.Play;

public sealed class ColorController : Behaviour
{
    public static Color CurrentColor;
    public static float ColorScore;

    public void SetColor()
    {
    }
}
