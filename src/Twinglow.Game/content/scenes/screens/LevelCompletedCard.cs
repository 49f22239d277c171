using Twinglow.Engine;
using static Twinglow.Game.Content.ScreenKit;
using L = Twinglow.Game.Content.FlowLayout;
using P = Twinglow.Game.Content.FlowPalette;

namespace Twinglow.Game.Content;

/// <summary>The level-completed screen: a phrase, the coins of the level and Next Level.</summary>
public static class LevelCompletedCard
{
    public static GameObject Build(GameObject camera, EndButtons buttons, out GameObject phrase, out TextLabel coins)
    {
        var screen = Screen(camera, "Level Completed Screen", "Level Completed");
        phrase = Phrase(screen, "Level Completed Phrase");
        coins = Coins(screen, "Level Completed Coins", L.CoinsY);
        buttons.Add(screen, ObjectNames.NextLevelButton, L.EndButtonY, SpriteNames.IconNext, "Next Level", P.Primary);
        return screen;
    }
}
