/*
 * Shows the card by hand, without playing a level, and compares the vertical spans of its coins,
 * bar, percentage and Next Level button from top to bottom. The spans are in world units with Y
 * growing upward, so a gap is the upper item's bottom minus the lower item's top.
 */
namespace Twinglow.Tests.Content;

/// <summary>
/// The level-completed card fills the room between its coins and its buttons with the climb's full bar, in the
/// standard and the tall layout, with air on both sides of it.
/// </summary>
[Collection(ClassWide.Name)]
public class LevelCompletedCardTests
{
    /// <summary>
    /// The least gap in world units, asked above the bar and below the percentage.
    /// </summary>
    private const float Air = 0.2f;

    public static readonly TheoryData<string, int, int> Cards = new()
    {
        { SceneNames.Chapters, 540, 960 },
        { SceneNames.Chapters, 540, 1170 },
        { SceneNames.Classic, 540, 960 },
        { SceneNames.Classic, 540, 1170 },
    };

    /// <summary>
    /// Takes the font size as the height of the line, centred on the object: size 0.5 at scale 1
    /// and Y = 2 spans 2.25 to 1.75.
    /// </summary>
    private static (float Top, float Bottom) TextSpan(GameObject o)
    {
        var label = o.Require<TextLabel>();
        float half = label.FontSize * o.Transform.LossyScale.Y / 2f;
        return (o.Transform.Position.Y + half, o.Transform.Position.Y - half);
    }

    private static (float Top, float Bottom) SpriteSpan(GameObject o)
    {
        var sprite = o.Require<SpriteRenderer>();
        float half = sprite.Size.Y * o.Transform.LossyScale.Y / 2f;
        return (o.Transform.Position.Y + half, o.Transform.Position.Y - half);
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_full_bar_reading_100_percent_stands_between_the_coins_and_the_buttons(string scene, int width, int height)
    {
        var game = GameHarness.Start(scene, width: width, height: height);
        game.StepFrames(2);
        var card = game.Runtime.Objects.Single(o => o.Name == "Level Completed Screen");
        card.SetActive(true);
        // The chapters video offer lies on the card; it is not part of what is measured.
        foreach (var offer in game.Runtime.Objects.Where(o => o.Name == "Video Screen" && o.Transform.Parent == card.Transform))
            offer.SetActive(false);
        // The card's behaviours need frames after it is shown to set the bar and its text, which
        // are read next.
        game.StepFrames(3);

        var progress = Kit.Find(card, "Level Completed Progress");
        var background = Kit.Find(progress, "Background");
        var fill = Kit.Find(progress, "Fill");
        var percent = Kit.Find(progress, "Level Completed Progress Text");
        Assert.Equal("100%", percent.Require<TextLabel>().Text);
        // The bar is full when its fill is as large as its background.
        Assert.Equal(background.Require<SpriteRenderer>().Size, fill.Require<SpriteRenderer>().Size);
        Assert.Equal(ColorController.CurrentColor, fill.Require<SpriteRenderer>().Color);

        var coins = TextSpan(game.Object("Level Completed Coins"));
        var bar = SpriteSpan(background);
        var text = TextSpan(percent);
        var button = game.Object(ObjectNames.NextLevelButton).Require<BoxCollider2D>();
        float buttonTop = button.WorldCenter.Y + button.HalfExtents.Y;
        Assert.True(coins.Bottom - bar.Top >= Air, $"coins and bar are {coins.Bottom - bar.Top:0.00} apart");
        // The percentage belongs to the bar, so it may touch the bar but not run into it; no air
        // is asked here.
        Assert.True(bar.Bottom >= text.Top, $"the bar reaches {bar.Bottom:0.00}, into its percentage at {text.Top:0.00}");
        Assert.True(text.Bottom - buttonTop >= Air, $"percentage and Next Level are {text.Bottom - buttonTop:0.00} apart");
    }
}
