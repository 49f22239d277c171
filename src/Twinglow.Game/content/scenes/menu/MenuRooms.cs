using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// The rooms of the menu, in the order the scene holds them: the camera's panels, the Back shortcut and the tests
/// all read this list. While a menu is built, a room may ask for another (the mode buttons open the level
/// panels), which is then built first.
/// </summary>
public sealed class MenuRooms(GameContent content)
{
    public static readonly MenuRoom[] All =
    [
        new(MainScene.StartScreen, null, _ => HomeRoom.Build()),
        new(MainScene.GameModes, MainScene.ModesBack, rooms => ModesRoom.Build(rooms)),
        new(MainScene.ChaptersLevels, MainScene.ChaptersBack, rooms => ChaptersLevelsRoom.Build(rooms.Content.ChaptersLevels.Length)),
        new(MainScene.ClassicLevels, MainScene.ClassicBack, rooms => ClassicLevelsRoom.Build(rooms.Content.ClassicLevels.Length)),
        new(MainScene.SkinsPanel, MainScene.SkinsBack, _ => ShopRoom.Build()),
        new(MainScene.SettingsPanel, MainScene.SettingsBack, _ => SettingsRoom.Build()),
        new(MainScene.DailyRewards, MainScene.RewardsBack, _ => DailyRoom.Build()),
        new(MainScene.StatsPanel, MainScene.StatsBack, _ => StatsRoom.Build()),
        // The player's own levels.
        new(MyLevelsRoom.PanelName, MyLevelsRoom.BackName, _ => MyLevelsRoom.Build()),
        new(ControlsRoom.PanelName, ControlsRoom.BackName, _ => ControlsRoom.Build()),
    ];

    private readonly Dictionary<string, GameObject> built = [];

    /// <summary>The levels the panels and the progress labels count.</summary>
    public GameContent Content { get; } = content;

    /// <summary>The panel of the given name, built on first asking.</summary>
    public GameObject this[string panel]
    {
        get
        {
            if (built.TryGetValue(panel, out var room)) return room;
            foreach (var entry in All)
                if (entry.Panel == panel) return built[panel] = entry.Build(this);
            throw new ArgumentException($"The menu has no room \"{panel}\"", nameof(panel));
        }
    }
}
