using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Flow;

namespace Twinglow.Game.Content;

/// <summary>
/// The card after a mode's last level: its title, the coins of that level, the mode's totals (levels, coins
/// earned, attempts), Replay level and Menu. There is no next level to offer.
/// </summary>
public sealed class FinaleCard : ScreenKit
{
    public static GameObject Build(GameObject camera, ModeRules rules, EndButtons buttons, out TextLabel coins)
    {
        var screen = EndScreen(camera, ObjectNames.FinaleScreen, rules.FinaleTitle);
        ScreenText(screen, "Finale Phrase", new Vector2(0f, FlowLayout.PhraseY), "Every level cleared!", FlowLayout.PhraseSize, FlowPalette.Soft);
        coins = Coins(screen, "Finale Coins", FlowLayout.CoinsY);
        var totals = screen.AddComponent<FinaleTotals>();
        totals.LevelsText = Total(screen, "Finale Levels", "Levels", 0);
        totals.CoinsText = Total(screen, "Finale Coins Earned", "Coins earned", 1);
        totals.RunsText = Total(screen, "Finale Attempts", "Attempts", 2);
        (totals.CompletedKey, totals.CoinsEarnedKey, totals.RunsKey) = (rules.CompletedLevelsKey, rules.CoinsEarnedKey, rules.RunsStartedKey);
        buttons.Add(screen, ObjectNames.ReplayLevelButton, FlowLayout.EndButtonY, SpriteNames.IconRetry, "Replay level", FlowPalette.Primary);
        AddMenuButton(screen, buttons);
        return screen;
    }

    /// <summary>One row of the totals: its caption at the left, the value at the right.</summary>
    private static TextLabel Total(GameObject screen, string name, string caption, int row)
    {
        float y = FlowLayout.FinaleTotalsTop - row * FlowLayout.FinaleTotalStep;
        var label = ScreenText(screen, name + " Caption", new Vector2(FlowLayout.FinaleCaptionX, y), caption, FlowLayout.FinaleTotalSize, FlowPalette.Soft);
        label.Alignment = TextAlignment.Left;
        var value = ScreenText(screen, name, new Vector2(FlowLayout.FinaleValueX, y), "0", FlowLayout.FinaleTotalSize, Color.White);
        value.Alignment = TextAlignment.Right;
        return value;
    }
}
