using System.Numerics;
using Twinglow.Engine;
using static Twinglow.Game.Content.Kit;
using static Twinglow.Game.Content.ScreenKit;
using L = Twinglow.Game.Content.FlowLayout;

namespace Twinglow.Game.Content;

/// <summary>The big count before play resumes from the pause screen; hidden until then.</summary>
public static class CountdownDisplay
{
    public static GameObject Build(GameObject camera, ModeRules rules)
    {
        var countdown = Place(camera, "Countdown", new Vector2(0f, L.CountdownY));
        Label(countdown, "", L.CountdownSize, Color.White, L.CountdownOrder);
        rules.AddCountdown(countdown);
        countdown.SetActive(false);
        return countdown;
    }
}
