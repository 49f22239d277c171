using Twinglow.Engine;
using Twinglow.Game.Flow;
using Twinglow.Game.Play;

namespace Twinglow.Game.Content.Scenes;

/// <summary>Chapters mode: the selected level, climbed to its finish line.</summary>
public static class GameScene
{
    public static SceneRecipe Recipe(GameContent content) => new(ModeRules.Chapters.SceneName, b =>
    {
        var s = PlaySceneParts.Build(b, ModeRules.Chapters.Mode);
        var ends = s.Ends;

        // The coin-doubling video is offered on top of the level-completed screen, once the coins are settled.
        var videoOffer = ends.VideoScreen!;
        videoOffer.Transform.SetParent(ends.LevelCompletedScreen!.Transform, keepWorldPosition: false);
        videoOffer.SetActive(true);
        PlaySceneParts.RaiseDrawOrder(videoOffer, 40);

        var (levels, bar) = PlaySceneParts.AddLevels<ChaptersMode, LevelController>(b, s, content.ChaptersLevels);

        var currency = b.Add("Currency Controller", default).AddComponent<CurrencyController>();
        currency.Texts = ends.CoinLabels;

        PlaySceneParts.AddLevelRun<ChaptersMode, GameController>(b, s, levels, bar, videoOffer).Currency = currency;
    });
}
