using Twinglow.Engine;

namespace Twinglow.Game.Course;

public sealed class ProgressBar : Behaviour
{
    public static float SliderValue;
    public static bool SliderSet;
    public static bool Toggle;

    public void SetSlider()
    {
    }
}
