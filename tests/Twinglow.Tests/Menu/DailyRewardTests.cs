/*
 * Checks the colours of the seven day slots against the stored login count, and that slots and
 * labels take over their container's transparency. Both tests start the main scene with only the
 * day count set and step frames before reading colours.
 */
namespace Twinglow.Tests.Menu;

[Collection(ClassWide.Name)]
public class DailyRewardTests
{
    /// <summary>
    /// The opaque colour of a day not reached; the fade test swaps only its alpha.
    /// </summary>
    private static readonly Color Grey = new(0.4f, 0.4f, 0.4f, 1f);

    /// <summary>
    /// Twelve exceeds the seven slots: all of them are coloured and no eighth is looked up.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(12)]
    public void Reached_days_take_their_colours_and_the_rest_turn_grey(int loginDays)
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => p.SetInt("Login Day Count", loginDays));
        game.StepFrames();
        var slots = game.Object(MainScene.DayContainer).GetComponentsInChildren<UIImage>();
        Assert.Equal(7, slots.Length);
        for (int i = 0; i < slots.Length; i++)
            Assert.Equal(i < loginDays ? MenuContent.DayColors[i] : Grey, slots[i].Color);
    }

    [Fact]
    public void The_slots_and_their_labels_fade_with_the_container_keeping_their_colours()
    {
        var game = GameHarness.Start(SceneNames.Main, setup: p => p.SetInt("Login Day Count", 2));
        game.StepFrames();
        var container = game.Object(MainScene.DayContainer);
        // Only the container's own renderer is made transparent; the slots and labels have to pick
        // that up in the frames that follow.
        container.Require<SpriteRenderer>().Color = container.Require<SpriteRenderer>().Color.WithAlpha(0f);
        game.StepFrames(2);
        var slots = container.GetComponentsInChildren<UIImage>();
        // One reached and one unreached slot are compared, so a fade that overwrote either hue
        // would fail.
        Assert.Equal(MenuContent.DayColors[0].WithAlpha(0f), slots[0].Color);
        Assert.Equal(Grey.WithAlpha(0f), slots[6].Color);
        Assert.All(container.GetComponentsInChildren<UIText>(), label => Assert.Equal(0f, label.Color.A));
    }
}
