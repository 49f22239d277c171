using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>
/// The game-over screen: a phrase, the coins of the run, the score and record where the mode keeps score (with the
/// "New best!" badge, hidden until a game beats the record), and Retry.
/// </summary>
public sealed class GameOverCard : ScreenKit
{
    public static GameObject Build(GameObject camera, ModeRules rules, out GameObject phrase, out TextLabel coins,
        out TextLabel? score, out TextLabel? highScore, out GameObject? newBest)
    {
        var screen = EndScreen(camera, "Game Over Screen", "Game Over");
        phrase = Phrase(screen, "Game Over Phrase", rules.KeepsScore ? FlowLayout.RecordPhraseY : FlowLayout.PhraseY);
        coins = Coins(screen, "Game Over Coins", rules.KeepsScore ? FlowLayout.ArcadeCoinsY : FlowLayout.CoinsY);
        score = highScore = null;
        newBest = null;
        if (rules.KeepsScore)
        {
            newBest = ScreenText(screen, "New Best", new Vector2(0f, FlowLayout.NewBestY), "New best!", FlowLayout.NewBestSize, FlowPalette.Gold).GameObject;
            newBest.SetActive(false);
            score = ScreenText(screen, "Game Over Score", new Vector2(0f, FlowLayout.ScoreY), "0", FlowLayout.ScoreSize, Color.White);
            highScore = ScreenText(screen, "High Score", new Vector2(0f, FlowLayout.HighScoreY), "Best 0", FlowLayout.PhraseSize, FlowPalette.Soft);
        }
        return screen;
    }

    /// <summary>Retry and Menu come last, so that they can open the video screen built after this one.</summary>
    public static void AddRetry(GameObject screen, EndButtons buttons)
    {
        buttons.Add(screen, ObjectNames.RetryButton, FlowLayout.EndButtonY, SpriteNames.IconRetry, "Retry", FlowPalette.Primary);
        AddMenuButton(screen, buttons);
        AddWatchReplay(screen, buttons);
    }
}
