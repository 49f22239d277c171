using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The classic levels: one button per level file, in rows of six on a content rect that scrolls on tall screens; hidden until chosen.</summary>
public sealed class ClassicLevelsRoom : MenuKit
{
    public const string ContentName = "Classic Levels Content";

    public static GameObject Build(int levels)
    {
        var panel = Panel(MainScene.ClassicLevels, MainLayout.Levels, "Classic");
        var content = Child(panel, ContentName, Vector3.Zero);
        content.AddComponent<UIRect>().UnitsPerOffset = MainLayout.ClassicOffsetUnit;
        for (int level = 0; level < levels; level++)
        {
            var at = new Vector3(LevelX(level % MainLayout.LevelColumns), MainLayout.ClassicTopRow - level / MainLayout.LevelColumns * MainLayout.ClassicRowStep, 0);
            // The first two carry the tutorial credit between the modes.
            bool credits = level <= 1;
            var button = LevelFace(content, $"Classic Level {level}", at, level == 0 ? MenuPalette.Yellow : MenuPalette.Cyan,
                level == 0, level.ToString(), worldLabel: credits, out var marks);
            LevelButtonBase<ClassicMode> c = credits ? button.AddComponent<C_LevelButton>() : button.AddComponent<ClassicLevelButton>();
            c.LevelNumber = level;
            Mark(c, marks);
        }
        Back(panel, MainScene.ClassicBack, -1, 0);
        panel.SetActive(false);
        return panel;
    }
}
