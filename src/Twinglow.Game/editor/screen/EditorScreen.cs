/*
 * Runs the level editor frame by frame: Update reads the keys, then the pointer, and redraws when
 * something has set the dirty flag. Edits travel as commands through Do to the document, and Done
 * turns the answer, a problem text or null for success, into the status line. The cursor's height
 * and lane say where an edit lands; Kind and Color say what gets placed. The document, the
 * cursor's height and the file name are kept in EditorSession, so they outlast this screen when a
 * test run loads another scene. Start has to run first, since it supplies the document the rest
 * reads.
 */
using Twinglow.Game.Content.Levels;
using Twinglow.Game.Content.Scenes;

namespace Twinglow.Game.Editor;

/// <summary>
/// The level editor's screen: the keys, the pointer on the course and the toolbar change the document through
/// its commands; the course, the marks and the figures are redrawn only after something changed, so a steady
/// frame writes nothing.
/// </summary>
public sealed class EditorScreen : Behaviour
{
    /// <summary>
    /// Ordered from left to right on the screen, which StepLane relies on. Both serves as the
    /// middle; Center is not offered, as WallStyles.LaneFor picks it for the fall kinds.
    /// </summary>
    private static readonly Lane[] Lanes = [Lane.Left, Lane.Both, Lane.Right];
    private static readonly WallKind[] Kinds = Enum.GetValues<WallKind>();
    /// <summary>
    /// Null, which leaves the palette to the game, is one of the steps. A palette missing from this
    /// list gives index -1, so the next step lands on null.
    /// </summary>
    private static readonly Mode?[] PaletteChoices = [null, Mode.Chapters, Mode.Classic, Mode.Arcade];

    public GameObject Camera { get => Need(field); set; }
    /// <summary>
    /// A fixed pool of row objects, lent out at each redraw to the level rows in view; a slot's
    /// number need not match the index of the row it shows.
    /// </summary>
    public GameObject[] Rows { get => Need(field); set; }
    public SpriteRenderer Finish { get => Need(field); set; }
    public SpriteRenderer Selection { get => Need(field); set; }
    public SpriteRenderer Failure { get => Need(field); set; }
    public SpriteRenderer Cursor { get => Need(field); set; }
    public TextLabel Title { get => Need(field); set; }
    /// <summary>The lines of figures; the last one holds the tight-gap warning.</summary>
    public TextLabel[] Figures { get => Need(field); set; }
    public TextLabel Status { get => Need(field); set; }

    /// <summary>The check of the Check button; a test may put a scripted one in its place.</summary>
    public ILevelCheck? Checker { get; set; }

    public LevelDocument Document { get => Need(field); private set; }
    public float CursorY { get; private set; }
    public Lane CursorLane { get; private set; } = Lane.Both;
    public WallKind Kind { get; private set; }
    public WallColor Color { get; private set; }
    public LevelCheckResult? LastCheck { get; private set; }

    private float shortestBuiltInGap;
    /// <summary>
    /// The row index a growing selection started from; -1 makes the next Grow choose a new start.
    /// </summary>
    private int anchorRow = -1;
    /// <summary>
    /// Starts out true so that the first Update draws the screen without waiting for input.
    /// </summary>
    private bool dirty = true;
    private bool pressing, dragging;
    private Vector2 pressAt;
    private float pressCameraY;

    public override void Start()
    {
        PlayerLevelRun.Leave(Prefs);
        Document = EditorSession.Document ??= LevelDocument.New(PlayerLevelFolder.FolderName + "/new.json");
        // A kept height of zero or less counts as no kept height, and the cursor then starts at
        // the height of a new level's first row.
        CursorY = EditorSession.CursorY > 0f ? EditorSession.CursorY : LevelDocument.NewFirstRow;
        // Loading the built-in content is done once here, and the resulting gap is reused by each
        // redraw.
        shortestBuiltInGap = EditorFigures.ShortestBuiltInGapOf(GameContent.Load(GameContent.DefaultDirectory));
        SetCameraY(CursorY);
        Say("W places a wall  K kind  C colour  F finish");
    }

    public override void Update()
    {
        ReadKeys();
        ReadPointer();
        if (!dirty) return;
        dirty = false;
        // Kept for the next Start, so that coming back from a test run opens the editor at the
        // same height.
        EditorSession.CursorY = CursorY;
        Redraw();
    }

    /// <summary>Does what a toolbar button or its key stands for.</summary>
    public void Act(EditorAction action)
    {
        switch (action)
        {
            case EditorAction.Kind:
                // The kind moves on even if the wall at the cursor refuses it, because it also
                // decides what the next placed wall is. A plain wall across both lanes refuses
                // Slide, yet Kind still becomes Slide.
                Kind = Kinds[(Array.IndexOf(Kinds, Kind) + 1) % Kinds.Length];
                if (WallAtCursor() is { } k) Do(new SetWallKind(k.Row, k.Lane, Kind));
                break;
            case EditorAction.Colour:
                Color = Color == WallColor.White ? WallColor.Colored : WallColor.White;
                if (WallAtCursor() is { } c) Do(new SetWallColor(c.Row, c.Lane, Color));
                break;
            case EditorAction.Finish: Do(new SetFinish(CursorY, Color)); break;
            // Steps from the computed start speed because the level's own Speed may be null;
            // SetSpeed refuses a result outside its limits.
            case EditorAction.SpeedDown: Do(new SetSpeed(CourseFigures.PlayerStartSpeed(Document.Level) - 0.5f)); break;
            case EditorAction.SpeedUp: Do(new SetSpeed(CourseFigures.PlayerStartSpeed(Document.Level) + 0.5f)); break;
            case EditorAction.Palette:
                Do(new SetPalette(PaletteChoices[(Array.IndexOf(PaletteChoices, Document.Level.Palette) + 1) % PaletteChoices.Length]));
                break;
            case EditorAction.Undo: Say(Document.Undo() ? "Undone" : "Nothing to undo"); break;
            case EditorAction.Redo: Say(Document.Redo() ? "Redone" : "Nothing to redo"); break;
            case EditorAction.Save: Save(); break;
            case EditorAction.Check: Check(); break;
            case EditorAction.Test: TestPlay(0); break;
            // The small step down makes a row exactly at the cursor count as above it, so the test
            // starts on that row. With the cursor past the last row, FirstAbove gives the row
            // count and the minimum brings it back to the last index.
            case EditorAction.TestHere: TestPlay(Math.Min(FirstAbove(CursorY - 0.001f), Document.Level.Rows.Count - 1)); break;
            case EditorAction.Menu:
                if (Document.HasUnsavedChanges) Save();
                LoadScene(SceneNames.Main);
                break;
        }
        // Undo, redo and a kind or colour change with no wall at the cursor do not pass through
        // Done, so the redraw is requested here for them.
        dirty = true;
    }

    private void ReadKeys()
    {
        // The keys are tested one by one rather than as a chain, so several in one frame all act,
        // in this order; a cursor move takes effect before a wall is placed.
        if (Input.GetKeyDown(Key.Up)) MoveCursor(EditorLayout.CursorStep);
        if (Input.GetKeyDown(Key.Down)) MoveCursor(-EditorLayout.CursorStep);
        if (Input.GetKeyDown(Key.PageUp)) MoveCursor(EditorLayout.PageStep);
        if (Input.GetKeyDown(Key.PageDown)) MoveCursor(-EditorLayout.PageStep);
        if (Input.GetKeyDown(Key.WheelUp)) Scroll(EditorLayout.WheelStep);
        if (Input.GetKeyDown(Key.WheelDown)) Scroll(-EditorLayout.WheelStep);
        if (Input.GetKeyDown(Key.Left)) StepLane(-1);
        if (Input.GetKeyDown(Key.Right)) StepLane(1);
        if (Input.GetKeyDown(Key.Wall)) Do(new PlaceWall(CursorY, CursorLane, Kind, Color));
        if (Input.GetKeyDown(Key.Delete)) Delete();
        if (Input.GetKeyDown(Key.SelectUp)) Grow(1);
        if (Input.GetKeyDown(Key.SelectDown)) Grow(-1);
        if (Input.GetKeyDown(Key.ShiftUp)) MoveSelection(EditorLayout.CursorStep);
        if (Input.GetKeyDown(Key.ShiftDown)) MoveSelection(-EditorLayout.CursorStep);
        if (Input.GetKeyDown(Key.Copy)) Say(Document.Copy() ? "Copied the selected rows" : "Select rows first (Shift+Up/Down)");
        if (Input.GetKeyDown(Key.Paste)) Done(Document.Paste(CursorY));
        if (Input.GetKeyDown(Key.Undo)) Act(EditorAction.Undo);
        if (Input.GetKeyDown(Key.Redo)) Act(EditorAction.Redo);
        if (Input.GetKeyDown(Key.Save)) Act(EditorAction.Save);
        if (Input.GetKeyDown(Key.Kind)) Act(EditorAction.Kind);
        if (Input.GetKeyDown(Key.Colour)) Act(EditorAction.Colour);
        if (Input.GetKeyDown(Key.Finish)) Act(EditorAction.Finish);
        // The back key quits the game; the level goes to its file first, as it does on the way to the menu.
        if (Input.GetKeyDown(Key.Escape) && Document.HasUnsavedChanges) Save();
    }

    /// <summary>A press on the course that stays put places a wall where it lifts; one that travels scrolls.</summary>
    private void ReadPointer()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            // Only finger 0 works the course; other touches are passed over.
            if (touch.FingerId != 0) continue;
            var world = MainCamera.ScreenToWorld(new Vector3(touch.Position, 0f));
            if (touch.Phase == TouchPhase.Began)
            {
                var (bottom, top) = EditorLayout.CourseBand(Screen);
                float y = world.Y - Camera.Transform.Position.Y;
                // The course band is measured from the camera, so the camera's height is taken off
                // first. A press outside the band leaves pressing false, which makes its later
                // move and lift be skipped.
                pressing = MathF.Abs(world.X) <= EditorLayout.CourseWidth / 2f && y >= bottom && y <= top;
                (dragging, pressAt, pressCameraY) = (false, new Vector2(world.X, world.Y), Camera.Transform.Position.Y);
                continue;
            }
            if (!pressing) continue;
            // The camera moves under a drag, so the pointer's travel is measured against where it started.
            float travel = world.Y - (Camera.Transform.Position.Y - pressCameraY) - pressAt.Y;
            // Once the pointer has gone past the threshold, dragging stays set until the next
            // press, so returning to the starting point still scrolls and the lift places no wall.
            if (touch.Phase == TouchPhase.Moved && (dragging || MathF.Abs(travel) > EditorLayout.DragStart))
            {
                dragging = true;
                // The camera goes against the pointer so that the course appears to follow it: a
                // pointer 2 units up from the press puts the camera 2 units below where it stood
                // then.
                SetCameraY(pressCameraY - travel);
            }
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                pressing = false;
                if (dragging || touch.Phase == TouchPhase.Canceled) continue;
                // The lift height goes to the nearest cursor step, but not below the lowest
                // allowed height. Across the course, anything within 1 unit of the middle counts
                // as both lanes.
                CursorY = MathF.Max(Heights.Lowest, MathF.Round(world.Y / EditorLayout.CursorStep) * EditorLayout.CursorStep);
                CursorLane = world.X < -1f ? Lane.Left : world.X > 1f ? Lane.Right : Lane.Both;
                Do(new PlaceWall(CursorY, CursorLane, Kind, Color));
            }
        }
    }

    private void MoveCursor(float by)
    {
        CursorY = Heights.Snap(MathF.Max(Heights.Lowest, MathF.Min(LevelLoader.MaxHeight, CursorY + by)));
        // A plain cursor move ends the growing of a selection: the next Grow picks a new start.
        // The document's selection itself is left as it is.
        anchorRow = -1;
        FollowCursor();
        dirty = true;
    }

    private void StepLane(int by)
    {
        // Clamping stops the cursor at the outer lanes instead of wrapping round.
        CursorLane = Lanes[Math.Clamp(Array.IndexOf(Lanes, CursorLane) + by, 0, Lanes.Length - 1)];
        dirty = true;
    }

    private void Scroll(float by)
    {
        SetCameraY(Camera.Transform.Position.Y + by);
        dirty = true;
    }

    /// <summary>Keeps the cursor inside the part of the view the course shows.</summary>
    private void FollowCursor()
    {
        var (bottom, top) = EditorLayout.CourseBand(Screen);
        float y = Camera.Transform.Position.Y;
        // Band edges are offsets from the camera, and the cursor keeps 1 unit of margin. With top
        // at 4, the camera at 10 and the cursor at 14, the limit is 13, so the camera goes to 11
        // and the cursor sits 1 below the edge.
        if (CursorY > y + top - 1f) SetCameraY(CursorY - top + 1f);
        else if (CursorY < y + bottom + 1f) SetCameraY(CursorY - bottom - 1f);
    }

    private void SetCameraY(float y)
    {
        var (bottom, _) = EditorLayout.CourseBand(Screen);
        var at = Camera.Transform.Position;
        // The lower limit lets the bottom of the course band reach 2 units below the lowest row
        // height; there is no upper limit here.
        Camera.Transform.Position = new Vector3(at.X, MathF.Max(y, Heights.Lowest - bottom - 2f), at.Z);
        dirty = true;
    }

    private void Delete()
    {
        // A selection takes precedence: its rows go as a block, and the wall at the cursor is
        // considered only when nothing is selected.
        if (Document.Selection is { } range)
        {
            Do(new DeleteRows(range));
            return;
        }
        if (WallAtCursor() is { } wall) Do(new DeleteWall(wall.Row, wall.Lane));
        else Say("No wall here to delete");
    }

    /// <summary>Shift+Up/Down: the cursor walks to the next row and the selection stretches from where it began.</summary>
    private void Grow(int direction)
    {
        var rows = Document.Level.Rows;
        int at = RowEdits.IndexAt(Document.Level, CursorY);
        // From a row the step goes to its neighbour; between rows, up takes the first row above
        // and down the one before it. With rows at 2, 5 and 8 and the cursor at 6, up gives index
        // 2 and down index 1.
        int next = at >= 0 ? at + direction : direction > 0 ? FirstAbove(CursorY) : FirstAbove(CursorY) - 1;
        if (next < 0 || next >= rows.Count) return;
        // Deleting or undoing can shorten the level and leave the anchor past its end, so the
        // range is tested before the anchor is reused.
        if (anchorRow < 0 || anchorRow >= rows.Count) anchorRow = at >= 0 ? at : next;
        CursorY = rows[next].Y;
        Document.Select(anchorRow, next);
        FollowCursor();
        dirty = true;
    }

    /// <summary>
    /// Relies on the rows standing in ascending height. When none is above y it returns the row
    /// count, which is not a valid index, so callers must bound the result.
    /// </summary>
    private int FirstAbove(float y)
    {
        var rows = Document.Level.Rows;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Y > y) return i;
        return rows.Count;
    }

    private void MoveSelection(float by)
    {
        if (Document.Selection is not { } range)
        {
            Say("Select rows first (Shift+Up/Down)");
            return;
        }
        // The selection is read again after the move because the block's indices may have changed;
        // the cursor then travels with the block, and the anchor goes to its lowest row.
        if (Do(new MoveRows(range, by)) && Document.Selection is { } moved)
        {
            CursorY = Heights.Snap(CursorY + by);
            anchorRow = moved.First;
            FollowCursor();
        }
    }

    /// <summary>The wall in the cursor's lane of the row at the cursor, if there is one.</summary>
    private (int Row, Lane Lane)? WallAtCursor()
    {
        int row = RowEdits.IndexAt(Document.Level, CursorY);
        if (row < 0) return null;
        var walls = Document.Level.Rows[row].Walls;
        // Lanes are compared by overlap, so a cursor on Both also finds a Left wall. The wall's
        // own lane is returned, as the commands look the wall up by it; with a Left and a Right
        // wall, the first listed wins.
        for (int i = 0; i < walls.Count; i++)
            if (WallStyles.Overlap(walls[i].Lane, CursorLane)) return (row, walls[i].Lane);
        return null;
    }

    private bool Do(IEditCommand command) => Done(Document.Apply(command));

    private bool Done(string? problem)
    {
        dirty = true;
        // A check result speaks of the level before the edit, so it is dropped, which also hides
        // the failure mark at the next redraw.
        LastCheck = null;
        if (problem is null)
        {
            Say("");
            return true;
        }
        Say(problem);
        return false;
    }

    private void Save()
    {
        if (EditorSession.Folder.Path is not { } folder)
        {
            Say("No data folder to save into");
            return;
        }
        var levels = new PlayerLevelFolder(folder);
        try
        {
            Directory.CreateDirectory(folder);
            // The file name is chosen once and kept in the session, so later saves write to the
            // same file instead of asking for another free name.
            string name = EditorSession.FileName ??= levels.FreeFileName(Document.Level.Name ?? "level");
            var level = Document.Level;
            using var bytes = new MemoryStream();
            // The level is written out in memory first, so the file is touched only when its whole
            // content is ready. MarkSaved comes after the file write; if that throws, the level
            // still counts as unsaved.
            LevelWriter.Write(level, bytes);
            SafeFile.Write(Path.Combine(folder, name), bytes.ToArray());
            Document.MarkSaved(level);
            Say($"Saved {PlayerLevelFolder.FolderName}/{name}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"Not saved: {e.Message}");
        }
    }

    /// <summary>Plays the level as it stands from the given row; the run's end leads back here.</summary>
    private void TestPlay(int fromRow)
    {
        PlayerLevelRun.Start(Document.Level, null, fromEditor: true, fromRow);
        LoadScene(PlayerLevelScene.Name);
    }

    /// <summary>
    /// Saves, then lets the bot play; a finished level is marked checked in its record. No play scene is live
    /// while the editor is, so the check may use the play state here.
    /// </summary>
    private void Check()
    {
        // Saving first ties the mark to a file that holds the level being checked. Without a data
        // folder the check still runs, but there is nowhere to keep its mark.
        if (EditorSession.Folder.Path is not null) Save();
        var result = (Checker ??= new BotLevelCheck(GameContent.DefaultDirectory)).Check(Document.Level);
        LastCheck = result;
        Say(result.Outcome switch
        {
            LevelCheckOutcome.Finishable => "Checked: the bot finished it, so it can be played",
            LevelCheckOutcome.Failed when result.FailedRow >= Document.Level.Rows.Count => "Not playable: the bot failed at the finish line",
            LevelCheckOutcome.Failed => $"Not playable: the bot failed at row {result.FailedRow}",
            _ => "Not playable: the bot did not reach the finish in time",
        });
        if (result.IsPlayable && SavedPath() is { } path) MarkChecked(path);
        if (result.Outcome == LevelCheckOutcome.Failed)
        {
            // A failed row at or past the row count stands for the finish line, which is not in
            // Rows, so its height is taken from Finish.
            CursorY = result.FailedRow < Document.Level.Rows.Count ? Document.Level.Rows[result.FailedRow].Y : Document.Level.Finish!.Y;
            FollowCursor();
        }
    }

    /// <summary>
    /// Gives null while changes are unsaved, for instance after a failed save, so a file that
    /// differs from the checked level is not marked.
    /// </summary>
    private string? SavedPath() =>
        EditorSession.Folder.Path is { } folder && EditorSession.FileName is { } name && !Document.HasUnsavedChanges ? Path.Combine(folder, name) : null;

    private void MarkChecked(string path)
    {
        try
        {
            PlayerLevelRecord.Read(path).Checked(Document.Level).Write(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"Checked, but the mark was not saved: {e.Message}");
        }
    }

    private void Say(string text) => Status.Text = text;

    private void Redraw()
    {
        var level = Document.Level;
        float h = EditorLayout.HalfHeight(Screen), cameraY = Camera.Transform.Position.Y;
        int shown = 0;
        for (int i = 0; i < level.Rows.Count && shown < Rows.Length; i++)
        {
            var row = level.Rows[i];
            // Rows up to 1 unit outside the view still get a slot, so one at the edge is not cut
            // off. If the pool runs out, the remaining rows go undrawn.
            if (MathF.Abs(row.Y - cameraY) > h + 1f) continue;
            ShowRow(Rows[shown++], i, row);
        }
        // Slots used by an earlier, fuller view have to be hidden, or they would go on showing old
        // rows.
        for (int i = shown; i < Rows.Length; i++) Rows[i].SetActive(false);

        if (level.Finish is { } finish)
        {
            Finish.Transform.Position = new Vector3(0f, finish.Y, 0f);
            Finish.Color = WallTint(finish.Color);
        }

        float cursorWidth = CourseLayout.DefaultWidth(CursorLane) + 0.3f;
        Cursor.Transform.Position = new Vector3(CourseLayout.CentreX(CursorLane), CursorY, 0f);
        Cursor.Size = new Vector2(cursorWidth, CourseLayout.WallHeight + 0.35f);

        if (Document.Selection is { } range)
        {
            float from = level.Rows[range.First].Y, to = level.Rows[range.Last].Y;
            Selection.GameObject.SetActive(true);
            Selection.Transform.Position = new Vector3(0f, (from + to) / 2f, 0f);
            // The extra height keeps a single selected row visible: there from equals to, and the
            // band is 0.9 high.
            Selection.Size = new Vector2(EditorLayout.CourseWidth, to - from + 0.9f);
        }
        else Selection.GameObject.SetActive(false);

        bool failed = LastCheck is { Outcome: LevelCheckOutcome.Failed };
        Failure.GameObject.SetActive(failed);
        if (failed) Failure.Transform.Position = new Vector3(0f, CursorY, 0f);

        // Falls back from the level's name to the session's file name and then to the level's
        // path; the star stands for unsaved changes.
        Title.Text = $"{level.Name ?? Path.GetFileNameWithoutExtension(EditorSession.FileName ?? level.Path)}{(Document.HasUnsavedChanges ? " *" : "")}   {KindName(Kind)} {(Color == WallColor.White ? "white" : "coloured")}";
        ShowFigures(level);
    }

    private void ShowRow(GameObject slot, int index, WallRow row)
    {
        slot.SetActive(true);
        slot.Transform.Position = new Vector3(0f, row.Y, 0f);
        // The order of children is fixed: child 0 is the index label, the next ones are the walls,
        // and each wall's own child 0 is its kind label. A slot built in another order would break
        // these lookups.
        var children = slot.Transform;
        children.GetChild(0).GameObject.Require<TextLabel>().Text = index.ToString(CultureInfo.InvariantCulture);
        for (int w = 0; w < LevelLoader.MaxWallsPerRow; w++)
        {
            var wall = children.GetChild(w + 1).GameObject;
            // Slots are reused between rows, so walls this row does not have must be switched off.
            if (w >= row.Walls.Count)
            {
                wall.SetActive(false);
                continue;
            }
            var piece = row.Walls[w];
            wall.SetActive(true);
            wall.Transform.LocalPosition = new Vector3(piece.X, 0f, 0f);
            var sprite = wall.Require<SpriteRenderer>();
            sprite.Size = CourseLayout.WallSize(piece);
            sprite.Color = WallTint(piece.Color);
            wall.Transform.GetChild(0).GameObject.Require<TextLabel>().Text = WallStyles.IsMoving(piece) ? KindName(WallStyles.KindOf(piece)) : "";
        }
    }

    private void ShowFigures(LevelFile level)
    {
        var figures = EditorFigures.Of(level, shortestBuiltInGap);
        var f = figures.Figures;
        string gap = float.IsPositiveInfinity(f.ShortestLaneGap) ? "-" : f.ShortestLaneGap.ToString("0.00", CultureInfo.InvariantCulture);
        string palette = level.Palette is { } p ? p.ToString() : "classic";
        Figures[0].Text = string.Create(CultureInfo.InvariantCulture, $"Length {f.Length:0.#}   Speed {figures.EntrySpeed:0.0}   Palette {palette}");
        Figures[1].Text = string.Create(CultureInfo.InvariantCulture, $"Shortest gap {gap} s   Colour changes {f.ColourChangesPerSecond:0.00}/s");
        Figures[2].Text = string.Create(CultureInfo.InvariantCulture, $"Moving walls {f.MovingWalls}   Rows {level.Rows.Count}");
        // TightGaps is indexed only when there is a warning; otherwise the empty text clears the
        // warning of an earlier redraw.
        Figures[3].Text = figures.HasWarning
            ? string.Create(CultureInfo.InvariantCulture,
                $"Tight gap at row {figures.TightGaps[0].Row}: {figures.TightGaps[0].Seconds:0.00} s, built-in levels {figures.ShortestBuiltInGap:0.00} s")
            : "";
    }

    /// <summary>
    /// Engine.Color is written in full because plain Color here means this screen's WallColor
    /// property.
    /// </summary>
    private static Color WallTint(WallColor color) => color == WallColor.White ? Engine.Color.White : MenuPalette.Cyan;

    /// <summary>
    /// HiddenFall is reached through the default arm, so a kind added to the enum would also read
    /// "hidden" until it gets its own arm.
    /// </summary>
    private static string KindName(WallKind kind) => kind switch
    {
        WallKind.Plain => "plain",
        WallKind.Slide => "slide",
        WallKind.Rotate => "rotate",
        WallKind.Fall => "fall",
        _ => "hidden",
    };
}
