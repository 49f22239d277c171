/*
 * Checks when a finish line starts to fade and which colour it shows, in scenes of one line and
 * hand-placed bulbs.
 */
namespace Twinglow.Tests.Course;

[Collection(ClassWide.Name)]
public sealed class FinishLineTests
{
    /// <summary>
    /// The first contact's colour does not count, as the third row shows. In the last row the
    /// resting Spark touches first, which makes the mismatched Bulb 1 the second contact, and Bulb
    /// 2's match comes too late.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    public void Only_a_matching_second_contact_makes_the_line_fade(bool otherTouchesFirst, bool firstMatches, bool secondMatches, bool fades)
    {
        var h = CourseFixture.Scene(s =>
        {
            s.Add(CourseTemplates.FinishLine(new FinishBand(1f, WallColor.White)));
            if (otherTouchesFirst) CourseFixture.Bulb(s, "Spark", 3.5f, 1f, Color.White, speed: 0f).Tag = "Untagged";
            CourseFixture.Bulb(s, "Bulb 1", -2f, 0f, firstMatches ? Color.White : CourseFixture.Palette);
            CourseFixture.Bulb(s, "Bulb 2", 2f, -1f, secondMatches ? Color.White : CourseFixture.Palette);
        });
        h.Step(40);
        var line = h.TryObject(ObjectNames.FinishLine);
        // A line already gone from the scene counts as faded.
        Assert.Equal(fades, line is null || line.Require<SpriteRenderer>().Color.A < 0.99f);
    }

    [Theory]
    [InlineData(WallColor.White, false)]
    [InlineData(WallColor.Colored, true)]
    public void A_white_line_stays_white_and_a_coloured_one_shows_the_palette(WallColor authored, bool palette)
    {
        var h = CourseFixture.Scene(s => s.Add(CourseTemplates.FinishLine(new FinishBand(5f, authored))));
        h.Step();
        Assert.Equal(palette ? CourseFixture.Palette : Color.White, h.Get<SpriteRenderer>(ObjectNames.FinishLine).Color);
    }
}
