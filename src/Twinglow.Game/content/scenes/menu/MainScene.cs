using Twinglow.Engine;
using Twinglow.Game.Menu;
using static Twinglow.Game.Content.Kit;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// The main menu: one world of panels on a grid of 12 × 20 units between which the camera glides.
/// Home is the start screen; the game modes lie one column right and the level panels two, the settings one
/// column left, the skins one row down and the daily reward one row up. Each panel is built by its room
/// (HomeRoom, ModesRoom, ...) from the numbers in <see cref="MainLayout"/>; this recipe puts them together.
/// </summary>
public static class MainScene
{
    // Panel names, for the navigation and for tests.
    public const string StartScreen = "Start Screen";
    public const string GameModes = "Game Modes";
    public const string ChaptersLevels = "Chapters Levels";
    public const string ClassicLevels = "Classic Levels";
    public const string SkinsPanel = "Skins Menu";
    public const string SettingsPanel = "Settings Menu";
    public const string DailyRewards = "Daily Rewards";
    public const string PrivacyNotice = "Privacy Notice";
    public const string StatsPanel = "Stats Menu";

    // Object names.
    public const string Title = "Twinglow";
    public const string PlayButton = "Play";
    public const string SkinsButton = "Skins";
    public const string SettingsButton = "Settings";
    public const string RewardsButton = "Rewards";
    public const string ArcadeButton = "Arcade Button";
    public const string ChaptersButton = "Chapters Button";
    public const string ClassicButton = "Classic Button";
    public const string ModesBack = "Modes Back";
    public const string ChaptersBack = "Chapters Back";
    public const string ClassicBack = "Classic Back";
    public const string SkinsBack = "Skins Back";
    public const string SettingsBack = "Settings Back";
    public const string RewardsBack = "Rewards Back";
    public const string DayContainer = "Day Container";
    public const string FreeCoins = "Free Coins";
    public const string RewardBadge = "Reward Badge";
    public const string AcceptButton = "Accept Button";
    public const string CoinBalance = "Coin Balance";
    public const string DailyBalance = "Daily Balance";

    // The daily challenge and the stats.
    public const string DailyChallengeButton = "Daily Challenge";
    public const string StatsButton = "Stats";
    public const string StatsBack = "Stats Back";

    public static SceneRecipe Recipe(GameContent content) => new(SceneNames.Main, b =>
    {
        var camera = b.Add(ObjectNames.MainCamera, MainLayout.Camera);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = MainLayout.CameraHalfHeight;
        cam.Background = MenuPalette.Background;

        var rooms = new MenuRooms(content);
        var panels = new GameObject[MenuRooms.All.Length];
        for (int i = 0; i < panels.Length; i++) panels[i] = b.Add(rooms[MenuRooms.All[i].Panel]);
        var start = rooms[StartScreen];
        Find(rooms[DailyRewards], FreeCoins).Require<DailyRewardClaim>().Badge = Find(Find(start, RewardsButton), RewardBadge);
        var privacy = b.Add(PrivacyNoticeRoom.Build(GameSettings.Default.PrivacyAddress, content.Privacy));

        var movement = camera.AddComponent<MainCameraMovement>();
        movement.GameModesMenu = rooms[GameModes];
        movement.ClassicMenu = rooms[ClassicLevels];
        movement.SkinsMenu = rooms[SkinsPanel];
        movement.SettingsMenu = rooms[SettingsPanel];
        movement.Skins = Find(start, SkinsButton);
        movement.Settings = Find(start, SettingsButton);
        movement.Vantor = Find(start, Title);
        movement.PrivacyPolicyMenu = privacy;
        movement.GameModesRect = Find(rooms[GameModes], ModesRoom.ContentName).Require<UIRect>();
        movement.ClassicRect = Find(rooms[ClassicLevels], ClassicLevelsRoom.ContentName).Require<UIRect>();
        movement.SkinsRect = Find(rooms[SkinsPanel], ShopRoom.ContentName).Require<UIRect>();
        movement.Panels = panels;

        FlowObjects.AddEveryScene(b, GameSettings.Default);
        FlowObjects.AddMusic(b);
        Shortcuts.BindMenu(b);
    });
}
