/*
 * Assembles an inactive round plate with an empty label under the camera, and leaves the counting
 * behaviour to the mode's rules.
 */
using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>The big count before play resumes from the pause screen; hidden until then.</summary>
public sealed class CountdownDisplay : ScreenKit
{
    public static GameObject Build(GameObject camera, ModeRules rules)
    {
        var countdown = Place(camera, "Countdown", new Vector2(0f, FlowLayout.CountdownY));
        CourseObjects.Plate(countdown, FlowLayout.CountdownPlateSize, FlowLayout.CountdownOrder).Sprite = SpriteNames.Circle;
        // Drawn at 951, over the plate at 950 and the screens' buttons at 920.
        Label(countdown, "", FlowLayout.CountdownSize, Color.White, FlowLayout.CountdownOrder + 1);
        rules.AddCountdown(countdown);
        countdown.SetActive(false);
        return countdown;
    }
}
