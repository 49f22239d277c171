namespace Twinglow.Game.Content;

/// <summary>Object names that behaviours find or test; compared as exact texts.</summary>
public static class ObjectNames
{
    public const string Bulb1 = "Bulb 1";
    public const string Bulb2 = "Bulb 2";
    public const string FinishLine = "Finish Line";
    public const string Score = "Score";
    public const string MainCamera = "Main Camera";
    public const string ProgressBar = "Progress Bar";
    public const string LevelCompleted = "Level Completed";
    public const string PauseScreen = "Pause Screen";
    public const string SettingsScreen = "Settings Screen";
    public const string SlideWall = "Slide Wall";
    public const string RotateWall = "Rotate Wall";
    public const string FallWall = "Fall Wall";

    // Buttons.
    public const string ContinueButton = "Continue Button";
    public const string MainMenuButton = "Main Menu Button";
    public const string SettingsButton = "Settings Button";
    public const string RetryButton = "Retry Button";
    public const string NextLevelButton = "Next Level Button";
    public const string VideoButton = "Video Button";
    public const string NoButton = "No Button";
    public const string BackButton = "Back Button";
    public const string MenuButton = "Menu Button";
    public const string PauseButton = "Pause Button";
    public const string Link = "Link";

    // The finale after a mode's last level, and the in-game privacy page.
    public const string FinaleScreen = "Finale Screen";
    public const string ReplayLevelButton = "Replay Level Button";
    public const string PrivacyPage = "Privacy Page";
    public const string PrivacyPageBack = "Privacy Page Back";
    public const string PrivacyPageUp = "Privacy Page Up";
    public const string PrivacyPageDown = "Privacy Page Down";

    // Settings toggles and their frames.
    public const string Sfx = "SFX";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    public const string ProgressBarToggle = "Progress Bar";
    public const string ColourAssist = "Colour Assist";
    public const string ReduceMotion = "Reduce Motion";
    public const string FrameSuffix = " X";

    // Volume rows: the row shows the level, its two buttons step it.
    public const string MusicVolume = "Music Volume";
    public const string SfxVolume = "SFX Volume";
    public const string MusicQuieter = "Music Quieter";
    public const string MusicLouder = "Music Louder";
    public const string SfxQuieter = "SFX Quieter";
    public const string SfxLouder = "SFX Louder";

    // Replays: the end screens' and the modes panel's way in, the bar over a playing replay, the ghost bulbs.
    public const string WatchReplayButton = "Watch Replay Button";
    public const string ArcadeBestReplayButton = "Arcade Best Replay Button";
    public const string ReplayBar = "Replay Bar";
    public const string ReplayPauseButton = "Replay Pause Button";
    public const string ReplaySpeedButton = "Replay Speed Button";
    public const string ReplayBackButton = "Replay Back Button";
    public const string GhostToggle = "Ghost";
    public const string GhostBulb1 = "Ghost Bulb 1";
    public const string GhostBulb2 = "Ghost Bulb 2";

    // Controls screens: a row per chosen key, the way in from settings, and the defaults button.
    public const string ControlsButton = "Controls Button";
    public const string ControlsScreen = "Controls Screen";
    public const string BindTapLeft = "Bind Tap Left";
    public const string BindTapRight = "Bind Tap Right";
    public const string BindPause = "Bind Pause";
    public const string BindBack = "Bind Back";
    public const string RestoreKeys = "Restore Keys";
    public const string ControlsNote = "Controls Note";
}
