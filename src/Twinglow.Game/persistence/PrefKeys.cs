namespace Twinglow.Game.Persistence;

/// <summary>
/// Every key of the preference store, as the literal texts stored. A setting added after these names its key in
/// its row of the settings screens (SettingRows) and nowhere else.
/// </summary>
public static class PrefKeys
{
    // Settings (0/1 flags; a flag is on only when it reads exactly 1).
    public const string Sfx = "SFX";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    public const string ProgressBar = "Progress Bar";
    public const string PrivacyPolicy = "Privacy & Policy";
    public const string ColourAssist = "Colour Assist";
    public const string ReduceMotion = "Reduce Motion";

    // Volumes are kept as percent below full, so that a save from before them, which lacks the keys, plays at 100 %.
    public const string MusicVolumeDown = "Music Volume Down";
    public const string SfxVolumeDown = "SFX Volume Down";

    // First-launch marker.
    public const string GameBooted = "Game Booted";

    // Progress.
    public const string SelectedLevel = "Selected Level";
    public const string SelectedClassicLevel = "Selected Classic Level";
    public const string CompletedLevels = "Completed Levels";
    public const string CompletedClassicLevels = "Completed Classic Levels";
    public const string HighScore = "High Score";
    public const string Attempts = "Attempts";

    // Economy and skins.
    public const string Currency = "Currency";
    public const string Skin = "Skin";
    public const string Particle = "Particle";
    public const string EquippedSkin = "Equipped Skin";

    /// <summary>Ownership keys are the skin name followed directly by this suffix ("Ice CreamBought").</summary>
    public const string BoughtSuffix = "Bought";
    public const string DefaultBought = "DefaultBought";

    // Daily reward.
    public const string LastSeenDay = "Last Seen Day";
    public const string LoginDayCount = "Login Day Count";

    /// <summary>The calendar date of the last claim as "yyyy-MM-dd"; the two keys above stay for older copies of the game.</summary>
    public const string LastClaimDate = "Last Claim Date";

    // Daily reward, the clock's own time of the last claim.
    /// <summary>The moment of the last claim in UTC, "yyyy-MM-ddTHH:mm:ssZ": a new claim waits for it whatever the time zone says.</summary>
    public const string LastClaimInstant = "Last Claim Instant";

    // A level mode's totals, shown when its last level is done: runs started and coins settled in it.
    public const string ChaptersRuns = "Chapters Runs";
    public const string ChaptersCoinsEarned = "Chapters Coins Earned";
    public const string ClassicRuns = "Classic Runs";
    public const string ClassicCoinsEarned = "Classic Coins Earned";

    // Key bindings: the desktop keyboard's code of the key chosen for each; a save without them uses the defaults.
    public const string KeyTapLeft = "Key Tap Left";
    public const string KeyTapRight = "Key Tap Right";
    public const string KeyPause = "Key Pause";
    public const string KeyBack = "Key Back";

    // Counters.
    public const string GameOverCount = "Game Over Count";
    public const string ScreenshotCount = "Screenshot Count";

    // Replays: whether the best earlier attempt rides beside the bulbs.
    public const string Ghost = "Ghost";

    /// <summary>The ownership key of a skin.</summary>
    public static string Bought(string skinName) => skinName + BoughtSuffix;
}
