/*
 * Tests how level files are read and whether the shipped ones keep to the spacing rules. The first
 * tests write files into a temporary folder, load them through GameContent or LevelLoader and
 * compare the ContentException text, which names the file at fault. The later ones walk the
 * shipped layouts and check row spacing, speed and lane use, with CheckRow holding the rules that
 * levels and obstacles share. IsMoving and IsFalling sort rows by the kinds of their walls.
 */
namespace Twinglow.Tests.Course;

public sealed class LevelFileTests
{
    /// <summary>
    /// The smallest level used as valid here: one row and a finish. It fills the files that are not
    /// under test.
    /// </summary>
    private const string Good = """{ "rows": [ { "y": 6, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] } ], "finish": { "y": 12, "color": "white" } }""";

    [Theory]
    [InlineData("{ \"rows\": [", "chapters/level07.json: not valid JSON")]
    [InlineData("""{ "rows": [ { "y": 6, "walls": [ { "lane": "left", "kind": "wall", "color": "white" }, { "lane": "right", "kind": "Spin Wall", "color": "white" } ] } ], "finish": { "y": 12, "color": "white" } }""",
        "chapters/level07.json: rows[0].walls[1].kind: unknown wall kind \"Spin Wall\"")]
    [InlineData("""{ "rows": [ { "y": 6, "walls": [ { "lane": "middle", "kind": "wall", "color": "white" } ] } ], "finish": { "y": 12, "color": "white" } }""",
        "chapters/level07.json: rows[0].walls[0].lane: unknown lane \"middle\"")]
    [InlineData("""{ "rows": [ { "y": 6, "walls": [ { "lane": "left", "kind": "wall" } ] } ], "finish": { "y": 12, "color": "white" } }""",
        "chapters/level07.json: rows[0].walls[0].color: is missing")]
    [InlineData("""{ "rows": [ { "y": 6, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] } ] }""",
        "chapters/level07.json: finish: is missing")]
    [InlineData("""{ "rows": [ { "y": 6, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] }, { "y": 4, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] } ], "finish": { "y": 12, "color": "white" } }""",
        "chapters/level07.json: rows[1].y: rows must rise")]
    public void A_broken_level_file_names_the_file_and_the_field(string json, string message)
    {
        // A fresh name per case keeps runs from meeting each other's files.
        string dir = Path.Combine(Path.GetTempPath(), "twinglow-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var (folder, count) in new[] { ("chapters", 24), ("classic", 30), ("arcade", 14) })
            {
                Directory.CreateDirectory(Path.Combine(dir, "levels", folder));
                for (int i = 0; i < count; i++)
                {
                    string name = folder == "arcade" ? $"obstacle{i:00}.json" : $"level{i:00}.json";
                    // Obstacles carry no finish, so that part is cut out of the text. The match is
                    // exact, so changing the end of Good means changing this too.
                    string text = folder == "arcade" ? Good.Replace(""", "finish": { "y": 12, "color": "white" }""", "") : Good;
                    File.WriteAllText(Path.Combine(dir, "levels", folder, name), text);
                }
            }
            Directory.CreateDirectory(Path.Combine(dir, "privacy"));
            File.Copy(Path.Combine(GameContent.DefaultDirectory, PrivacyText.RelativePath), Path.Combine(dir, PrivacyText.RelativePath));
            // The untouched set has to load first, which shows that the exception below comes from
            // level07.json alone.
            GameContent.Load(dir);
            File.WriteAllText(Path.Combine(dir, "levels", "chapters", "level07.json"), json);
            var e = Assert.Throws<ContentException>(() => GameContent.Load(dir));
            // Only the start is compared, so a message may go on with further details.
            Assert.StartsWith(message, e.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// A null problem means the files load. With 0, 1, 3 the error names the missing 02 and the 03
    /// behind it; numbering that starts at 1 is reported just like an empty folder.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, null)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, null)]
    [InlineData(new[] { 0, 1, 3 }, "classic/: classic/level02.json is missing, but classic/level03.json follows it")]
    [InlineData(new[] { 1, 2 }, "classic/: no level files found, the first must be classic/level00.json")]
    [InlineData(new int[0], "classic/: no level files found, the first must be classic/level00.json")]
    public void A_mode_has_as_many_levels_as_files_numbered_from_level00_without_a_gap(int[] numbers, string? problem)
    {
        string dir = Path.Combine(Path.GetTempPath(), "twinglow-levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "classic"));
            foreach (int n in numbers) File.WriteAllText(Path.Combine(dir, "classic", $"level{n:00}.json"), Good);
            if (problem is null)
            {
                Assert.Equal(numbers.Length, LevelLoader.LoadLevels(dir, "classic").Length);
                return;
            }
            var e = Assert.Throws<ContentException>(() => LevelLoader.LoadLevels(dir, "classic"));
            Assert.Equal(problem, e.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void All_shipped_levels_load()
    {
        var content = GameHarness.Content;
        Assert.Equal(24, content.ChaptersLevels.Length);
        Assert.Equal(30, content.ClassicLevels.Length);
        Assert.True(content.ArcadeObstacles.Length >= 14);
    }

    public static TheoryData<string> Modes => new() { "chapters", "classic" };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Shipped_levels_leave_time_to_tap_and_grow_harder(string mode)
    {
        var levels = mode == "chapters" ? GameHarness.Content.ChaptersLayouts : GameHarness.Content.ClassicLayouts;
        // Speed gained per wall passed, used below to estimate the pace at each row.
        float step = mode == "chapters" ? 0.12f : 0.11f;
        for (int l = 0; l < levels.Count; l++)
        {
            var level = levels[l];
            // Whole-number division: chapters level 23 starts at 5 + 5 / 2 = 7, classic level 29
            // at 5 + 29 / 9 = 8.
            float speed = mode == "chapters" ? 5 + l % 6 / 2 : 5 + l / 9;
            Assert.True(level.Rows[0].Y >= 6f, $"{level.Path}: the first row is too close to the start");
            for (int r = 0; r < level.Rows.Count; r++)
            {
                var row = level.Rows[r];
                CheckRow(level.Path, r, row);
                if (r > 0)
                {
                    float gap = row.Y - level.Rows[r - 1].Y;
                    // Up to speed 7.5 the floor of 3 units decides; above it 0.4 s of travel does,
                    // which is 4 units at speed 10.
                    float needed = MathF.Max(3f, 0.4f * speed);
                    // A moving wall needs at least 5 units before it, and a fall wall needs 5
                    // units after it as well.
                    if (IsMoving(row) || IsFalling(level.Rows[r - 1])) needed = MathF.Max(needed, 5f);
                    Assert.True(gap >= needed, $"{level.Path}: rows[{r}] is {gap} above the last row at speed {speed}, needs {needed}");
                }
                // Raised after the row's check, so a row is judged at the speed the bulbs arrive
                // with. The limit is tested before adding, so two chapters walls at 10.9 still
                // give 11.14.
                if (speed < 11f) speed += step * row.Walls.Count;
            }
            Assert.True(level.Finish!.Y - level.Rows[^1].Y >= 3f, $"{level.Path}: the finish line is too close");
            // Tutorials are skipped, and so is the level after each, whose neighbour is a
            // tutorial. Index 0 is among the skipped ones, so l - 1 stays in range.
            if (l % 6 != 0 && l % 6 != 1 && mode == "chapters")
                Assert.True(level.Rows.Count >= levels[l - 1].Rows.Count, $"{level.Path}: fewer rows than the level before");
        }
    }

    [Fact]
    public void Obstacles_fit_between_spawns_and_the_first_five_are_gentle()
    {
        var obstacles = GameHarness.Content.ArcadeLayouts;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            for (int r = 0; r < o.Rows.Count; r++) CheckRow(o.Path, r, o.Rows[r]);
            // Spawns come at least about 10 units apart at every pace.
            Assert.True(o.Rows[^1].Y - o.Rows[0].Y <= 4.5f, $"{o.Path}: too tall to leave a gap before the next obstacle");
            // With a total height of at most 4.5, gaps of 4.4 or more leave room for two rows at
            // the most.
            for (int r = 1; r < o.Rows.Count; r++)
                Assert.True(o.Rows[r].Y - o.Rows[r - 1].Y >= 4.4f, $"{o.Path}: rows[{r}] too close at the top speed");
            if (i < 5) Assert.True(o.Rows.Count == 1 && !IsMoving(o.Rows[0]), $"{o.Path}: the first five obstacles must be gentle");
        }
    }

    private static void CheckRow(string path, int index, WallRow row)
    {
        if (IsMoving(row)) Assert.True(row.Walls.Count == 1, $"{path}: rows[{index}]: a moving wall needs its row to itself");
        int left = 0, right = 0;
        foreach (var wall in row.Walls)
        {
            // The wall's outer edge must stay within 4.5 of the middle: x = 2 and width 4 reach 4
            // and pass.
            Assert.InRange(MathF.Abs(wall.X) + wall.Width / 2f, 0f, 4.5f);
            // A wall in Lane.Both counts on each side, so Both next to Left makes left 2 and
            // fails.
            if (wall.Lane is Lane.Left or Lane.Both) left++;
            if (wall.Lane is Lane.Right or Lane.Both) right++;
        }
        Assert.True(left <= 1 && right <= 1, $"{path}: rows[{index}]: walls overlap");
    }

    private static bool IsMoving(WallRow row) => row.Walls.Any(w => w.Kind != LevelLoader.PlainWallName);

    private static bool IsFalling(WallRow row) => row.Walls.Any(w => w.Kind == "Fall Wall");
}
