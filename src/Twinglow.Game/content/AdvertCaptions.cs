namespace Twinglow.Game.Content;

/// <summary>What the advert card says it is for: the reward of a rewarded video, or plainly an advert.</summary>
public static class AdvertCaptions
{
    public const string DoubleCoins = "Watch to double your coins";
    public const string Continue = "Watch to continue";
    public const string Interstitial = "Advert";

    /// <summary>Arcade's rewarded video grants the continue; the chapters one doubles the coins of the level.</summary>
    public static string For(string placement, string sceneName) => placement != AdController.RewardedVideo
        ? Interstitial
        : sceneName == SceneNames.Arcade ? Continue : DoubleCoins;
}
