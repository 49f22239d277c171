using Twinglow.Game.Content.Levels;
using Twinglow.Game.Editor;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// Every position and size of the editor scene. Upright screens put the figures above the course and the
/// buttons below it; wide screens put the buttons left of the course and the figures right of it.
/// Positions of the overlay are relative to the camera.
/// </summary>
public static class EditorLayout
{
    /// <summary>The course's width with a margin each side; an upright view is made this wide.</summary>
    public const float CourseWidth = CourseLayout.FullWallWidth + 1.2f;
    public const float WideHalfHeight = 8f;
    public const float CursorStep = 0.5f;
    public const float PageStep = 5f;
    public const float WheelStep = 1.5f;
    /// <summary>Pointer travel, in units, after which a press on the course scrolls instead of placing.</summary>
    public const float DragStart = 0.3f;
    public const int PooledRows = 48;
    public const int Columns = 5;
    public const float TextSize = 0.26f;
    public const float RowLabelSize = 0.3f;
    public const float WallLabelSize = 0.26f;
    public const float BandHeight = 4.3f;
    public const int CourseOrder = 0;
    public const int OverlayOrder = 40;

    public static readonly (EditorAction Action, string Text)[] Buttons =
    [
        (EditorAction.Kind, "Kind"), (EditorAction.Colour, "Colour"), (EditorAction.Finish, "Finish"),
        (EditorAction.SpeedDown, "Speed -"), (EditorAction.SpeedUp, "Speed +"), (EditorAction.Palette, "Palette"),
        (EditorAction.Undo, "Undo"), (EditorAction.Redo, "Redo"), (EditorAction.Save, "Save"),
        (EditorAction.Check, "Check"), (EditorAction.Test, "Test"), (EditorAction.TestHere, "Test here"), (EditorAction.Menu, "Menu"),
    ];

    public static bool IsWide(ScreenInfo screen) => screen.Width > screen.Height;

    public static float HalfHeight(ScreenInfo screen) =>
        IsWide(screen) ? WideHalfHeight : MathF.Max(WideHalfHeight, CourseWidth / 2f * screen.Height / screen.Width);

    public static float HalfWidth(ScreenInfo screen) => HalfHeight(screen) * screen.Width / screen.Height;

    /// <summary>The part of the view, relative to the camera, where the course answers the pointer: (bottom, top).</summary>
    public static (float Bottom, float Top) CourseBand(ScreenInfo screen)
    {
        float h = HalfHeight(screen);
        return IsWide(screen) ? (-h, h) : (-h + BandHeight, h - BandHeight);
    }

    public static Vector2 ButtonSize(ScreenInfo screen) =>
        IsWide(screen) ? new Vector2(2.3f, 0.9f) : new Vector2((HalfWidth(screen) * 2f - 0.4f) / Columns - 0.12f, 0.9f);

    public static Vector3 ButtonAt(int index, ScreenInfo screen)
    {
        float h = HalfHeight(screen), w = HalfWidth(screen);
        var size = ButtonSize(screen);
        if (IsWide(screen))
            return new Vector3(-w + 0.4f + size.X / 2f + index / Columns * (size.X + 0.2f), h - 2.2f - index % Columns * (size.Y + 0.3f), 0f);
        float step = (w * 2f - 0.4f) / Columns;
        return new Vector3(-w + 0.2f + step * (index % Columns + 0.5f), -h + 3.05f - index / Columns * (size.Y + 0.12f), 0f);
    }

    /// <summary>Where the figures start (left aligned), under the level's name line.</summary>
    public static Vector3 FiguresAt(ScreenInfo screen)
    {
        float h = HalfHeight(screen), w = HalfWidth(screen);
        return IsWide(screen) ? new Vector3(CourseWidth / 2f + 0.4f, h - 3f, 0f) : new Vector3(-w + 0.3f, h - 1.25f, 0f);
    }

    public static Vector3 TitleAt(ScreenInfo screen)
    {
        float h = HalfHeight(screen), w = HalfWidth(screen);
        return IsWide(screen) ? new Vector3(CourseWidth / 2f + 0.4f, h - 1f, 0f) : new Vector3(-w + 0.3f, h - 0.5f, 0f);
    }

    /// <summary>The line of what the last action did or why it was refused.</summary>
    public static Vector3 StatusAt(ScreenInfo screen)
    {
        float h = HalfHeight(screen), w = HalfWidth(screen);
        return IsWide(screen) ? new Vector3(CourseWidth / 2f + 0.4f, -h + 1.2f, 0f) : new Vector3(-w + 0.3f, -h + BandHeight - 0.3f, 0f);
    }

    public static Vector2 BandSize(ScreenInfo screen) =>
        IsWide(screen) ? new Vector2(HalfWidth(screen) - CourseWidth / 2f, HalfHeight(screen) * 2f) : new Vector2(HalfWidth(screen) * 2f, BandHeight);
}
