/*
 * Tests editing, undo, selection and saving of a LevelDocument, mostly through short text scripts.
 * Step turns one script command into a call on the document and gives back null or the reason for
 * a refusal. Describe folds the resulting level into a compact string that is compared with the
 * expected one, and AssertSavesAndReloads sends a level through LevelWriter and LevelLoader and
 * back. A last theory reads the built-in level files and requires the saved text to match what was
 * read. Each test makes its own document, so the tests share no changing state.
 */
using System.Globalization;
using System.Text;
using Twinglow.Game.Editor;

namespace Twinglow.Tests.Editor;

public sealed class LevelEditingTests
{
    // A new level is "6:Bpw |30w": rows as height:lane kind colour, then the finish line.
    [Theory]
    [InlineData("place 12 left plain colored", "6:Bpw 12:Lpc |30w")]
    [InlineData("place 12 left plain colored; place 12 right plain white", "6:Bpw 12:Lpc,Rpw |30w")]
    [InlineData("place 12 left plain colored; place 12 both plain white", "6:Bpw 12:Bpw |30w")]
    [InlineData("place 12 left plain colored; place 12 right slide white", "6:Bpw 12:Rsw |30w")]
    [InlineData("place 12 right plain white; place 12 both hidden colored", "6:Bpw 12:Chc |30w")]
    [InlineData("place 12.004 left rotate white", "6:Bpw 12:Lrw |30w")]
    [InlineData("refused place 12 both slide white", "6:Bpw |30w")]
    [InlineData("refused place 31 left plain white", "6:Bpw |30w")]
    [InlineData("refused place -1 left plain white", "6:Bpw |30w")]
    [InlineData("place 12 left plain colored; place 12 right plain white; delete 1 left", "6:Bpw 12:Rpw |30w")]
    [InlineData("place 12 left plain colored; delete 1 left", "6:Bpw |30w")]
    [InlineData("refused delete 0 both; refused delete 0 left; refused delete 3 left", "6:Bpw |30w")]
    [InlineData("kind 0 both fall", "6:Cfw |30w")]
    [InlineData("kind 0 both fall; kind 0 center plain", "6:Bpw |30w")]
    [InlineData("place 6 left plain colored; place 6 right plain white; refused kind 0 left slide", "6:Lpc,Rpw |30w")]
    [InlineData("colour 0 both colored", "6:Bpc |30w")]
    [InlineData("place 12 left plain white; place 18 right plain white; select 1 2; move 5", "6:Bpw 17:Lpw 23:Rpw |30w")]
    [InlineData("place 12 left plain white; place 18 right plain white; select 1 2; move -0.5", "6:Bpw 11.5:Lpw 17.5:Rpw |30w")]
    [InlineData("place 12 left plain white; place 18 right plain white; select 1 2; refused move -7", "6:Bpw 12:Lpw 18:Rpw |30w")]
    [InlineData("place 12 left plain white; select 1 1; refused move 20", "6:Bpw 12:Lpw |30w")]
    [InlineData("place 12 left plain white; select 0 1; copy; paste 20", "6:Bpw 12:Lpw 20:Bpw 26:Lpw |30w")]
    [InlineData("place 12 left plain white; select 0 1; copy; refused paste 10", "6:Bpw 12:Lpw |30w")]
    [InlineData("place 12 left plain white; select 1 1; delrows", "6:Bpw |30w")]
    [InlineData("select 0 0; refused delrows", "6:Bpw |30w")]
    [InlineData("finish 40 colored", "6:Bpw |40c")]
    [InlineData("refused finish 6 white", "6:Bpw |30w")]
    [InlineData("place 12 left plain white; undo", "6:Bpw |30w")]
    [InlineData("place 12 left plain white; undo; redo", "6:Bpw 12:Lpw |30w")]
    [InlineData("place 12 left plain white; place 18 right plain white; undo; undo; redo", "6:Bpw 12:Lpw |30w")]
    [InlineData("place 12 left plain white; undo; place 18 right plain white; refused redo", "6:Bpw 18:Rpw |30w")]
    [InlineData("refused place 40 left plain white; refused undo", "6:Bpw |30w")]
    [InlineData("place 12 left plain white; select 0 1; copy; paste 20; move 1; undo; undo", "6:Bpw 12:Lpw |30w")]
    [InlineData("finish 40 white; place 35 left plain white; undo; undo; redo; redo", "6:Bpw 35:Lpw |40w")]
    public void An_edit_script_gives_the_level_and_every_state_saves_and_reloads_identical(string script, string expected)
    {
        // The new level has row 0 at 6 and its finish at 30, and the refusals follow from that.
        // Moving the row at 12 by -7 would put it at 5, below row 0, and moving it by 20 would put
        // it at 32, past the finish. Pasting rows 6 and 12 at 20 keeps their distance and gives 20
        // and 26, while pasting them at 10 would straddle the row at 12. Deleting the last
        // remaining row is refused too.
        var doc = LevelDocument.New("Levels/new.json");
        foreach (string raw in script.Split(';', StringSplitOptions.TrimEntries))
        {
            // The prefix is eight characters long, its space included, so raw[8..] leaves the bare
            // command.
            bool refused = raw.StartsWith("refused ", StringComparison.Ordinal);
            string[] w = (refused ? raw[8..] : raw).Split(' ');
            // Kept so that a refused step can be shown to leave the very same level object in
            // place, not merely an equal one.
            var before = doc.Level;
            string? problem = Step(doc, w);
            if (refused)
            {
                Assert.False(string.IsNullOrWhiteSpace(problem), $"\"{raw}\" was not refused");
                Assert.Same(before, doc.Level);
            }
            else Assert.True(problem is null, $"\"{raw}\": {problem}");
            // Runs after refused steps as well as accepted ones, so a state in the middle of a
            // script that can't be saved and read back fails here even if the final level is
            // right.
            AssertSavesAndReloads(doc.Level);
        }
        Assert.Equal(expected, Describe(doc.Level));
    }

    [Fact]
    public void Selection_follows_moved_and_pasted_rows_and_keeps_to_its_stretch_when_rows_are_added_below()
    {
        // Row 0 stands at 6, so the wall placed at 12 is row 1, and the move by 3 takes it to 15.
        // The wall placed at 10 then slips in below as the new row 1, which pushes the selected
        // row to index 2. The paste at 20 adds row 3 and selects it.
        var doc = LevelDocument.New("Levels/new.json");
        doc.Apply(new PlaceWall(12, Lane.Left, WallKind.Plain, WallColor.White));
        Assert.True(doc.Select(1, 1));
        doc.Apply(new MoveRows(doc.Selection!.Value, 3));
        Assert.Equal(15f, doc.Level.Rows[doc.Selection!.Value.First].Y);
        doc.Apply(new PlaceWall(10, Lane.Right, WallKind.Plain, WallColor.White));
        Assert.Equal(new RowRange(2, 2), doc.Selection);
        Assert.True(doc.Copy());
        Assert.Null(doc.Paste(20));
        Assert.Equal(new RowRange(3, 3), doc.Selection);
        // Only rows 0 to 3 exist by now, so a range ending at 9 is turned down.
        Assert.False(doc.Select(0, 9));
    }

    [Fact]
    public void The_history_is_bounded_and_a_new_change_clears_redo()
    {
        // Five walls go in at 10 to 14, but only the last three placements can be undone. Undoing
        // until nothing is left therefore removes 12, 13 and 14 and keeps 10 and 11.
        var doc = LevelDocument.New("Levels/new.json", historyCapacity: 3);
        for (int i = 0; i < 5; i++) doc.Apply(new PlaceWall(10 + i, Lane.Left, WallKind.Plain, WallColor.White));
        Assert.Equal(3, doc.History.UndoCount);
        // Undo returns false once the history is used up, which ends the loop.
        while (doc.Undo()) { }
        Assert.Equal("6:Bpw 10:Lpw 11:Lpw |30w", Describe(doc.Level));
        Assert.Equal("Place wall", doc.History.RedoName);
        // A change made after undoing starts a new line of history, so the three undone placements
        // can no longer be redone.
        doc.Apply(new SetSpeed(7));
        Assert.False(doc.History.CanRedo);
        Assert.False(doc.Redo());
    }

    [Fact]
    public void Saving_marks_the_level_saved_until_the_next_change()
    {
        var doc = LevelDocument.New("Levels/new.json");
        doc.Apply(new SetName("Hill climb"));
        Assert.True(doc.HasUnsavedChanges);
        doc.Save(new MemoryStream());
        Assert.False(doc.HasUnsavedChanges);
        doc.Apply(new SetPalette(Mode.Arcade));
        Assert.True(doc.HasUnsavedChanges);
        // Undoing the palette change leads back to the state that was saved, so the level counts
        // as saved again although two changes followed the new document.
        doc.Undo();
        Assert.False(doc.HasUnsavedChanges);
    }

    [Theory]
    [InlineData("speed 2", false)]
    [InlineData("speed 11.5", false)]
    [InlineData("speed 8", true)]
    [InlineData("name  ", false)]
    [InlineData("name A_name_far_too_long_for_the_list", false)]
    public void Level_properties_are_bounded_as_the_loader_bounds_them(string step, bool accepted)
    {
        // The split stops after two parts, so the rest of the step stays whole. "name  " with its
        // two spaces becomes the command and a name of one space, which is refused as blank. The
        // refused speeds lie just outside the loader's range of 3 to 11.
        var doc = LevelDocument.New("Levels/new.json");
        string? problem = Step(doc, step.Split(' ', 2));
        Assert.Equal(accepted, problem is null);
        AssertSavesAndReloads(doc.Level);
    }

    [Fact]
    public void Speed_palette_and_name_survive_a_save()
    {
        var doc = LevelDocument.New("Levels/new.json");
        doc.Apply(new SetSpeed(6.5f));
        doc.Apply(new SetPalette(Mode.Chapters));
        doc.Apply(new SetName("Twin peaks"));
        // Reads the written text back with the loader, because Describe shows neither speed,
        // palette nor name.
        var back = LevelLoader.Parse(LevelWriter.ToText(doc.Level), "Levels/new.json");
        Assert.Equal((6.5f, Mode.Chapters, "Twin peaks"), (back.Speed, back.Palette, back.Name));
    }

    /// <summary>
    /// Yields paths relative to the levels folder, so the first folder name leads the path and the
    /// test can tell arcade files by it.
    /// </summary>
    public static TheoryData<string> BuiltInFiles()
    {
        var data = new TheoryData<string>();
        string levels = Path.Combine(GameContent.DefaultDirectory, "levels");
        foreach (string file in Directory.GetFiles(levels, "*.json", SearchOption.AllDirectories))
            data.Add(Path.GetRelativePath(levels, file));
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltInFiles))]
    public void A_built_in_file_read_and_saved_unchanged_is_byte_for_byte_the_same(string relative)
    {
        string levels = Path.Combine(GameContent.DefaultDirectory, "levels");
        byte[] original = File.ReadAllBytes(Path.Combine(levels, relative));
        // Files under the arcade folder are parsed with isLevel false and go straight to
        // LevelWriter. The others pass through LevelDocument, which also proves that opening and
        // saving alone changes nothing.
        bool isLevel = !relative.StartsWith(LevelLoader.ArcadeFolder, StringComparison.Ordinal);
        var file = LevelLoader.Parse(Encoding.UTF8.GetString(original), relative, isLevel);
        var saved = new MemoryStream();
        if (isLevel) LevelDocument.Open(file).Save(saved);
        else LevelWriter.Write(file, saved);
        Assert.Equal(Encoding.UTF8.GetString(original), Encoding.UTF8.GetString(saved.ToArray()));
    }

    /// <summary>
    /// Gives null when the command was accepted and a message otherwise; calls that answer with a
    /// bool get a message of their own here. Row numbers count from 0 and select takes the first
    /// and last row, both included. The commands move and delrows read the selection directly, so a
    /// script must select rows first or the test throws. An unknown command throws as well, even
    /// after "refused".
    /// </summary>
    private static string? Step(LevelDocument doc, string[] w) => w[0] switch
    {
        "place" => doc.Apply(new PlaceWall(F(w[1]), LaneOf(w[2]), KindOf(w[3]), ColorOf(w[4]))),
        "delete" => doc.Apply(new DeleteWall(int.Parse(w[1], CultureInfo.InvariantCulture), LaneOf(w[2]))),
        "kind" => doc.Apply(new SetWallKind(int.Parse(w[1], CultureInfo.InvariantCulture), LaneOf(w[2]), KindOf(w[3]))),
        "colour" => doc.Apply(new SetWallColor(int.Parse(w[1], CultureInfo.InvariantCulture), LaneOf(w[2]), ColorOf(w[3]))),
        "select" => doc.Select(int.Parse(w[1], CultureInfo.InvariantCulture), int.Parse(w[2], CultureInfo.InvariantCulture)) ? null : "no such rows",
        "copy" => doc.Copy() ? null : "nothing selected",
        "paste" => doc.Paste(F(w[1])),
        "move" => doc.Apply(new MoveRows(doc.Selection!.Value, F(w[1]))),
        "delrows" => doc.Apply(new DeleteRows(doc.Selection!.Value)),
        "finish" => doc.Apply(new SetFinish(F(w[1]), ColorOf(w[2]))),
        "speed" => doc.Apply(new SetSpeed(F(w[1]))),
        "name" => doc.Apply(new SetName(w[1])),
        "undo" => doc.Undo() ? null : "nothing to undo",
        "redo" => doc.Redo() ? null : "nothing to redo",
        _ => throw new ArgumentException(w[0]),
    };

    /// <summary>
    /// Describe covers only rows and finish, so the second comparison of the written text also
    /// catches a speed, palette or name that the loader lost.
    /// </summary>
    private static void AssertSavesAndReloads(LevelFile level)
    {
        string text = LevelWriter.ToText(level);
        var back = LevelLoader.Parse(text, level.Path);
        Assert.Equal(Describe(level), Describe(back));
        Assert.Equal(text, LevelWriter.ToText(back));
    }

    /// <summary>
    /// The invariant culture keeps "12.004" the same number on a machine that writes decimals with
    /// a comma.
    /// </summary>
    private static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>
    /// Words other than left, right and both give Center, so a misspelt lane shows up only through
    /// the result.
    /// </summary>
    private static Lane LaneOf(string s) => s switch { "left" => Lane.Left, "right" => Lane.Right, "both" => Lane.Both, _ => Lane.Center };

    private static WallKind KindOf(string s) => s switch
    {
        "slide" => WallKind.Slide, "rotate" => WallKind.Rotate, "fall" => WallKind.Fall, "hidden" => WallKind.HiddenFall, _ => WallKind.Plain,
    };

    private static WallColor ColorOf(string s) => s == "colored" ? WallColor.Colored : WallColor.White;

    /// <summary>
    /// Writes a row as its height, its walls parted by commas, and a space. A coloured plain wall
    /// on the left and a white one on the right at height 12 give "12:Lpc,Rpw ". The level must
    /// have a finish, which closes the text, as in "|30w".
    /// </summary>
    private static string Describe(LevelFile level)
    {
        var text = new StringBuilder();
        foreach (var row in level.Rows)
        {
            text.Append(row.Y.ToString(CultureInfo.InvariantCulture)).Append(':');
            for (int i = 0; i < row.Walls.Count; i++)
            {
                var wall = row.Walls[i];
                if (i > 0) text.Append(',');
                // The number behind WallKind picks the letter from "psrfh", so the string must
                // follow the order of the enum: plain, slide, rotate, fall, hidden fall.
                // Reordering the enum would change the letters, and a kind beyond the fifth would
                // throw.
                text.Append(wall.Lane.ToString()[0]).Append("psrfh"[(int)WallStyles.KindOf(wall)]).Append(wall.Color == WallColor.White ? 'w' : 'c');
            }
            text.Append(' ');
        }
        var finish = level.Finish!;
        return text.Append('|').Append(finish.Y.ToString(CultureInfo.InvariantCulture)).Append(finish.Color == WallColor.White ? 'w' : 'c').ToString();
    }
}
