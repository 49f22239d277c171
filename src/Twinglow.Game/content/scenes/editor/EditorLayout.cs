using Twinglow.Game.Editor;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// Every position and size of the editor scene: the name and figures in a band above the course, the status
/// line and the buttons in a band below it. The host shows every scene upright (a landscape window gets a 9:16
/// column), so the view is made as wide as the course and as tall as the screen's shape gives. Positions of the
/// bands are relative to the camera.
/// </summary>
public static class EditorLayout
{
    /// <summary>The course's width with a margin each side; the view is made this wide.</summary>
    public const float CourseWidth = Levels.CourseLayout.FullWallWidth + 1.2f;
    public const float MinHalfHeight = 8f;
    public const float CursorStep = 0.5f;
    public const float PageStep = 5f;
    public const float WheelStep = 1.5f;
    /// <summary>Pointer travel, in units, after which a press on the course scrolls instead of placing.</summary>
    public const float DragStart = 0.3f;
    public const int PooledRows = 48;
    public const int Columns = 5;
    public const float TextSize = 0.26f;
    public const float TitleSize = 0.36f;
    public const float RowLabelSize = 0.3f;
    public const float WallLabelSize = 0.26f;
    public const float BottomBandHeight = 4.3f;
    public const float TopBandHeight = 2.7f;
    public const float ButtonHeight = 0.9f;
    public const int CourseOrder = 0;
    public const int OverlayOrder = 40;

    public static readonly (EditorAction Action, string Text)[] Buttons =
    [
        (EditorAction.Kind, "Kind"), (EditorAction.Colour, "Colour"), (EditorAction.Finish, "Finish"),
        (EditorAction.SpeedDown, "Speed -"), (EditorAction.SpeedUp, "Speed +"), (EditorAction.Palette, "Palette"),
        (EditorAction.Undo, "Undo"), (EditorAction.Redo, "Redo"), (EditorAction.Save, "Save"),
        (EditorAction.Check, "Check"), (EditorAction.Test, "Test"), (EditorAction.TestHere, "Test here"), (EditorAction.Menu, "Menu"),
    ];

    public static float HalfHeight(ScreenInfo screen) => MathF.Max(MinHalfHeight, CourseWidth / 2f * screen.Height / screen.Width);

    public static float HalfWidth(ScreenInfo screen) => HalfHeight(screen) * screen.Width / screen.Height;

    /// <summary>The part of the view, relative to the camera, where the course answers the pointer: (bottom, top).</summary>
    public static (float Bottom, float Top) CourseBand(ScreenInfo screen)
    {
        float h = HalfHeight(screen);
        return (-h + BottomBandHeight, h - TopBandHeight);
    }

    public static Vector2 ButtonSize(ScreenInfo screen) => new((HalfWidth(screen) * 2f - 0.4f) / Columns - 0.12f, ButtonHeight);

    public static Vector3 ButtonAt(int index, ScreenInfo screen)
    {
        float h = HalfHeight(screen), w = HalfWidth(screen);
        float step = (w * 2f - 0.4f) / Columns;
        return new Vector3(-w + 0.2f + step * (index % Columns + 0.5f), -h + 3.05f - index / Columns * (ButtonHeight + 0.12f), 0f);
    }

    public static Vector3 TitleAt(ScreenInfo screen) => new(-HalfWidth(screen) + 0.3f, HalfHeight(screen) - 0.5f, 0f);

    public const int FigureLines = 4;

    /// <summary>Where each line of figures stands (left aligned), under the title.</summary>
    public static Vector3 FigureLineAt(int line, ScreenInfo screen) => new(-HalfWidth(screen) + 0.3f, HalfHeight(screen) - 1.05f - line * 0.4f, 0f);

    /// <summary>The line of what the last action did or why it was refused.</summary>
    public static Vector3 StatusAt(ScreenInfo screen) => new(-HalfWidth(screen) + 0.3f, -HalfHeight(screen) + BottomBandHeight - 0.3f, 0f);

    public static Vector3 TopBandAt(ScreenInfo screen) => new(0f, HalfHeight(screen) - TopBandHeight / 2f, 0f);

    public static Vector3 BottomBandAt(ScreenInfo screen) => new(0f, -HalfHeight(screen) + BottomBandHeight / 2f, 0f);

    public static Vector2 BandSize(float height, ScreenInfo screen) => new(HalfWidth(screen) * 2f, height);
}
