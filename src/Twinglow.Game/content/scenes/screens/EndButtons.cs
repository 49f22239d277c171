using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>Makes the end screens' buttons, each with the mode's end-button behaviour and the objects it acts on.</summary>
public sealed class EndButtons(ModeRules rules, Animator reloadScreen, Template videoNotAvailable)
{
    /// <summary>The mode's video screen, once built; buttons made after it can open it.</summary>
    public GameObject? VideoScreen { get; set; }

    public GameObject Add(GameObject screen, string name, float y, string icon, string text, Color color)
    {
        var button = ScreenKit.ScreenButton(screen, name, new Vector2(0f, y), icon, text, color);
        rules.AddEndButton(button, reloadScreen, videoNotAvailable, VideoScreen);
        return button;
    }
}
