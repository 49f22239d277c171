/*
 * Holds the shipped levels and obstacles to limits on lane gaps, reaction times, colour changes
 * and moving walls. CourseFigures turns each mode's layouts into FigureLine arrays, and the tests
 * compare neighbouring entries, look at single levels by index or add entries up. The last test
 * feeds a tiny hand-made level to LevelFigures.Of, where the expected numbers can be worked out on
 * paper.
 */
namespace Twinglow.Tests.Course;

/// <summary>The difficulty curve, checked on the same figures the level report prints.</summary>
public sealed class LevelFiguresTests
{
    /// <summary>
    /// Allowance in seconds for lane gaps and in changes per second for colour changes, so that a
    /// tiny step back between neighbouring levels passes: 0.800 s may be followed by 0.804 s but
    /// not by 0.806 s.
    /// </summary>
    private const float Slack = 0.005f;

    /// <summary>
    /// Each read works the figures out again, so the looping tests read the array once and keep it.
    /// </summary>
    private static FigureLine[] ChaptersLines => CourseFigures.Chapters([.. GameHarness.Content.ChaptersLayouts]);
    private static FigureLine[] ClassicLines => CourseFigures.Classic([.. GameHarness.Content.ClassicLayouts]);
    private static FigureLine[] ArcadeLines => CourseFigures.Arcade([.. GameHarness.Content.ArcadeLayouts]);

    private static FigureLine[] Lines(string mode) => mode == "chapters" ? ChaptersLines : ClassicLines;

    /// <summary>
    /// Inclusive index ranges that must not get easier. Chapters starts over every six levels, so 5
    /// and 6 are not compared; classic is one climb from 0 to 29.
    /// </summary>
    public static TheoryData<string, int, int> Runs => new()
    {
        { "chapters", 0, 5 },
        { "chapters", 6, 11 },
        { "chapters", 12, 17 },
        { "chapters", 18, 23 },
        { "classic", 0, 29 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_level_of_a_run_is_at_least_as_hard_as_the_one_before(string mode, int first, int last)
    {
        var lines = Lines(mode);
        for (int l = first + 1; l <= last; l++)
        {
            var before = lines[l - 1].Figures;
            var now = lines[l].Figures;
            string at = $"{mode} level {l} against {l - 1}";
            Assert.True(now.ShortestLaneGap <= before.ShortestLaneGap + Slack, $"{at}: shortest lane gap {now.ShortestLaneGap:0.000} s after {before.ShortestLaneGap:0.000} s");
            Assert.True(now.ColourChangesPerSecond >= before.ColourChangesPerSecond - Slack, $"{at}: {now.ColourChangesPerSecond:0.000} colour changes a second after {before.ColourChangesPerSecond:0.000}");
            Assert.True(now.MovingWalls >= before.MovingWalls, $"{at}: {now.MovingWalls} moving walls after {before.MovingWalls}");
            Assert.True(now.MovingKinds >= before.MovingKinds, $"{at}: {now.MovingKinds} kinds of moving wall after {before.MovingKinds}");
        }
        // A climb, not a plateau: the last level asks clearly more than the first.
        Assert.True(lines[last].Figures.ShortestLaneGap < lines[first].Figures.ShortestLaneGap - 0.15f, $"{mode} {first}-{last}: the lane gap hardly tightens");
        // From 0.50 changes a second in the first level, the last one must pass 0.70.
        Assert.True(lines[last].Figures.ColourChangesPerSecond > lines[first].Figures.ColourChangesPerSecond + 0.2f, $"{mode} {first}-{last}: the colour changes hardly quicken");
    }

    [Theory]
    [InlineData("chapters", 12)]
    [InlineData("classic", 10)]
    public void Moving_walls_come_only_from_the_level_that_introduces_them(string mode, int from)
    {
        var lines = Lines(mode);
        for (int l = 0; l < lines.Length; l++)
        {
            int moving = lines[l].Figures.MovingWalls;
            if (l < from) Assert.True(moving == 0, $"{mode} level {l} has {moving} moving walls before level {from}");
        }
        // Without this check a mode with no moving walls at all would pass the loop.
        Assert.True(lines[from].Figures.MovingWalls > 0, $"{mode} level {from} introduces no moving wall");
    }

    [Fact]
    public void Tutorial_three_shows_every_kind_of_moving_wall() => Assert.Equal(3, ChaptersLines[12].Figures.MovingKinds);

    [Fact]
    public void Every_level_and_obstacle_leaves_time_to_read_and_react()
    {
        // Problems are collected so that one failure lists all levels that break a limit.
        var problems = new List<string>();
        foreach (var line in ChaptersLines.Concat(ClassicLines).Concat(ArcadeLines))
        {
            var f = line.Figures;
            if (f.ShortestHiddenReaction < 0.5f) problems.Add($"{line.Mode} {line.Level} at {line.EntrySpeed}: a hidden fall wall gives {f.ShortestHiddenReaction:0.00} s");
            float floor = line.Mode == Mode.Arcade ? 0.4f : 0.45f;
            if (f.ShortestLaneGap < floor) problems.Add($"{line.Mode} {line.Level} at {line.EntrySpeed}: lane gap {f.ShortestLaneGap:0.00} s");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Tutorial_one_gives_a_new_player_five_seconds_before_the_first_tap()
    {
        var tutorial = GameHarness.Content.ChaptersLayouts[0];
        // Index of the first row whose first wall is not white; a tutorial without one would run
        // off the end of the rows.
        int firstColoured = 0;
        while (tutorial.Rows[firstColoured].Walls[0].Color == WallColor.White) firstColoured++;
        // The cut keeps the rows up to and including the first coloured one, with no finish, so
        // Seconds ends at that wall.
        var opening = new LevelFile(tutorial.Path, [.. tutorial.Rows.Take(firstColoured + 1)], null, []);
        var figures = LevelFigures.Of(opening, CourseFigures.ChaptersStartSpeed(0), CourseFigures.ChaptersIncrement, authoredColours: true);
        Assert.True(figures.Seconds >= 5f, $"the first coloured wall is met after {figures.Seconds:0.0} s");
    }

    [Fact]
    public void The_arcade_pool_holds_every_kind_of_moving_wall_but_no_hidden_one()
    {
        var lines = ArcadeLines;
        int slide = 0, rotate = 0, fall = 0, hidden = 0;
        for (int i = 0; i < lines.Length; i += 2)
        {
            var f = lines[i].Figures;
            slide += f.SlideWalls;
            rotate += f.RotateWalls;
            fall += f.FallWalls;
            hidden += f.HiddenFallWalls;
        }
        Assert.True(slide > 0 && rotate > 0 && fall > 0, "every kind of moving wall is in the pool");
        // Hidden fall walls cannot leave half a second at the top speed the arcade reaches.
        Assert.Equal(0, hidden);
    }

    [Fact]
    public void Figures_follow_the_walls_to_where_they_end_up()
    {
        // A left slide wall ends in the right lane; a hidden fall wall 0.9 wide falls into the right lane too.
        var fixture = LevelLoader.Parse("""
            { "rows": [
                { "y": 6, "walls": [ { "lane": "right", "kind": "wall", "color": "white" } ] },
                { "y": 12, "walls": [ { "lane": "left", "kind": "Slide Wall", "color": "white" } ] },
                { "y": 20, "walls": [ { "lane": "center", "kind": "Fall Wall", "color": "white", "width": 0.9, "sortingOrder": -3 } ] } ],
              "finish": { "y": 30, "color": "white" } }
            """, "fixture.json", needsFinish: true);
        // At a steady speed of 5 the slide wall counts in the right lane, 6 units after the wall
        // at 6, which gives 6 / 5 = 1.2 s. Counted in its starting lane, it would leave the right
        // lane's shortest gap at (20 - 6) / 5 = 2.8 s.
        var f = LevelFigures.Of(fixture, 5f, 0f, authoredColours: true);
        Assert.Equal(6f / 5f, f.ShortestLaneGap, 3);
        // Half the wall's width, 0.9 / 2 = 0.45, and the bulb's radius come off the distance
        // before it is divided by the speed.
        Assert.Equal((5f - 0.45f - BulbTemplates.ColliderRadius) / 5f, f.ShortestHiddenReaction, 3);
        Assert.Equal((1, 0, 1, 1), (f.SlideWalls, f.RotateWalls, f.FallWalls, f.HiddenFallWalls));
        Assert.Equal(0f, f.ColourChangesPerSecond);
        Assert.Equal(3, f.Contacts);
        // Three contacts at an increment of 1 take the speed from 5 to 8. With authoredColours
        // off, white walls in the file no longer mean zero colour changes.
        var drawn = LevelFigures.Of(fixture, 5f, 1f, authoredColours: false);
        Assert.Equal(8f, drawn.TopSpeed);
        Assert.True(drawn.ColourChangesPerSecond > 0f);
    }
}
