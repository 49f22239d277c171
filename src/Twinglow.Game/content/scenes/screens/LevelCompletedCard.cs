using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Flow;

namespace Twinglow.Game.Content;

/// <summary>
/// The level-completed screen: a phrase, the coins of the level and where they came from, the climb's bar full at 100% where the game-over
/// screen shows how far a run got, and Next Level.
/// </summary>
public sealed class LevelCompletedCard : ScreenKit
{
    public static GameObject Build(GameObject camera, EndButtons buttons, out GameObject phrase, out TextLabel coins, out CoinBreakdown breakdown)
    {
        var screen = EndScreen(camera, "Level Completed Screen", "Level Completed");
        phrase = Phrase(screen, "Level Completed Phrase");
        coins = Coins(screen, "Level Completed Coins", FlowLayout.CoinsY);
        breakdown = screen.AddComponent<CoinBreakdown>();
        breakdown.Line = ScreenText(screen, "Level Completed Breakdown", new Vector2(0f, FlowLayout.BreakdownY), "", FlowLayout.BreakdownSize, FlowPalette.Soft);
        CourseObjects.CompletedDisplay(screen, "Level Completed Progress", new Vector3(0f, FlowLayout.ProgressY, 0f), FlowObjects.ScreenContentOrder);
        buttons.Add(screen, ObjectNames.NextLevelButton, FlowLayout.EndButtonY, SpriteNames.IconNext, "Next Level", FlowPalette.Primary);
        AddMenuButton(screen, buttons);
        AddWatchReplay(screen, buttons);
        return screen;
    }
}
