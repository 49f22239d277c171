/*
 * Tests the hints shown in tutorial levels: which levels carry them, whether they fit the screen,
 * when they come and go, and how broken ones are refused. The tests that play start a scene
 * through GameHarness with the setup from Tutorial, then step frames and read the hint labels and
 * their plate. The parsing tests hand JSON text to LevelLoader and check the ContentException. A
 * hint's From and To are heights, compared with the y of Bulb 1, not times.
 */
namespace Twinglow.Tests.Course;

/// <summary>
/// Classes in one xUnit collection do not run side by side; tests here read the static
/// GameController.GameOver, which parallel runs would share.
/// </summary>
[Collection(ClassWide.Name)]
public class LevelHintTests
{
    /// <summary>
    /// Left open after the hints key: the caller adds the value and the closing brace.
    /// </summary>
    private const string Level = """{ "rows": [ { "y": 6, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] } ], "finish": { "y": 12, "color": "white" }, "hints": """;

    /// <summary>
    /// Game screens the host hands the game: 9:16, 9:18, 9:19.5 and 9:21 phones, a landscape window
    /// letterboxed to 9:16, and small windows.
    /// </summary>
    public static TheoryData<int, int> Screens => new()
    {
        { 540, 960 }, { 1080, 2160 }, { 1080, 2340 }, { 540, 1260 }, { 405, 720 }, { 360, 640 }, { 270, 480 },
    };

    /// <summary>
    /// Yields every sixth chapters layout from 0 on, then the first classic one; the tests here
    /// treat these as the tutorials.
    /// </summary>
    private static IEnumerable<LevelFile> TutorialFiles()
    {
        for (int level = 0; level < GameHarness.Content.ChaptersLayouts.Count; level += 6) yield return GameHarness.Content.ChaptersLayouts[level];
        yield return GameHarness.Content.ClassicLayouts[0];
    }

    [Fact]
    public void Every_tutorial_level_teaches_and_no_other_level_carries_hints()
    {
        Assert.All(TutorialFiles(), f => Assert.NotEmpty(f.Hints));
        var content = GameHarness.Content;
        for (int i = 0; i < content.ChaptersLayouts.Count; i++)
            if (i % 6 != 0) Assert.Empty(content.ChaptersLayouts[i].Hints);
        for (int i = 1; i < content.ClassicLayouts.Count; i++) Assert.Empty(content.ClassicLayouts[i].Hints);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_hint_fits_across_the_view_and_stands_below_the_bulbs_inside_it(int width, int height)
    {
        var game = GameHarness.Start(SceneNames.Chapters, width: width, height: height, setup: Tutorial(PrefKeys.SelectedLevel));
        game.StepFrames(10);
        var camera = game.Runtime.MainCamera!;
        float halfHeight = camera.OrthographicSize;
        // OrthographicSize is half the view's height. The narrowest screen listed, 540x1260, is
        // 540 / 1260 = 0.43 of its height across, against 0.56 for 540x960.
        float viewWidth = 2f * halfHeight * width / height;

        // The plate holds every line, so fitting the plate fits the lines.
        foreach (var file in TutorialFiles())
            foreach (var hint in file.Hints)
            {
                float plate = HintLayout.PlateSize(hint.Lines).X;
                Assert.True(plate + 2f * HintLayout.SideMargin <= viewWidth,
                    $"{file.Path}: \"{hint.Lines[0]}...\" needs a plate {plate:0.00} wide, the {width}x{height} view is {viewWidth:0.00} across");
            }

        float bulbBottom = game.Object(ObjectNames.Bulb1).Transform.Position.Y - BulbTemplates.BulbSize / 2f;
        float viewBottom = camera.Transform.Position.Y - halfHeight;
        var hints = game.Object(CourseObjects.HintsName);
        var lines = hints.GetComponentsInChildren<TextLabel>();
        // All MaxLines labels exist even if a hint has fewer lines, so lines[^1] marks the lowest
        // place a line can take.
        Assert.Equal(HintLayout.MaxLines, lines.Length);
        // A full TextSize is allowed above the label's position although the plate check below
        // reckons with half, which leaves a margin.
        Assert.True(lines[0].Transform.Position.Y + HintLayout.TextSize < bulbBottom, "the first line runs into the bulbs");
        Assert.True(lines[^1].Transform.Position.Y - HintLayout.TextSize > viewBottom, "the last line falls off the bottom of the view");

        // The first hint is up: its plate stands clear of the bulbs and holds each of its lines, top to bottom.
        var shown = GameHarness.Content.ChaptersLayouts[0].Hints[0].Lines;
        var plateObject = Kit.Find(hints, CourseObjects.HintPlateName);
        var plateSize = plateObject.Require<SpriteRenderer>().Size;
        float plateTop = plateObject.Transform.Position.Y + plateSize.Y / 2f;
        float plateBottom = plateObject.Transform.Position.Y - plateSize.Y / 2f;
        Assert.True(plateTop < bulbBottom, $"the plate reaches up to {plateTop:0.00}, into the bulbs at {bulbBottom:0.00}");
        for (int i = 0; i < shown.Length; i++)
        {
            float y = lines[i].Transform.Position.Y;
            Assert.True(y + HintLayout.TextSize / 2f < plateTop && y - HintLayout.TextSize / 2f > plateBottom, $"line {i + 1} sticks out of the plate");
            Assert.True(HintLayout.Width(shown[i]) <= plateSize.X, $"line {i + 1} is wider than the plate");
        }

        // The tallest plate any hint gets, under the first line where every hint starts.
        float firstLine = lines[0].Transform.Position.Y;
        foreach (var file in TutorialFiles())
            foreach (var hint in file.Hints)
            {
                // PlateDrop is the distance from the first line down to the plate's centre, so
                // half the plate's height more gives its bottom edge.
                float bottom = firstLine - HintLayout.PlateDrop(hint.Lines.Length) - HintLayout.PlateSize(hint.Lines).Y / 2f;
                Assert.True(bottom > viewBottom, $"{file.Path}: the plate of \"{hint.Lines[0]}...\" falls off the bottom of the view");
            }
    }

    [Theory]
    [InlineData(SceneNames.Chapters, PrefKeys.SelectedLevel)]
    [InlineData(SceneNames.Classic, PrefKeys.SelectedClassicLevel)]
    public void In_the_tutorial_each_hint_comes_in_at_its_height_and_is_gone_soon_after_it(string scene, string levelKey)
    {
        var file = scene == SceneNames.Chapters ? GameHarness.Content.ChaptersLayouts[0] : GameHarness.Content.ClassicLayouts[0];
        var game = GameHarness.Start(scene, setup: Tutorial(levelKey));
        // The run has to outlast the last hint, and bulbs that nobody taps shatter on the first
        // coloured wall.
        game.UseBot();
        game.StepFrames(3);
        var line = game.Object(CourseObjects.HintsName).GetComponentsInChildren<TextLabel>()[0];
        var plate = Kit.Find(game.Object(CourseObjects.HintsName), CourseObjects.HintPlateName).Require<SpriteRenderer>();
        // A hint left behind fades out within 1 / FadeRate seconds; a frame more for the step that starts it.
        float fadeTime = 1f / HintLayout.FadeRate + GameHarness.FrameTime;
        // One entry per hint: whether it was seen at full strength, and below, how long ago the
        // bulb passed its end.
        var fullyShown = new bool[file.Hints.Length];
        var secondsPast = new float[file.Hints.Length];

        float height;
        do
        {
            game.StepFrames();
            height = game.Object(ObjectNames.Bulb1).Transform.Position.Y;
            // Passed hints gain one frame time per frame; the current and coming ones stay at 0.
            for (int i = 0; i < file.Hints.Length; i++)
                if (height >= file.Hints[i].To) secondsPast[i] += GameHarness.FrameTime;
            // The plate comes and goes with the text.
            Assert.Equal(line.Enabled, plate.Enabled);
            // The plate has its own opacity, scaled by the text's: with the text at half strength
            // it shows half of PlateColor.A.
            Assert.Equal(line.Color.A * HintLayout.PlateColor.A, plate.Color.A, 4);
            // In a do-while loop continue jumps to the condition at the bottom, so frames without
            // a visible hint still lead to the end of the run.
            if (!line.Enabled || line.Color.A <= 0f) continue;
            // The hint on screen is recognised by its first line, so two hints of one file that
            // open alike would both be taken for the earlier one.
            int k = Array.FindIndex(file.Hints, h => h.Lines[0] == line.Text);
            Assert.True(k >= 0, $"\"{line.Text}\" is no hint of {file.Path}");
            Assert.True(height >= file.Hints[k].From, $"hint {k} shows at height {height:0.00}, below {file.Hints[k].From}");
            Assert.True(secondsPast[k] <= fadeTime, $"hint {k} still shows {secondsPast[k]:0.00} s after height {file.Hints[k].To}");
            // Full strength counts only below To, so a hint that first becomes solid after its
            // stretch fails the test.
            if (line.Color.A >= 1f && height < file.Hints[k].To) fullyShown[k] = true;
        } while (secondsPast[^1] <= fadeTime);

        Assert.All(fullyShown, Assert.True);
        Assert.False(line.Enabled);
        Assert.False(plate.Enabled);
    }

    [Fact]
    public void Hints_coming_and_going_allocate_nothing_per_frame()
    {
        // A first run over the same stretch lets the runtime finish its one-time work.
        Measure();
        Assert.Equal(0, Measure());

        static long Measure()
        {
            var game = GameHarness.Start(SceneNames.Chapters, setup: Tutorial(PrefKeys.SelectedLevel));
            var hint = GameHarness.Content.ChaptersLayouts[0].Hints[1];
            var bulb = game.Object(ObjectNames.Bulb1).Transform;
            game.UseBot();
            // Stopping 2 units short of the hint puts its whole way in and out inside the measured
            // stretch.
            game.StepUntil(() => bulb.Position.Y >= hint.From - 2f, 20f, "the bulbs to near the second hint");
            // Made before the counter is read, because creating the delegate allocates.
            Func<bool> past = () => bulb.Position.Y >= hint.To + 1f;
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Over the second hint, in and out.
            game.StepUntil(past, 20f, "the bulbs to leave the second hint");
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A lost run fades the hints early, so its byte count would say nothing about passing
            // one normally.
            Assert.False(GameController.GameOver, "the run was lost while measuring");
            return allocated;
        }
    }

    [Fact]
    public void Hints_fade_away_when_a_bulb_shatters()
    {
        var game = GameHarness.Start(SceneNames.Chapters, setup: Tutorial(PrefKeys.SelectedLevel));
        game.StepFrames(10);
        var line = game.Object(CourseObjects.HintsName).GetComponentsInChildren<TextLabel>()[0];
        Assert.True(line.Enabled);
        // Nobody taps: the bulbs stay white and shatter on the first coloured wall.
        game.StepUntil(() => GameController.GameOver, 10f, "the bulbs to shatter");
        // A full fade takes 1 / FadeRate seconds; the 0.05 s on top leaves room for the frame that
        // starts it.
        game.StepSeconds(1f / HintLayout.FadeRate + 0.05f);
        Assert.False(line.Enabled);
    }

    /// <summary>
    /// The backslash n in these raw strings stays two characters and becomes a line break only when
    /// the JSON is read. A line of one space counts as empty, equal from and to are refused, and
    /// hints may not overlap: 3 lies before the earlier hint's end at 5.
    /// </summary>
    [Theory]
    [InlineData("""[ { "text": "A line far too long for a narrow phone", "from": 0, "to": 4 } ]""",
        "hints[0].text: line 1: \"A line far too long for a narrow phone\" is too wide for the narrowest screen")]
    [InlineData("""[ { "text": "one\ntwo\nthree\nfour", "from": 0, "to": 4 } ]""", "hints[0].text: has 4 lines, at most 3 fit")]
    [InlineData("""[ { "text": "fine\n ", "from": 0, "to": 4 } ]""", "hints[0].text: line 2: is empty")]
    [InlineData("""[ { "text": "Tap ⇦", "from": 0, "to": 4 } ]""", "hints[0].text: line 1: uses '⇦', which the font does not have")]
    [InlineData("""[ { "text": "Tap", "from": 4, "to": 4 } ]""", "hints[0].to: 4 must be above from (4)")]
    [InlineData("""[ { "text": "Tap", "from": 0 } ]""", "hints[0].to: is missing")]
    [InlineData("""[ { "text": "Tap", "from": 0, "to": 5 }, { "text": "Again", "from": 3, "to": 8 } ]""",
        "hints[1].from: 3 is below the end of the hint before (5)")]
    [InlineData("""[ { "text": "Tap", "from": 0, "to": 5, "size": 2 } ]""", "hints[0].size: unknown field")]
    [InlineData("""{ "text": "Tap" }""", "hints: must be a list")]
    public void A_broken_hint_names_the_file_and_the_field(string hints, string message)
    {
        var e = Assert.Throws<ContentException>(() => LevelLoader.Parse(Level + hints + " }", "chapters/level06.json", needsFinish: true));
        Assert.StartsWith("chapters/level06.json: " + message, e.Message);
    }

    [Fact]
    public void Obstacles_take_no_hints_and_no_wall_draws_at_the_HUD()
    {
        // Even an empty hints list is refused in an obstacle. Both texts are parsed with
        // needsFinish false, so the absent finish is not what raises the error.
        var obstacle = Assert.Throws<ContentException>(() => LevelLoader.Parse(
            """{ "rows": [ { "y": 0, "walls": [ { "lane": "left", "kind": "wall", "color": "white" } ] } ], "hints": [] }""", "arcade/obstacle03.json", needsFinish: false));
        Assert.StartsWith("arcade/obstacle03.json: hints: unknown field", obstacle.Message);

        var wall = Assert.Throws<ContentException>(() => LevelLoader.Parse(
            """{ "rows": [ { "y": 0, "walls": [ { "lane": "left", "kind": "wall", "color": "white", "sortingOrder": 800 } ] } ] }""", "arcade/obstacle03.json", needsFinish: false));
        Assert.StartsWith("arcade/obstacle03.json: rows[0].walls[0].sortingOrder: 800 would draw the wall over the HUD", wall.Message);
    }

    /// <summary>
    /// Returns the setup that selects level 0 under the given key, with the default skin and
    /// particle, so that the tests start from the same choices each time.
    /// </summary>
    private static Action<MemoryPreferenceStore> Tutorial(string levelKey) => p =>
    {
        p.SetInt(levelKey, 0);
        p.SetString(PrefKeys.Skin, Skins.Default);
        p.SetString(PrefKeys.Particle, Skins.Default);
    };
}
