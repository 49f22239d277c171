using System.Numerics;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// Every position and size of the menu world, in world units, local to the panel or button that holds it
/// (standard screens; tall screens move the few under "Tall screens").
/// </summary>
public static class MainLayout
{
    public static readonly Vector3 Camera = new(0, 0, -10);
    public const float CameraHalfHeight = 8f;

    // One cell of the panel grid.
    public const int ColumnWidth = 12;
    public const int RowHeight = 20;

    // Where each panel stands on the 12 × 20 grid.
    public static readonly Vector3 StartScreen = Vector3.Zero;
    public static readonly Vector3 GameModes = new(12, 0, 0);
    public static readonly Vector3 Levels = new(24, 0, 0);
    public static readonly Vector3 Skins = new(0, -20, 0);
    public static readonly Vector3 Settings = new(-12, 0, 0);
    public static readonly Vector3 Rewards = new(0, 20, 0);

    // What every panel has.
    public static readonly Vector2 PanelSize = new(8.8f, 15.2f);
    public const float HeaderY = 6.4f;
    public const float HeadingSize = 0.8f;
    public static readonly Vector3 BackButton = new(0, -6.6f, 0);
    public static readonly Vector2 BackSize = new(3.6f, 1.1f);
    public const float BackTextSize = 0.42f;

    // Buttons: the label beside the icon, or under it.
    public static readonly Vector3 LabelBesideIcon = new(0.35f, 0, 0);
    public static readonly Vector3 LabelUnderIcon = new(0, -0.5f, 0);
    public static readonly Vector3 IconAboveLabel = new(0, 0.35f, 0);
    public const float IconAboveSize = 0.8f;
    public const float IconInset = 0.6f;
    public const float IconMaxSize = 0.7f;
    public const float IconHeightShare = 0.6f;

    // Coin balances: the digits end at the balance's point and grow leftwards, the coin stands after them.
    public const float CoinsTextSize = 0.55f;
    public static readonly Vector3 CoinsIcon = new(0.42f, 0, 0);
    public static readonly Vector2 CoinsIconSize = new(0.6f, 0.6f);

    // Start screen.
    public static readonly Vector3 Glow = new(0, 0.8f, 0);
    public static readonly Vector2 GlowSize = new(8f, 8f);
    public static readonly Vector3 Title = new(0, 4.2f, 0);
    public const float TitleSize = 1.4f;
    public static readonly Vector3 Tagline = new(0, -1.1f, 0);
    public const float TaglineSize = 0.42f;
    public static readonly Vector3 LeftBulb = new(-1.5f, 0.8f, 0);
    public static readonly Vector3 RightBulb = new(1.5f, 0.8f, 0);
    public static readonly Vector3 Play = new(0, -2.6f, 0);
    public static readonly Vector2 PlaySize = new(5f, 1.6f);
    public const float PlayTextSize = 0.7f;
    public static readonly Vector3 SkinsButton = new(-2.8f, -5.6f, 0);
    public static readonly Vector3 SettingsButton = new(2.8f, -5.6f, 0);
    public static readonly Vector2 CornerButtonSize = new(2.6f, 2f);
    // "Settings" keeps clear of its button's sides.
    public const float CornerTextSize = 0.38f;
    public static readonly Vector3 RewardsButton = new(-3.0f, 6.9f, 0);
    public static readonly Vector2 RewardsSize = new(2.4f, 1f);
    public const float RewardsTextSize = 0.34f;
    public static readonly Vector3 RewardBadge = new(1.1f, 0.42f, 0);
    public const float RewardBadgeSize = 0.36f;
    public static readonly Vector3 HomeCoins = new(3.55f, 6.9f, 0);

    // Game modes.
    public static readonly Vector3 Arcade = new(0, 3.2f, 0);
    public static readonly Vector2 ArcadeSize = new(7.4f, 4.4f);
    public const float ArcadeTextSize = 0.8f;
    public static readonly Vector3 ArcadeLabel = new(0, 1.1f, 0);
    public static readonly Vector2 ArcadeFrameMargin = new(0.3f, 0.3f);
    public static readonly Vector3 ArcadeInnerFrame = new(0, -0.7f, 0);
    public static readonly Vector2 ArcadeInnerFrameSize = new(6.2f, 1.9f);
    public static readonly Vector3 BestIcon = new(-2.3f, -0.4f, 0);
    public static readonly Vector2 BestIconSize = new(0.5f, 0.5f);
    public static readonly Vector3 BestCaption = new(-1.4f, -0.4f, 0);
    public static readonly Vector3 BestValue = new(-1.4f, -1.05f, 0);
    public static readonly Vector3 RunsIcon = new(0.6f, -0.4f, 0);
    public static readonly Vector2 RunsIconSize = new(0.45f, 0.45f);
    public static readonly Vector3 RunsCaption = new(1.5f, -0.4f, 0);
    public static readonly Vector3 RunsValue = new(1.5f, -1.05f, 0);
    public const float ArcadeCaptionSize = 0.34f;
    // The arcade card's best-run replay: a small button in its top right corner.
    public static readonly Vector3 ArcadeBestReplay = new(2.9f, 1.72f, 0);
    public static readonly Vector2 ArcadeBestReplaySize = new(1.2f, 0.55f);
    public const float ArcadeBestReplayTextSize = 0.22f;
    public const float ArcadeValueSize = 0.6f;
    public static readonly Vector3 ChaptersButton = new(0, -0.7f, 0);
    public static readonly Vector3 ClassicButton = new(0, -3.5f, 0);
    public static readonly Vector2 ModeSize = new(7.4f, 2.3f);
    public static readonly Vector2 ModeFrameMargin = new(0.15f, 0.15f);
    public const float GameModesOffsetUnit = 0.5f;
    public static readonly Vector3 ModeTitle = new(-0.6f, 0.3f, 0);
    public const float ModeTitleSize = 0.52f;
    public static readonly Vector3 ModeCaption = new(-0.6f, -0.45f, 0);
    public const float ModeCaptionSize = 0.32f;
    public static readonly Vector3 ModeProgress = new(2.4f, 0f, 0);
    public const float ModeProgressSize = 0.55f;
    // The tick of a mode whose levels are all done, on the card's upper right corner.
    public static readonly Vector3 ModeCompleteMark = new(3.45f, 0.9f, 0);
    public static readonly Vector2 ModeCompleteSize = new(0.6f, 0.6f);

    // Level panels: one button per level file, in rows of six (a chapter to a row).
    public const int LevelColumns = 6;
    public const float LevelColumnStep = 1.3f;
    public const float LevelMiddleColumn = 2.5f;
    public static readonly Vector2 LevelSize = new(1.15f, 1.15f);
    public const float LevelNumberSize = 0.5f;
    public static readonly Vector2 LockSize = new(0.6f, 0.6f);
    // A tutorial's book in the number's place; the tick of a level done on the face's upper right, over its edge;
    // the halo of the next level to play a ring of the face's size and a bit.
    public static readonly Vector2 LevelIconSize = new(0.62f, 0.62f);
    public static readonly Vector3 LevelDoneMark = new(0.42f, 0.42f, 0);
    public static readonly Vector2 LevelDoneSize = new(0.46f, 0.46f);
    public const float LevelDoneTickShare = 0.62f;
    public const float LevelHaloScale = 1.24f;
    public const float ChapterTopRow = 4.1f;
    public const float ChapterRowStep = 2.9f;
    public const float ChapterCaptionAbove = 1.05f;
    public const float ChapterCaptionSize = 0.38f;
    public const float ClassicTopRow = 4.4f;
    public const float ClassicRowStep = 1.9f;
    public const float ClassicOffsetUnit = 0.1f;

    // Skins.
    public const float ShopColumnX = 2.1f;
    public const float ShopTopRow = 3.9f;
    public const float ShopRowStep = 2.75f;
    public static readonly Vector2 ShopSize = new(3.9f, 2.45f);
    // The tall layout lowers the cards by 35 offset units: 0.28 world units keeps Diamond clear of Back.
    public const float SkinsOffsetUnit = 0.008f;
    // Under the heading, so that the largest balance cannot run into it.
    public static readonly Vector3 ShopBalance = new(3.55f, 5.6f, 0);
    public const float ShopBalanceSize = 0.42f;
    public static readonly Vector3 SkinPreview = new(-1.15f, 0.05f, 0);
    public static readonly Vector2 SkinPreviewSize = new(1.3f, 1.3f);
    // The colour-assist mark on the preview's lower right, over its edge.
    public static readonly Vector3 AssistMark = new(0.5f, -0.5f, 0);
    public static readonly Vector2 AssistMarkSize = new(0.42f, 0.42f);
    public static readonly Vector3 Price = new(ShopTextX, -0.45f, 0);
    public static readonly Vector3 PriceCoin = new(-0.7f, 0, 0);
    public static readonly Vector2 PriceCoinSize = new(0.45f, 0.45f);
    // Centred far enough right that a four-digit price keeps clear of the coin.
    public static readonly Vector3 PriceText = new(0.38f, 0, 0);
    // The equip label takes the price's place once the skin is bought.
    public static readonly Vector3 Equip = Price;
    public const float PriceTextSize = 0.45f;
    public static readonly Vector3 SkinName = new(ShopTextX, 0.4f, 0);
    public const float ShopTextX = 0.72f;
    // Small enough for the longest skin name and "EQUIPPED" to keep clear of the card's edge.
    public const float ShopNameSize = 0.3f;
    public const float EquipTextSize = 0.3f;

    // Settings: the middle of the first row; the rows' own sizes are in SettingRows.
    public const float SettingsTopRow = 4.95f;

    // Controls: left of the settings, the way in under the setting rows beside Stats; the rows' own sizes are in ControlsRows.
    public static readonly Vector3 Controls = new(-24, 0, 0);
    public const float ControlsTopRow = 4.95f;
    public static readonly Vector3 ControlsButton = new(2, -5.25f, 0);
    public static readonly Vector2 ControlsButtonSize = new(3.6f, 0.9f);

    // Daily reward: six slots in two rows of three, the seventh across the bottom.
    public const int DaySlots = 7;
    // Low enough that the balance under the heading keeps clear of the container.
    public static readonly Vector3 DayContainer = new(0, 0.85f, 0);
    public static readonly Vector2 DayContainerSize = new(8.4f, 8.6f);
    public const float DaySlotStep = 2.7f;
    public const float DaySlotDrop = 0.2f;
    public static readonly Vector2 DaySlotSize = new(2.4f, 2.4f);
    public static readonly Vector2 LastDaySize = new(7.8f, 2f);
    // A slot: its day near the top, the coin and the amount under it, each as a share of the slot's height.
    public const float DayTextSize = 0.3f;
    public const float LastDayTextSize = 0.36f;
    public const float DayLabelRise = 0.28f;
    public const float DayAmountDrop = 0.1f;
    public const float DayAmountSize = 0.5f;
    public const float LastDayAmountSize = 0.6f;
    // The coin left of the amount, the amount starting just right of the middle.
    public const float DayCoinLeft = 0.5f;
    public const float DayAmountLeft = 0.1f;
    // A claimed slot: darkened, a tick in a green disc at its lower right corner.
    public const float ClaimedVeil = 0.5f;
    public const float ClaimedTickSize = 0.6f;
    public const float ClaimedTickInset = 0.42f;
    // Today: a filled glow behind the slot and a "Today" tag across its top edge, nothing like the focus outline.
    public const float TodayGlowGrowth = 1.5f;
    public static readonly Vector2 TodayBadgeSize = new(1.6f, 0.5f);
    public const float TodayBadgeTextSize = 0.3f;
    // The balance the claim pays into, where the shop shows it.
    public static readonly Vector3 DailyBalance = ShopBalance;
    public static readonly Vector3 FreeCoins = new(0, -4.7f, 0);
    public static readonly Vector2 FreeCoinsSize = new(6f, 1.3f);
    public const float FreeCoinsTextSize = 0.4f;

    // Privacy notice.
    public static readonly Vector2 CoverSize = new(14f, 22f);
    public static readonly Vector2 CardSize = new(8.2f, 10f);
    public static readonly Vector3 PrivacyTitle = new(0, 4f, 0);
    public const float PrivacyTitleSize = 0.62f;
    public const float PrivacyTopLine = 2.9f;
    public const float PrivacyLineStep = 0.55f;
    public const float PrivacyLineSize = 0.34f;
    public static readonly Vector3 PolicyButton = new(0, -2.3f, 0);
    public static readonly Vector2 PolicySize = new(5.4f, 1.1f);
    public static readonly Vector3 AcceptButton = new(0, -3.8f, 0);
    public static readonly Vector2 AcceptSize = new(5.4f, 1.3f);
    public const float PrivacyButtonTextSize = 0.42f;
    // The privacy page shown in the game when nothing can open the shipped one: a window of lines over the notice
    // that scrolls, Up, Back and Down under it. Lines of at most PrivacyPageLetters keep clear of the card's sides.
    public static readonly Vector2 PrivacyPageSize = new(8.8f, 15.2f);
    public static readonly Vector3 PrivacyPageTitle = new(0, 6.6f, 0);
    public const float PrivacyPageWindowTop = 5.8f;
    public const float PrivacyPageWindowBottom = -5.4f;
    public const float PrivacyPageLineStep = 0.46f;
    public const float PrivacyPageLineSize = 0.32f;
    public const float PrivacyPageLineX = -4f;
    public const int PrivacyPageLetters = 30;
    public static readonly Vector3 PrivacyPageBack = new(0, -6.6f, 0);
    public static readonly Vector3 PrivacyPageUp = new(-3f, -6.6f, 0);
    public static readonly Vector3 PrivacyPageDown = new(3f, -6.6f, 0);
    public static readonly Vector2 PrivacyPageBackSize = new(3.2f, 1.1f);
    public static readonly Vector2 PrivacyPageStepSize = new(2.2f, 1.1f);
    public const int PrivacyPageOrder = 230;
    public const int PrivacyPageTextOrder = 240;

    // The notice is drawn over everything else of the menu.
    public const int PrivacyCoverOrder = 200;
    public const int PrivacyCardOrder = 201;
    public const int PrivacyButtonOrder = 205;
    public const int PrivacyTextOrder = 210;

    // Daily challenge: a button beside the modes heading, clear of the contents that tall screens lower.
    public static readonly Vector3 DailyChallenge = new(3.05f, 6.4f, 0);
    public static readonly Vector2 DailyChallengeSize = new(2.05f, 1.1f);
    public static readonly Vector3 DailyChallengeLabel = new(0, 0.2f, 0);
    public const float DailyChallengeTextSize = 0.34f;
    public static readonly Vector3 DailyStreak = new(0, -0.23f, 0);
    public const float DailyStreakSize = 0.31f;

    // Stats: the panel under the settings, reached from a button between the setting rows and Back.
    public static readonly Vector3 Stats = new(-12, -20, 0);
    public static readonly Vector3 StatsButton = new(-2, -5.25f, 0);
    public static readonly Vector2 StatsButtonSize = new(3.6f, 0.9f);
    public const float StatsButtonTextSize = 0.38f;
    public const float StatsTopLine = 5.3f;
    public const float StatsLineStep = 0.4f;
    public const float StatsTextSize = 0.3f;
    public const float StatsLeft = -3.7f;
    public const float StatsRight = 3.7f;
    // The totals and the best runs each sit on a card reaching this far past their first and last lines.
    public const float StatsCardWidth = 8.2f;
    public const float StatsCardPadding = 0.45f;
    // The ten best arcade runs under the totals: place, score, date and a slot for watching the run.
    public const float TopRunsGap = 0.8f;
    public const float TopScoreRight = -1.2f;
    public const float TopDateLeft = -0.6f;
    public static readonly Vector2 WatchSize = new(1.3f, 0.36f);
    public const float WatchX = 3.05f;
    public const float WatchTextSize = 0.24f;
    // The player's levels: a panel below and right of home, reached by "Create" between Skins and Settings.
    public static readonly Vector3 MyLevels = new(12, -20, 0);
    public static readonly Vector3 MyLevelsButton = new(0, -5.6f, 0);
    public static readonly Vector3 TallMyLevelsButton = new(0, -7.5f, 0);
    public static readonly Vector3 CreateLevel = new(0, 4.9f, 0);
    public static readonly Vector2 CreateLevelSize = new(7.4f, 1.1f);
    public const int MyLevelRows = 7;
    public static Vector3 MyLevelRow(int index, bool withPlay) => new(withPlay ? -0.85f : 0f, 3.35f - index * 1.35f, 0);
    public static readonly Vector2 MyLevelSize = new(5.7f, 1.2f);
    public static readonly Vector2 MyLevelWideSize = new(7.4f, 1.2f);
    public static Vector3 MyLevelName(Vector2 row) => new(-row.X / 2f + 0.3f, 0.27f, 0);
    public static Vector3 MyLevelCaption(Vector2 row) => new(-row.X / 2f + 0.3f, -0.2f, 0);
    public const float MyLevelTextSize = 0.38f;
    public const float MyLevelProblemSize = 0.22f;
    public const int MyLevelProblemLetters = 46;
    public static readonly Vector3 MyLevelPlay = new(3.8f, 0, 0);
    public static readonly Vector2 MyLevelPlaySize = new(1.5f, 1.2f);
    public static readonly Vector3 MyLevelsNote = new(0, -5.45f, 0);
    public const float MyLevelsNoteSize = 0.28f;

    // Tall screens (aspect value 0.46 to 0.51): a taller view, the home buttons lower, the settings a little up,
    // and the scrolling contents lowered by so many of their offset units.
    public const float TallCameraHalfHeight = 10f;
    public static readonly Vector3 TallSettings = new(-12, 1, 0);
    public static readonly Vector3 TallSettingsButton = new(2.8f, -7.5f, 0);
    public static readonly Vector3 TallSkinsButton = new(-2.8f, -7.5f, 0);
    public static readonly Vector3 TallTitle = new(0, 5, 0);
    public const float TallGameModesOffset = -2f;
    public const float TallClassicOffset = -10f;
    public const float TallSkinsOffset = -35f;
}
