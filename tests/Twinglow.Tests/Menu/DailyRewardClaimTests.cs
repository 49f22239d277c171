using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Content.Scenes;
using Twinglow.Game.Persistence;
using Twinglow.Tests.Harness;

namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class DailyRewardClaimTests
{
    private static GameHarness Menu(DateOnly today, int lastSeen, int count)
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p =>
        {
            p.SetInt(PrefKeys.GameBooted, 1);
            p.SetInt(PrefKeys.PrivacyPolicy, 1);
            p.SetInt(PrefKeys.LastSeenDay, lastSeen);
            p.SetInt(PrefKeys.LoginDayCount, count);
            p.SetInt(PrefKeys.Currency, 100);
        });
        game.Clock.Today = today;
        game.StepFrames(2);
        return game;
    }

    private static readonly DateOnly Dec23 = new(2026, 12, 23);

    [Theory]
    [InlineData(356, 0, 10, 1)]
    [InlineData(356, 2, 20, 3)]
    [InlineData(356, 7, 10, 1)]
    [InlineData(355, 4, 10, 1)]
    [InlineData(300, 6, 10, 1)]
    public void A_claim_pays_the_day_of_the_streak_and_a_missed_day_starts_it_again(int lastSeen, int count, int reward, int countAfter)
    {
        var game = Menu(Dec23, lastSeen, count);
        Assert.Equal($"Claim {reward} coins", FreeCoinsLabel(game));
        Assert.NotNull(game.TryObject(MainScene.RewardBadge));
        game.Click(MainScene.FreeCoins);
        Assert.Null(game.TryObject(MainScene.RewardBadge));
        Assert.Equal(100 + reward, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(countAfter, game.Prefs.GetInt(PrefKeys.LoginDayCount));
        Assert.Equal(357, game.Prefs.GetInt(PrefKeys.LastSeenDay));
        Assert.Equal("Back tomorrow", FreeCoinsLabel(game));

        game.Click(MainScene.FreeCoins);
        Assert.Equal(100 + reward, game.Prefs.GetInt(PrefKeys.Currency));
        var slots = game.Object(MainScene.DayContainer).GetComponentsInChildren<UIImage>();
        Assert.NotEqual(new Color(0.4f, 0.4f, 0.4f, 1f).WithAlpha(slots[countAfter - 1].Color.A), slots[countAfter - 1].Color);
    }

    [Fact]
    public void The_first_of_January_follows_the_thirty_first_of_December()
    {
        var game = Menu(new DateOnly(2027, 1, 1), 365, 1);
        game.Click(MainScene.FreeCoins);
        Assert.Equal(115, game.Prefs.GetInt(PrefKeys.Currency));
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.LoginDayCount));
    }

    private static string FreeCoinsLabel(GameHarness game) =>
        game.Object(MainScene.FreeCoins).GetComponentInChildren<TextLabel>()!.Text;
}
