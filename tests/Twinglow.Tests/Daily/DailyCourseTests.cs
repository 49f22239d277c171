using Twinglow.Game.Daily;

namespace Twinglow.Tests.Daily;

/// <summary>The daily course comes from the UTC date alone: every player meets the same obstacles that day.</summary>
[Collection(ClassWide.Name)]
public class DailyCourseTests
{
    private static int[] Draws(DateOnly day, int count = 40, int range = 14)
    {
        var draws = new DailyDraws();
        draws.Restart(DailySeed.Of(day));
        var drawn = new int[count];
        for (int i = 0; i < count; i++) drawn[i] = draws.Int(0, range - 1);
        return drawn;
    }

    [Fact]
    public void The_seed_is_a_fixed_function_of_the_date()
    {
        // Pinned, and worked out apart from this code from the formula on DailySeed: a change here changes every
        // player's course of every day.
        Assert.Equal(new[] { 1, 1, 1, 2, 0, 2, 3, 0 }, Draws(new DateOnly(2026, 12, 25), 8, 5));
        Assert.Equal(Draws(new DateOnly(2026, 12, 25)), Draws(new DateOnly(2026, 12, 25)));
    }

    [Theory]
    [InlineData(2026, 12, 25)]
    [InlineData(2026, 12, 31)]
    [InlineData(2028, 2, 28)]
    public void The_next_day_and_the_same_day_a_year_later_have_other_courses(int year, int month, int day)
    {
        var date = new DateOnly(year, month, day);
        Assert.NotEqual(Draws(date), Draws(date.AddDays(1)));
        Assert.NotEqual(Draws(date), Draws(date.AddYears(1)));
    }

    [Fact]
    public void Draws_stay_within_their_range_and_use_all_of_it()
    {
        var seen = new HashSet<int>(Draws(new DateOnly(2026, 12, 25), 400, 14));
        Assert.Equal(Enumerable.Range(0, 14), seen.Order());
    }

    [Theory]
    // Late evening west of Greenwich and early morning east of it are already, or still, another UTC day.
    [InlineData("2026-12-24T22:30:00-05:00", "2026-12-25")]
    [InlineData("2026-12-25T06:00:00+10:00", "2026-12-24")]
    [InlineData("2026-12-25T00:00:00+00:00", "2026-12-25")]
    public void The_day_is_the_UTC_date_not_the_local_one(string now, string utcDay)
    {
        var clock = new FixedClock(default) { Now = DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture) };
        Assert.Equal(DateOnly.Parse(utcDay, System.Globalization.CultureInfo.InvariantCulture), UtcDay.Today(clock));
    }

    /// <summary>The obstacles a bot run meets, by template name, in the order they appear.</summary>
    private static List<string> Course(string scene, int gameSeed, DateTimeOffset now, int obstacles = 12)
    {
        var game = GameHarness.Start(scene, gameSeed);
        game.Clock.Now = now;
        // The clock is set after the first run began: this run is the next one.
        A_GameController.GameOver = true;
        game.StepSeconds(0.7f);
        A_GameController.Retry = true;
        game.UseBot();
        var seen = NextObstacles(game, obstacles);
        Assert.Equal(obstacles, seen.Count);
        return seen;
    }

    private static readonly DateTimeOffset ChristmasNoon = new(2026, 12, 25, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Players_with_different_random_numbers_meet_the_same_obstacles_on_the_same_day()
    {
        var first = Course(SceneNames.Daily, 1, ChristmasNoon);
        Assert.Equal(first, Course(SceneNames.Daily, 7, ChristmasNoon.ToOffset(TimeSpan.FromHours(9))));
        Assert.NotEqual(first, Course(SceneNames.Daily, 1, ChristmasNoon.AddDays(1)));
        // Arcade keeps drawing from the game's random numbers.
        Assert.NotEqual(Course(SceneNames.Arcade, 1, ChristmasNoon), Course(SceneNames.Arcade, 7, ChristmasNoon));
    }

    [Fact]
    public void Every_retry_of_the_day_plays_the_same_course_again()
    {
        var game = GameHarness.Start(SceneNames.Daily);
        game.UseBot();
        var first = NextObstacles(game, 6);
        A_GameController.GameOver = true;
        game.StepSeconds(0.7f);
        A_GameController.Retry = true;
        game.StepFrames();
        Assert.Equal(first, NextObstacles(game, 6));
    }

    private static List<string> NextObstacles(GameHarness game, int count)
    {
        var known = new HashSet<GameObject>(game.Runtime.FindAllWithTag(GameTags.Obstacle));
        var seen = new List<string>();
        for (int frame = 0; frame < 20000 && seen.Count < count; frame++)
        {
            game.StepFrames();
            foreach (var o in game.Runtime.FindAllWithTag(GameTags.Obstacle))
                if (known.Add(o)) seen.Add(o.Name);
        }
        return seen;
    }
}
