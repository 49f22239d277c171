/*
 * Builds the editor scene and wires it to its EditorScreen. Recipe returns a SceneRecipe whose
 * callback creates the camera, the screen component, the pooled rows and the marks, then calls
 * Overlay for the bands, texts and toolbar. The objects start blank or hidden, and references to
 * them are stored on the EditorScreen, which works on them afterwards. Sizes and positions come
 * from EditorLayout for the screen shape read when the callback runs.
 */
using Twinglow.Game.Content.Levels;
using Twinglow.Game.Editor;
using static Twinglow.Game.Content.Kit;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// The level editor: the course as it plays, a pool of rows the screen fills with what is in view, the cursor
/// and selection marks, the figures, the status line and the toolbar.
/// </summary>
public static class EditorScene
{
    public const string Name = "Editor Scene";
    public const string Screen = "Editor";
    /// <summary>
    /// Must equal ButtonName(EditorAction.Menu), which joins "Editor " and "Menu"; renaming the
    /// action or the prefix would part the two.
    /// </summary>
    public const string MenuButtonName = "Editor Menu";
    public const string CursorName = "Cursor";
    public const string SelectionName = "Selection";
    public const string FailureName = "Failure Mark";
    public const string FinishName = "Finish Line";

    public static string ButtonName(EditorAction action) => "Editor " + action;

    public static SceneRecipe Recipe() => new(Name, b =>
    {
        var screen = b.Screen;
        float h = EditorLayout.HalfHeight(screen);
        // The camera starts level with the first row of a new level. Its z of -10 is cancelled by
        // the z of 10 on the lane guides and the overlay, which puts them in the course's plane at
        // 0.
        var camera = b.Add(ObjectNames.MainCamera, new Vector3(0f, LevelDocument.NewFirstRow, -10f));
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = h;
        cam.Background = MenuPalette.Background;

        var editor = b.Add(Screen, default).AddComponent<EditorScreen>();
        // The guides are children of the camera and as tall as the view (h * 2), so they fill it
        // wherever the camera goes.
        editor.Camera = camera;
        // The lane guides of play, in a fixed colour: the editor has no palette cycling.
        foreach (float x in (float[])[-CourseLayout.LaneX, CourseLayout.LaneX])
            Decor(camera, SpriteNames.Lane, new Vector3(x, 0f, 10f), new Vector2(PlaySceneParts.LaneSize.X, h * 2f), MenuPalette.Muted.WithAlpha(0.5f), PlaySceneParts.LaneOrder);

        // A fixed pool: each of the 48 rows gets its index text and the largest number of walls a
        // row may have, so showing another part of the level needs no new objects.
        var rows = new GameObject[EditorLayout.PooledRows];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = b.Add("Row " + i, default);
            Text(row, "Index", "", new Vector3(-EditorLayout.CourseWidth / 2f + 0.15f, 0f, 0f), EditorLayout.RowLabelSize, MenuPalette.Muted, EditorLayout.CourseOrder + 2)
                .Alignment = TextAlignment.Left;
            for (int w = 0; w < LevelLoader.MaxWallsPerRow; w++)
            {
                var wall = Child(row, "Wall " + w, Vector3.Zero);
                Sprite(wall, SpriteNames.Wall, Vector2.One, Color.White, EditorLayout.CourseOrder);
                Text(wall, "Kind", "", Vector3.Zero, EditorLayout.WallLabelSize, MenuPalette.Ink, EditorLayout.CourseOrder + 1);
            }
            // Rows are built at the origin with blank texts, so they stay hidden until they are
            // given something to show.
            row.SetActive(false);
            rows[i] = row;
        }
        editor.Rows = rows;
        editor.Finish = Sprite(b.Add(FinishName, default), SpriteNames.FinishLine, new Vector2(CourseLayout.FinishWidth, CourseLayout.FinishHeight), Color.White, EditorLayout.CourseOrder);
        // Selection and failure marks lie one layer below the walls and tint the space behind
        // them. The cursor, at +3, lies above walls (0), wall texts (+1) and row indexes (+2).
        editor.Selection = Sprite(b.Add(SelectionName, default), SpriteNames.Cover, Vector2.One, MenuPalette.Purple.WithAlpha(0.3f), EditorLayout.CourseOrder - 1);
        editor.Failure = Sprite(b.Add(FailureName, default), SpriteNames.Cover, new Vector2(EditorLayout.CourseWidth, 0.9f), MenuPalette.Pink.WithAlpha(0.35f), EditorLayout.CourseOrder - 1);
        editor.Cursor = Sprite(b.Add(CursorName, default), SpriteNames.Frame, Vector2.One, MenuPalette.Yellow, EditorLayout.CourseOrder + 3);

        Overlay(editor, camera, screen);
        FlowObjects.AddBackKey(b);
        // Back is bound to the menu button by name, so it relies on Overlay naming its buttons
        // through ButtonName.
        b.BindShortcut(InputAction.Back, new FocusTarget(ButtonName(EditorAction.Menu)));
    });

    private static void Overlay(EditorScreen editor, GameObject camera, ScreenInfo screen)
    {
        // As a child of the camera the overlay stays put on screen while the course scrolls, which
        // is why the layout gives camera-relative positions. Its orders start at 40, so the bands
        // cover rows passing beneath.
        var overlay = Child(camera, "Overlay", new Vector3(0f, 0f, 10f));
        Decor(overlay, SpriteNames.Cover, EditorLayout.TopBandAt(screen), EditorLayout.BandSize(EditorLayout.TopBandHeight, screen), MenuPalette.Panel,
            EditorLayout.OverlayOrder).GameObject.Name = "Top Band";
        Decor(overlay, SpriteNames.Cover, EditorLayout.BottomBandAt(screen), EditorLayout.BandSize(EditorLayout.BottomBandHeight, screen), MenuPalette.Panel,
            EditorLayout.OverlayOrder).GameObject.Name = "Bottom Band";

        editor.Title = Text(overlay, "Title", "", EditorLayout.TitleAt(screen), EditorLayout.TitleSize, Color.White, EditorLayout.OverlayOrder + 1);
        editor.Title.Alignment = TextAlignment.Left;
        var figures = new TextLabel[EditorLayout.FigureLines];
        for (int i = 0; i < figures.Length; i++)
        {
            // The last line is the warning's.
            var colour = i == figures.Length - 1 ? MenuPalette.Pink : MenuPalette.Muted;
            // Lines stand 1.05, 1.45, 1.85 and 2.25 below the top of the view, inside the 2.7 of
            // the top band; a fifth would come close to its edge.
            figures[i] = Text(overlay, "Figures " + i, "", EditorLayout.FigureLineAt(i, screen), EditorLayout.TextSize, colour, EditorLayout.OverlayOrder + 1);
            figures[i].Alignment = TextAlignment.Left;
        }
        editor.Figures = figures;
        editor.Status = Text(overlay, "Status", "", EditorLayout.StatusAt(screen), EditorLayout.TextSize, MenuPalette.Yellow, EditorLayout.OverlayOrder + 1);
        editor.Status.Alignment = TextAlignment.Left;

        var size = EditorLayout.ButtonSize(screen);
        for (int i = 0; i < EditorLayout.Buttons.Length; i++)
        {
            var (action, text) = EditorLayout.Buttons[i];
            var face = action is EditorAction.Check ? MenuPalette.Green : action is EditorAction.Menu ? MenuPalette.Pink : MenuPalette.Card;
            var button = Button(overlay, ButtonName(action), EditorLayout.ButtonAt(i, screen), size, face, order: EditorLayout.OverlayOrder + 2);
            Text(button, "Label", text, Vector3.Zero, EditorLayout.TextSize, Color.White, EditorLayout.OverlayOrder + 3);
            // Each button carries its own action and the shared screen, so one component type
            // serves the whole toolbar.
            var act = button.AddComponent<EditorButton>();
            (act.Action, act.Editor) = (action, editor);
        }
    }
}
