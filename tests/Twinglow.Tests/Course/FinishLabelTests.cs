/*
 * Plays a run to a finish line at height 4 and checks that the label over it copies the line's
 * colour, first at rest and then while the line fades.
 */
using Twinglow.Tests.Play;

namespace Twinglow.Tests.Course;

[Collection(ClassWide.Name)]
public class FinishLabelTests
{
    [Theory]
    [InlineData(WallColor.White)]
    [InlineData(WallColor.Colored)]
    public void The_word_over_the_finish_line_wears_the_lines_colour_and_fades_with_it(WallColor color)
    {
        var fixture = PlayFixture.Start(Mode.Chapters, walls: b => b.Add(CourseTemplates.FinishLine(new FinishBand(4f, color))));
        // A coloured line needs matching bulbs to fade, so both are coloured before any frame is
        // stepped here.
        if (color == WallColor.Colored)
        {
            PlayFixture.Colour(fixture.Bulb1);
            PlayFixture.Colour(fixture.Bulb2);
        }
        var game = fixture.Game;
        game.StepFrames(3);
        var line = game.Get<SpriteRenderer>(ObjectNames.FinishLine);
        var label = game.Get<TextLabel>(CourseObjects.FinishLabelName);
        Assert.Equal("Finish", label.Text);
        Assert.True(label.Color.Matches(color == WallColor.White ? Color.White : PlayFixture.Red));

        // Both bulbs cross; the line fades out and the word with it.
        game.StepUntil(() => line.Color.A < 0.6f, 5f, "the finish line to fade");
        // One more frame lets the label catch up with the line's latest colour.
        game.StepFrames();
        Assert.True(label.Color.Matches(line.Color));
    }
}
