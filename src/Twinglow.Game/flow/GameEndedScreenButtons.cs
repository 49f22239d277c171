namespace Twinglow.Game.Flow;

/// <summary>A button of a chapters end screen: retry, next level, the main menu, the coin-doubling video, or closing the video offer.</summary>
public sealed class GameEndedScreenButtons : GameEndedScreenButtonsBase<ChaptersMode>
{
    public Template VideoNotAvailableText { get => Need(field); set; }
    public GameObject VideoScreen { get => Need(field); set; }

    /// <summary>The coin labels of the end screens, shown again once the video has doubled the coins.</summary>
    public TextLabel[] CoinTexts { get; set; } = [];
    public CoinBreakdown Breakdown { get => Need(field); set; }

    // Chapters asks the service itself, without the wrapper.
    protected override IEnumerator RandomAd()
    {
        yield return Engine.Wait.Seconds(ScreenSteps.AdvertDelay);
        if (Ads.IsReady())
        {
            Ads.Show();
            Prefs.SetInt(PrefKeys.GameOverCount, 0);
        }
    }

    protected override void Act(string name)
    {
        if (name == ObjectNames.VideoButton)
        {
            if (Ads.IsReady()) Ads.Show(AdController.RewardedVideo, HandleShowResult);
            else Instantiate(VideoNotAvailableText, Transform.Position, Transform.Rotation);
        }
        else if (!Reloads(name)) VideoScreen.SetActive(false);
        else Reload();
    }

    private void HandleShowResult(ShowResult result)
    {
        if (result != ShowResult.Finished) return;
        SafePrefs.AddCoins(Prefs, CurrencyController.MoneyEarned);
        SafePrefs.AddCount(Stats, StatKeys.CoinsEarned, CurrencyController.MoneyEarned);
        Breakdown.ShowDoubled(Saturating.Subtract(CurrencyController.MoneyEarned, CurrencyController.Bonus), CurrencyController.Bonus);
        CurrencyController.MoneyEarned = Saturating.Add(CurrencyController.MoneyEarned, CurrencyController.MoneyEarned);
        // Left alone, the labels would keep the undoubled coins although the doubled ones were credited.
        Coins.Show(CoinTexts, CurrencyController.MoneyEarned);
        VideoScreen.SetActive(false);
        Prefs.SetInt(PrefKeys.GameOverCount, 0);
    }
}
