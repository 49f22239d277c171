/*
 * Builds the chapters panel for a given number of levels. The outer loop lays a captioned row per
 * chapter and the inner one fills it with buttons, each told its level number before Mark receives
 * its marks.
 */
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Menu;

namespace Twinglow.Game.Content.Scenes;

/// <summary>The chapters levels: chapters of six, one row each, each opened by its tutorial.</summary>
public sealed class ChaptersLevelsRoom : MenuKit
{
    public static GameObject Build(int levels)
    {
        var panel = Panel(MainScene.ChaptersLevels, MainLayout.Levels, "Chapters");
        // Testing a chapter's first level against the count keeps a part-filled last row without
        // adding an empty one: 14 levels give rows starting at 0, 6 and 12, the last with two
        // buttons.
        for (int chapter = 0; chapter * MainLayout.LevelColumns < levels; chapter++)
        {
            float y = MainLayout.ChapterTopRow - chapter * MainLayout.ChapterRowStep;
            Text(panel, $"Chapter {chapter + 1}", $"Chapter {chapter + 1}", new Vector3(0, y + MainLayout.ChapterCaptionAbove, 0), MainLayout.ChapterCaptionSize, MenuPalette.Muted);
            for (int i = 0, level = chapter * MainLayout.LevelColumns; i < MainLayout.LevelColumns && level < levels; i++, level++)
            {
                bool tutorial = i == 0;
                // The face is given the place in the row, so level 7 gets "1", while the object's
                // name and LevelNumber keep the running index.
                var button = LevelFace(panel, $"Level {level}", new Vector3(LevelX(i), y, 0),
                    tutorial ? MenuPalette.Yellow : MenuPalette.Pink, tutorial, i.ToString(), worldLabel: true, out var marks);
                var behaviour = button.AddComponent<LevelButton>();
                behaviour.LevelNumber = level;
                Mark(behaviour, marks);
            }
        }
        Back(panel, MainScene.ChaptersBack, -1, 0);
        return panel;
    }
}
