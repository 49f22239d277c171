using Twinglow.Engine;
using Twinglow.Game.Flow;

namespace Twinglow.Game.Content;

/// <summary>
/// The end screens of one mode. Level-completed parts and the finale exist where the mode completes levels, the video screen where
/// it makes a video offer (chapters: double the coins; arcade: continue), the score labels where it keeps score.
/// The phrase objects carry a text label; the scene adds its <see cref="Phrase"/> with the phrase list, and where the
/// mode keeps a record, the <see cref="NewBest"/> watch that picks the record phrases.
/// </summary>
public sealed record EndScreens(
    Animator ReloadScreen,
    GameObject GameOverScreen,
    GameObject GameOverPhrase,
    TextLabel GameOverCoins,
    GameObject? LevelCompletedScreen,
    GameObject? LevelCompletedPhrase,
    TextLabel? LevelCompletedCoins,
    GameObject? FinaleScreen,
    TextLabel? FinaleCoins,
    CoinBreakdown? Breakdown,
    TextLabel? OfferCoins,
    GameObject? VideoScreen,
    TextLabel? GameOverScoreText,
    TextLabel? HighScoreText,
    TextLabel? ContinueScoreText,
    NewBest? Record)
{
    /// <summary>Every coin label of the end screens, for the currency settlement.</summary>
    public TextLabel[] CoinLabels
    {
        get
        {
            var labels = new List<TextLabel> { GameOverCoins };
            foreach (var label in new[] { LevelCompletedCoins, FinaleCoins, OfferCoins })
                if (label is not null) labels.Add(label);
            return labels.ToArray();
        }
    }
}
