/*
 * Runs the level editor's bot check and gap warnings on built-in classic levels and on levels
 * built wall by wall in a LevelDocument. The bot check answers with an outcome and, on a loss, the
 * row it was lost on. EditorFigures measures lane gaps in seconds and flags those below the
 * shortest gap found in the built-in levels.
 */
using Twinglow.Game.Editor;

namespace Twinglow.Tests.Editor;

[Collection(ClassWide.Name)]
public sealed class LevelCheckTests
{
    private static readonly BotLevelCheck Check = new(GameContent.DefaultDirectory);

    [Fact]
    public void A_built_in_classic_level_saved_as_a_player_level_is_finishable()
    {
        var level = GameHarness.Content.ClassicLayouts[12] with { Path = "Levels/copy.json", Speed = 9f };
        var result = Check.Check(level);
        Assert.Equal(LevelCheckOutcome.Finishable, result.Outcome);
        Assert.True(result.IsPlayable);
    }

    [Fact]
    public void A_level_with_no_time_to_tap_fails_at_the_row_it_was_lost_on()
    {
        // A new level already has a row at 6, so these walls become rows 1 to 3. They swap colour
        // every 0.3 of height, and the loss must fall on one of the two rows after a swap.
        var doc = LevelDocument.New("Levels/unfair.json");
        doc.Apply(new PlaceWall(12f, Lane.Both, WallKind.Plain, WallColor.White));
        doc.Apply(new PlaceWall(12.3f, Lane.Both, WallKind.Plain, WallColor.Colored));
        doc.Apply(new PlaceWall(12.6f, Lane.Both, WallKind.Plain, WallColor.White));
        var result = Check.Check(doc.Level);
        Assert.Equal(LevelCheckOutcome.Failed, result.Outcome);
        Assert.InRange(result.FailedRow, 2, 3);
        Assert.False(result.IsPlayable);
    }

    [Fact]
    public void The_warning_marks_the_gap_shorter_than_any_built_in_level_and_no_built_in_level_gets_one()
    {
        float shortest = EditorFigures.ShortestBuiltInGapOf(GameHarness.Content);
        Assert.InRange(shortest, 0.05f, 2f);
        var classic = GameHarness.Content.ClassicLayouts;
        // A gap in seconds depends on speed, so the level gets its slot's start speed before it is
        // measured.
        for (int i = 0; i < classic.Count; i++)
            Assert.False(EditorFigures.Of(classic[i] with { Speed = CourseFigures.ClassicStartSpeed(i) }, shortest).HasWarning, classic[i].Path);
        var doc = LevelDocument.New("Levels/tight.json");
        doc.Apply(new PlaceWall(12f, Lane.Both, WallKind.Plain, WallColor.White));
        doc.Apply(new PlaceWall(12.6f, Lane.Both, WallKind.Plain, WallColor.Colored));
        var figures = EditorFigures.Of(doc.Level, shortest);
        Assert.True(figures.HasWarning);
        // Rows stand at 6, 12 and 12.6, so only row 2 is tight. Its Both wall counts once for each
        // lane, which gives two entries.
        Assert.All(figures.TightGaps, g => Assert.Equal(2, g.Row));
        Assert.Equal([Lane.Left, Lane.Right], figures.TightGaps.Select(g => g.Lane));
        Assert.Equal(figures.Figures.ShortestLaneGap, figures.TightGaps.Min(g => g.Seconds));
    }

    [Theory]
    [InlineData(5f, 1)]
    [InlineData(6.5f, 9)]
    [InlineData(11f, 27)]
    public void A_level_is_played_in_the_classic_slot_of_its_speed(float speed, int slot) =>
        Assert.Equal(slot, BotLevelCheck.ClassicSlot(speed, GameHarness.Content.ClassicLevels.Length));
}
