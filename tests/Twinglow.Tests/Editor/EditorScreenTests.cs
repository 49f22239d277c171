/*
 * Drives the level editor in the harness and follows a level from editing through saving, checking
 * and test runs to play from the list or the command line. Open points the static EditorSession at
 * a folder and starts the editor scene. The tests then press keys, click buttons or call Act, and
 * compare the level through the compact text made by Describe. Session, run and folder are static
 * and outlast a scene, so tests set the folder before starting a scene that reads it, and the
 * class shares an xUnit collection to avoid running beside others that use them.
 */
using System.Globalization;
using Twinglow.Desktop;
using Twinglow.Desktop.Startup;
using Twinglow.Game.Editor;
using Twinglow.Tests.Persistence;

namespace Twinglow.Tests.Editor;

/// <summary>The editor scene driven by its keys, pointer and buttons, as a player would.</summary>
[Collection(ClassWide.Name)]
public sealed class EditorScreenTests
{
    /// <summary>
    /// Maps the words of the test scripts to editor keys. A word missing here makes the lookup
    /// throw, so a misspelt script cannot pass quietly.
    /// </summary>
    private static readonly Dictionary<string, Key> Keys = new()
    {
        ["up"] = Key.Up, ["down"] = Key.Down, ["left"] = Key.Left, ["right"] = Key.Right, ["wall"] = Key.Wall,
        ["del"] = Key.Delete, ["kind"] = Key.Kind, ["colour"] = Key.Colour, ["finish"] = Key.Finish,
        ["selup"] = Key.SelectUp, ["seldown"] = Key.SelectDown, ["shiftup"] = Key.ShiftUp, ["shiftdown"] = Key.ShiftDown,
        ["copy"] = Key.Copy, ["paste"] = Key.Paste, ["undo"] = Key.Undo, ["redo"] = Key.Redo, ["pageup"] = Key.PageUp,
    };

    // A new level is "6:Bpw |30w" (rows as height:lane kind colour, then the finish line); the cursor starts on its row.
    [Theory]
    [InlineData("up up wall", "6:Bpw 7:Bpw |30w")]
    [InlineData("left up wall", "6:Bpw 6.5:Lpw |30w")]
    [InlineData("left up wall right right wall", "6:Bpw 6.5:Lpw,Rpw |30w")]
    [InlineData("up up wall down down del", "7:Bpw |30w")]
    [InlineData("left up wall kind", "6:Bpw 6.5:Lsw |30w")]
    [InlineData("up wall colour", "6:Bpw 6.5:Bpc |30w")]
    [InlineData("up wall up wall undo", "6:Bpw 6.5:Bpw |30w")]
    [InlineData("up wall up wall undo undo redo", "6:Bpw 6.5:Bpw |30w")]
    [InlineData("up wall undo undo undo", "6:Bpw |30w")]
    [InlineData("up up wall seldown shiftup", "6.5:Bpw 7.5:Bpw |30w")]
    [InlineData("up up wall seldown shiftup undo", "6:Bpw 7:Bpw |30w")]
    [InlineData("up up wall up up wall seldown del", "6:Bpw |30w")]
    [InlineData("up up wall seldown del", "6:Bpw 7:Bpw |30w")]
    [InlineData("up up wall seldown copy up up up up paste", "6:Bpw 7:Bpw 8:Bpw 9:Bpw |30w")]
    [InlineData("up up wall seldown copy up paste", "6:Bpw 7:Bpw |30w")]
    [InlineData("up up finish", "6:Bpw |7w")]
    [InlineData("down down finish", "6:Bpw |30w")]
    [InlineData("pageup pageup pageup pageup pageup pageup wall", "6:Bpw |30w")]
    public void Keys_edit_the_level(string script, string expected)
    {
        // One up key raises the cursor by half a unit, so from the first row at 6 "up up wall"
        // places a wall at 7. Selecting down takes the cursor along: with rows 6 and 7 copied and
        // the cursor at 6, four ups lead to 8 and the paste adds 8 and 9.
        var (_, editor) = Open();
        var game = harness!;
        foreach (string word in script.Split(' ')) game.PressKey(Keys[word]);
        // Where the expected text equals the level before the last key, the edit must be refused.
        // Deleting both of two rows leaves them in place, and an undo with nothing left to undo
        // changes nothing.
        Assert.Equal(expected, Describe(editor.Document.Level));
    }

    [Fact]
    public void A_click_on_the_course_places_a_wall_there_and_a_drag_only_scrolls()
    {
        var (camera, editor) = Open();
        var game = harness!;
        // The click is given in course units and turned into a screen point. LaneX is the right
        // lane's side, so the wall is described as "9:Rpw".
        game.Tap(game.ScreenOf(new Vector3(CourseLayout.LaneX, 9f, 0f)));
        Assert.Equal("6:Bpw 9:Rpw |30w", Describe(editor.Document.Level));

        float before = camera.Transform.Position.Y;
        game.Hold(game.ScreenOf(new Vector3(0f, 8f, 0f)));
        game.StepFrames();
        // The finger moves three units down while held, and the camera must rise by more than two.
        // The level is compared again after the lift, because a release at the end of a drag must
        // not count as a click.
        game.Hold(game.ScreenOf(new Vector3(0f, 5f, 0f)));
        game.StepFrames();
        game.Lift();
        game.StepFrames();
        Assert.True(camera.Transform.Position.Y > before + 2f, "a drag down the course scrolls it up");
        Assert.Equal("6:Bpw 9:Rpw |30w", Describe(editor.Document.Level));
    }

    [Fact]
    public void Save_writes_the_level_file_that_reads_back_the_same()
    {
        string folder = Directory.CreateTempSubdirectory("twinglow-editor-").FullName;
        try
        {
            var (_, editor) = Open(folder);
            var game = harness!;
            // These keys place a wall in the left lane at 6.5 and another in the right lane at
            // 7.5, changing a kind and a colour, so the saved file holds more than the default
            // level.
            foreach (var key in (Key[])[Key.Left, Key.Up, Key.Wall, Key.Kind, Key.Up, Key.Up, Key.Right, Key.Right, Key.Wall, Key.Colour])
                game.PressKey(key);
            game.PressKey(Key.Save);
            Assert.False(editor.Document.HasUnsavedChanges);
            string path = Path.Combine(folder, EditorSession.FileName!);
            var read = LevelFileReader.Read(path);
            Assert.Equal(Describe(editor.Document.Level), Describe(read));
            // Writing the level that was read gives the same bytes as the file, so neither the
            // reader nor the writer drops or reorders anything in it.
            Assert.Equal(File.ReadAllBytes(path), Written(read));
            Assert.Single(new PlayerLevelFolder(folder).List(), e => e.IsLoaded);

            // Quitting with the back key keeps a change made since.
            foreach (var key in (Key[])[Key.Up, Key.Wall, Key.Escape]) game.PressKey(key);
            Assert.True(game.Device.QuitRequested);
            // The wall added after the save was never saved by key, so finding it in the file
            // shows that Escape wrote it before asking to quit.
            Assert.Equal(Describe(editor.Document.Level), Describe(LevelFileReader.Read(path)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData(Planted.LinkToFileOutside)]
    [InlineData(Planted.LinkLoop)]
    [InlineData(Planted.Folder)]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.Socket)]
    public void Saving_over_something_planted_at_the_level_s_name_says_so_and_leaves_it(Planted kind)
    {
        Planting.SkipIfMeaningless(kind);
        string folder = Directory.CreateTempSubdirectory("twinglow-planted-").FullName;
        using var planting = new Planting();
        try
        {
            var (_, editor) = Open(folder);
            string path = Path.Combine(folder, "mine.json");
            planting.At(path, kind);
            // The name is set once the editor is open, so that the save key aims at the path where
            // the odd thing was planted.
            EditorSession.FileName = "mine.json";
            foreach (var key in (Key[])[Key.Up, Key.Up, Key.Wall, Key.Save]) harness!.PressKey(key);

            Assert.StartsWith("Not saved: ", Status());
            // A failed save must leave the document marked as changed; otherwise the player's
            // edits would look stored.
            Assert.True(editor.Document.HasUnsavedChanges);
            Assert.Equal(Planting.KindAfterMove(kind), SafeFile.Kind(path));
            // The refused save must not leave its temporary file beside the level either.
            Assert.False(File.Exists(path + ".tmp"));
            planting.AssertOutsideUntouched();
        }
        finally
        {
            // The folder may hold things other than plain files, so it is cleared through Planting
            // instead of a recursive delete.
            Planting.Unplant(folder);
        }
    }

    [Fact]
    public void Check_reports_the_row_the_bot_failed_on_and_moves_the_cursor_there()
    {
        var (_, editor) = Open();
        var game = harness!;
        game.PressKey(Key.Up);
        game.PressKey(Key.Up);
        game.PressKey(Key.Wall);
        // A scripted verdict replaces the bot's real attempt, so the outcome is fixed. Row 0 is
        // the row at 6, while two up keys have left the cursor at 7, so the later check of the
        // cursor proves that it moved.
        editor.Checker = new ScriptedCheck(LevelCheckResult.FailedAt(0, 1, 90));
        editor.Act(EditorAction.Check);
        game.StepFrames();
        Assert.Contains("row 0", Status());
        Assert.Equal(6f, editor.CursorY);
        Assert.True(editor.Failure.GameObject.ActiveSelf);

        // A second, successful verdict must take away the failure mark left by the first.
        editor.Checker = new ScriptedCheck(LevelCheckResult.Finished(1, 400));
        editor.Act(EditorAction.Check);
        game.StepFrames();
        Assert.Contains("can be played", Status());
        Assert.False(editor.Failure.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_toolbar_sets_speed_and_palette_and_undoes_them()
    {
        var (_, editor) = Open();
        var game = harness!;
        game.PressAndLift(EditorScene.ButtonName(EditorAction.SpeedUp));
        game.StepFrames();
        // A new level has no speed of its own, which is stored as null; the first press gives it
        // one.
        Assert.NotNull(editor.Document.Level.Speed);
        game.PressAndLift(EditorScene.ButtonName(EditorAction.Palette));
        game.StepFrames();
        Assert.Equal(Mode.Chapters, editor.Document.Level.Palette);
        // Undo goes backwards: the first press takes back the palette and the second the speed,
        // and both must return to null, not to some default value.
        game.PressKey(Key.Undo);
        game.PressKey(Key.Undo);
        Assert.Null(editor.Document.Level.Speed);
        Assert.Null(editor.Document.Level.Palette);
    }

    /// <summary>
    /// Follows a test run out of the editor and back, once from the start of the level and once
    /// from the cursor. The expected row count tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(EditorAction.Test, 3)]
    [InlineData(EditorAction.TestHere, 1)]
    public void A_test_run_plays_the_level_at_its_speed_keeps_nothing_and_returns_to_the_editor_where_it_was(EditorAction test, int rows)
    {
        EditorSession.Folder.Path = null;
        // The chosen classic level is set to 4 so that the end of the test can show that the test
        // run did not disturb it.
        harness = GameHarness.Start(EditorScene.Name, setup: p => p.SetInt(PrefKeys.SelectedClassicLevel, 4));
        var game = harness;
        game.StepFrames();
        // Starting from the row at 6, the keys add rows at 7 and 9 and leave the cursor at 8. A
        // full test therefore plays three rows, and a test from the cursor plays just the one at
        // 9.
        foreach (var key in (Key[])[Key.Up, Key.Up, Key.Wall, Key.Up, Key.Up, Key.Up, Key.Up, Key.Wall, Key.Down, Key.Down])
            game.PressKey(key);
        var editor = Object(EditorScene.Screen).Require<EditorScreen>();
        editor.Act(EditorAction.SpeedUp);
        editor.Act(EditorAction.Palette);
        var level = editor.Document.Level;
        float cursor = editor.CursorY;

        editor.Act(test);
        game.StepSeconds(1f);
        Assert.Equal(PlayerLevelScene.Name, game.Runtime.ActiveSceneName);
        Assert.Equal(CourseFigures.PlayerStartSpeed(level), C_Bulb.MovementSpeed);
        var colours = Object(PlayObjects.ColorControllerName).Require<ColorController>().Colors;
        Assert.Equal(Palettes.For(Mode.Chapters), colours);
        // This makes sure the two palettes differ; if they were equal, the check above could not
        // tell whether the level's own palette was used.
        Assert.NotEqual(Palettes.For(Mode.Classic), colours);
        // From the row above the cursor, that row stands where the first did.
        Assert.Equal(rows, PlayerLevelRun.Level!.Rows.Count);
        // Holds in both cases: the full run already begins at this height, and the shortened one
        // has its row moved down from 9 to 6.
        Assert.Equal(LevelDocument.NewFirstRow, PlayerLevelRun.Level.Rows[0].Y);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.CompletedClassicLevels));
        Assert.Contains(game.Runtime.Texts, t => t.Text == "new");

        // Leaving for the main scene during a test run must lead back to the editor instead, and a
        // few frames are allowed for that change.
        game.Runtime.LoadScene(SceneNames.Main);
        game.StepFrames(3);
        Assert.Equal(EditorScene.Name, game.Runtime.ActiveSceneName);
        var back = Object(EditorScene.Screen).Require<EditorScreen>();
        // It must be the same object and not an equal one read from a file, since this level was
        // never saved.
        Assert.Same(level, back.Document.Level);
        Assert.Equal(cursor, back.CursorY);
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.SelectedClassicLevel));
    }

    [Fact]
    public void My_levels_lists_the_folder_a_damaged_file_with_its_line_and_offers_play_only_for_a_checked_level()
    {
        string folder = Directory.CreateTempSubdirectory("twinglow-mylevels-").FullName;
        try
        {
            // Files a and b hold the same level, but a check record is written for a alone, and c
            // is cut off in the middle of its JSON. The missing play buttons of b and c thus have
            // different reasons.
            var checkedLevel = LevelDocument.New("a.json").Level;
            File.WriteAllText(Path.Combine(folder, "a.json"), LevelWriter.ToText(checkedLevel));
            PlayerLevelRecord.Empty.Checked(checkedLevel).Write(Path.Combine(folder, "a.json"));
            File.WriteAllText(Path.Combine(folder, "b.json"), LevelWriter.ToText(checkedLevel));
            File.WriteAllText(Path.Combine(folder, "c.json"), "{\"rows\": 3");
            EditorSession.Folder.Path = folder;
            harness = GameHarness.Start(SceneNames.Main);
            harness.StepFrames();

            // The numbers follow the order of the file names: 0 is a.json, 1 is b.json and 2 is
            // c.json.
            Assert.NotNull(harness.Runtime.Find(MyLevelsRoom.PlayName(0)));
            Assert.Null(harness.Runtime.Find(MyLevelsRoom.PlayName(1)));
            Assert.Null(harness.Runtime.Find(MyLevelsRoom.PlayName(2)));
            var damaged = Object(MyLevelsRoom.EntryName(2));
            var texts = new List<TextLabel>();
            damaged.GetComponentsInChildren(texts);
            Assert.Contains(texts, t => t.Text.StartsWith("Levels/c.json: ", StringComparison.Ordinal));

            // Pressing the entry itself, as opposed to its play button, opens the level in the
            // editor, which works for an unchecked level too.
            Object(MyLevelsRoom.EntryName(1)).Require<MyLevelButton>().OnClick();
            harness.StepFrames(2);
            Assert.Equal(EditorScene.Name, harness.Runtime.ActiveSceneName);
            Assert.Equal("b.json", EditorSession.FileName);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_checked_level_played_from_the_list_pays_nothing_keeps_the_classic_progress_and_records_its_best_beside_it()
    {
        string folder = Directory.CreateTempSubdirectory("twinglow-play-").FullName;
        try
        {
            var document = LevelDocument.New("a.json");
            // Two walls at 14 and 20 join the first row at 6, with the finish line at 30, so the
            // bot has a short course to complete.
            document.Apply(new PlaceWall(14f, Lane.Left, WallKind.Plain, WallColor.Colored));
            document.Apply(new PlaceWall(20f, Lane.Right, WallKind.Plain, WallColor.Colored));
            string path = Path.Combine(folder, "a.json");
            File.WriteAllText(path, LevelWriter.ToText(document.Level));
            // The record is made after the last edit, because a check counts for one particular
            // level, as IsCheckedFor shows further down.
            PlayerLevelRecord.Empty.Checked(document.Level).Write(path);
            EditorSession.Folder.Path = folder;
            harness = GameHarness.Start(SceneNames.Main, setup: p =>
            {
                // Progress and coins start at values other than zero, so a payment, a reset or an
                // advance to the next level would show.
                p.SetInt(PrefKeys.SelectedClassicLevel, 3);
                p.SetInt(PrefKeys.CompletedClassicLevels, 3);
                p.SetInt(PrefKeys.Currency, 50);
            });
            harness.StepFrames();
            Object(MyLevelsRoom.PlayName(0)).Require<MyLevelButton>().OnClick();
            harness.StepSeconds(0.5f);
            Assert.Equal(PlayerLevelScene.Name, harness.Runtime.ActiveSceneName);
            harness.UseBot();
            harness.StepUntil(() => C_GameController.LevelCompleted, 30f, "the level's completion");
            // Completion is followed by two more seconds, so that anything paid or recorded after
            // the finish has happened before the figures are read.
            harness.StepSeconds(2f);

            Assert.Equal(50, SafePrefs.Coins(harness.Prefs));
            Assert.Equal(3, harness.Prefs.GetInt(PrefKeys.CompletedClassicLevels));
            // A best of 1 stands for the whole course. Writing it must keep the earlier check, or
            // the level would lose its play button.
            Assert.Equal(1f, PlayerLevelRecord.Read(path).BestProgress);
            Assert.True(PlayerLevelRecord.Read(path).IsCheckedFor(document.Level));

            harness.Runtime.LoadScene(SceneNames.Main);
            harness.StepFrames(2);
            Assert.Equal(3, harness.Prefs.GetInt(PrefKeys.SelectedClassicLevel));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("{\"rows\":", 2)]
    [InlineData(null, 0)]
    public void A_level_file_on_the_command_line_is_refused_or_played_by_the_bot(string? text, int exit)
    {
        string path = Path.Combine(Path.GetTempPath(), $"twinglow-level-{Guid.NewGuid():N}.json");
        // Null means a level that works: the text of a real classic level is copied. The other
        // case ends in the middle of its JSON and must be refused with exit code 2.
        File.WriteAllText(path, text ?? File.ReadAllText(Path.Combine(GameContent.DefaultDirectory, "levels", "classic", "level03.json")));
        try
        {
            // The run is headless with a fixed seed, so the bot can finish the level without a
            // window and in the same way each time.
            Assert.Equal(exit, LevelFileRun.Play(path, new HostOptions { Headless = true, Autoplay = true, Seed = 1 }));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The requested scene decides where the file goes: asking for the editor opens it there, and
    /// asking for the main scene starts play.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Main, PlayerLevelScene.Name)]
    [InlineData(EditorScene.Name, EditorScene.Name)]
    public void A_level_file_on_the_command_line_opens_in_play_or_in_the_editor(string scene, string opened)
    {
        string path = Path.Combine(Path.GetTempPath(), $"twinglow-open-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, File.ReadAllText(Path.Combine(GameContent.DefaultDirectory, "levels", "classic", "level03.json")));
        try
        {
            EditorSession.Folder.Path = null;
            harness = GameHarness.Start(scene);
            LevelFileRun.Open(harness.Runtime, path, scene);
            harness.StepFrames(2);
            Assert.Equal(opened, harness.Runtime.ActiveSceneName);
            // The level is held in different places, by the editor's document or by the static
            // run, but either way it must remember the path it came from.
            var level = opened == EditorScene.Name ? Object(EditorScene.Screen).Require<EditorScreen>().Document.Level : PlayerLevelRun.Level!;
            Assert.Equal(path, level.Path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Set by Open or by a test that starts its own scene. The lookup helpers below read it, so
    /// they must not be called before that.
    /// </summary>
    private GameHarness? harness;

    /// <summary>
    /// Starts the editor on the given folder, or on none when it is null. The folder is set first
    /// because the session is static and could still point at an earlier test's folder.
    /// </summary>
    private (GameObject Camera, EditorScreen Editor) Open(string? folder = null)
    {
        EditorSession.Folder.Path = folder;
        harness = GameHarness.Start(EditorScene.Name);
        harness.StepFrames();
        return (harness.Runtime.MainCamera!.GameObject, Object(EditorScene.Screen).Require<EditorScreen>());
    }

    /// <summary>
    /// Finds an object in the current scene and throws with its name when it is missing, which
    /// tells more than a null reference later on. After a scene change it has to be called again,
    /// as earlier results belong to the old scene.
    /// </summary>
    private GameObject Object(string name) => harness!.Runtime.Find(name) ?? throw new InvalidOperationException($"no {name}");

    private string Status() => Object(EditorScene.Screen).Require<EditorScreen>().Status.Text;

    /// <summary>
    /// Gives the bytes the level writer produces, without touching the disk, for comparison with a
    /// saved file.
    /// </summary>
    private static byte[] Written(LevelFile level)
    {
        using var stream = new MemoryStream();
        LevelWriter.Write(level, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Puts a level into one line of text. Each row is its height, a colon and its walls, and the
    /// finish line comes last behind a bar. The level must have a finish line.
    /// </summary>
    private static string Describe(LevelFile level)
    {
        var parts = new List<string>();
        foreach (var row in level.Rows)
        {
            var walls = new List<string>();
            // A wall becomes three letters: the first letter of its lane, the letter at its kind's
            // number in "psrfh", and w for white or c for any other colour. A left wall of kind 1
            // in white is "Lsw". A kind added beyond the fifth needs a letter here, or the index
            // would be out of range.
            foreach (var w in row.Walls)
                walls.Add($"{w.Lane.ToString()[0]}{"psrfh"[(int)WallStyles.KindOf(w)]}{(w.Color == WallColor.White ? 'w' : 'c')}");
            // The invariant culture keeps the decimal point, so 6.5 reads the same on a system
            // that writes a comma, and whole heights show no decimals.
            parts.Add(row.Y.ToString("0.##", CultureInfo.InvariantCulture) + ":" + string.Join(",", walls));
        }
        parts.Add("|" + level.Finish!.Y.ToString("0.##", CultureInfo.InvariantCulture) + (level.Finish.Color == WallColor.White ? "w" : "c"));
        return string.Join(" ", parts);
    }

    /// <summary>
    /// Answers with the verdict it was given, whatever the level, so a test can choose how a check
    /// turns out.
    /// </summary>
    private sealed class ScriptedCheck(LevelCheckResult result) : ILevelCheck
    {
        public LevelCheckResult Check(LevelFile level) => result;
    }
}
