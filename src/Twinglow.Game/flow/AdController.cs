namespace Twinglow.Game.Flow;

/// <summary>
/// The one wrapper around the advertising service, kept across scene loads: interstitials at random between
/// two placements, the rewarded video of the arcade continue, and the service's notifications turned into game state.
/// </summary>
public sealed class AdController : Behaviour, IAdvertisingListener
{
    public const string Video = "video";
    public const string NonRewardedVideo = "nonRewardedVideo";
    public const string RewardedVideo = "rewardedVideo";

    public static AdController? Instance;

    /// <summary>The game identifier given to the service at start-up.</summary>
    public string GameId { get => Need(field); set; }

    public Template VideoNotAvailableText { get => Need(field); set; }

    /// <summary>An advert asked for by this wrapper has not reported its end yet.</summary>
    public bool Showing;

    public override void Start()
    {
        if (!Instance) Instance = this;
        if (!ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        Ads.SetListener(this);
        Ads.Initialize(GameId, false);
    }

    public void ShowAdvertisement(string ID)
    {
        // "video" is the only interstitial request; any other would mark an advert as showing that never comes.
        if (Showing || ID != Video) return;
        if (!Ads.IsReady()) return;
        if (Random.Int(0, 100) > 30) Ads.Show(Video);
        else Ads.Show(NonRewardedVideo);
        Prefs.SetInt(PrefKeys.GameOverCount, 0);
        Showing = true;
    }

    public void ShowButtonAdvertisement(string ID, Transform buttonTransform)
    {
        if (Showing || ID != RewardedVideo) return;
        if (Ads.IsReady())
        {
            Ads.Show(RewardedVideo);
            Prefs.SetInt(PrefKeys.GameOverCount, 0);
            Showing = true;
        }
        else
        {
            Instantiate(VideoNotAvailableText, buttonTransform.Position, Transform.Rotation);
        }
    }

    public void OnReady(string placementId) { }

    public void OnStarted(string placementId) { }

    public void OnFinished(string placementId, ShowResult result)
    {
        // Any end of the rewarded video grants the arcade continue, skipped or failed included.
        if (placementId == RewardedVideo) A_GameEndedScreenButtons.WillContinue = true;
        Showing = false;
    }

    public void OnError(string message) { }
}
