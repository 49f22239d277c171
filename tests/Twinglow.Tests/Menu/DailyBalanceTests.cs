/*
 * Claims the daily reward on the main menu and reads the balance label, then checks the label's
 * place at int.MaxValue, the longest balance at ten digits. The layout test turns the digits,
 * coin, heading, day card, panel and camera view into Box rectangles in world units and compares
 * them pairwise. Text widths are estimated from the letter count and font size, while sprites use
 * their renderer's size.
 */
namespace Twinglow.Tests.Menu;

/// <summary>
/// The daily panel shows the balance its claim pays into: it moves with the claim, and the largest balance keeps
/// clear of the heading, the day slots and the screen's edge in both layouts.
/// </summary>
[Collection(ClassWide.Name)]
public class DailyBalanceTests
{
    /// <summary>
    /// Day 357 of the year, so a last seen day of 356 means the previous claim was yesterday and
    /// the streak goes on.
    /// </summary>
    private static readonly DateOnly Dec23 = new(2026, 12, 23);

    private static string Balance(GameHarness game) => game.Get<TextLabel>(MainScene.DailyBalance).Text;

    /// <summary>
    /// With no days counted the claim pays 10, giving 110; with three counted it pays the fourth
    /// day's 30, giving 130. In the last case adding 10 would overflow, so the balance stops at
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, 356, 0, "110")]
    [InlineData(100, 356, 3, "130")]
    [InlineData(int.MaxValue - 3, 356, 0, "2147483647")]
    public void A_claim_shows_on_the_daily_balance_in_the_next_step(int coins, int lastSeen, int count, string after)
    {
        var game = Players.DailyMenu(lastSeen, count, p => p.SetInt(PrefKeys.Currency, coins), Dec23);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Balance(game));

        game.Click(MainScene.FreeCoins);
        game.StepFrames(2);
        Assert.Equal(after, Balance(game));
        // The menu's other coin label must follow the same claim, or the two would disagree on
        // screen.
        Assert.Equal(Balance(game), game.Get<TextLabel>(MainScene.CoinBalance).Text);

        // Already claimed today: a second press pays nothing and the balance stays.
        game.Click(MainScene.FreeCoins);
        game.StepFrames(2);
        Assert.Equal(after, Balance(game));
    }

    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        /// <summary>
        /// Takes the centre and the full size, so half goes to each side: centre 0 with width 2
        /// spans -1 to 1.
        /// </summary>
        public static Box Around(Vector3 centre, Vector2 size) =>
            new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

        /// <summary>
        /// Strict comparisons: boxes that only share an edge do not overlap.
        /// </summary>
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;

        /// <summary>
        /// Inclusive comparisons: a box may touch the border it has to stay within.
        /// </summary>
        public bool Inside(Box o) => Left >= o.Left && Right <= o.Right && Bottom >= o.Bottom && Top <= o.Top;

        public override string ToString() => $"({Left:0.00}, {Bottom:0.00})-({Right:0.00}, {Top:0.00})";
    }

    /// <summary>
    /// Searches direct children only and returns the first match. A missing child throws with both
    /// names, so a renamed object gives a readable failure rather than a null reference.
    /// </summary>
    private static GameObject ChildNamed(GameObject parent, string name)
    {
        foreach (var t in parent.Transform.Children)
            if (t.GameObject.Name == name) return t.GameObject;
        throw new InvalidOperationException($"\"{parent.Name}\" has no child \"{name}\"");
    }

    /// <summary>
    /// The width stays the same while the height grows, so the second screen is narrower in
    /// proportion: 540/960 is 0.5625 and 540/1170 about 0.46.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1170)]
    public void The_largest_balance_keeps_clear_of_the_heading_the_slots_and_the_edge(int width, int height)
    {
        var game = GameHarness.Start(SceneNames.Main, width: width, height: height, setup: p =>
        {
            Players.Returning(p);
            p.SetInt(PrefKeys.Currency, int.MaxValue);
        });
        MainCameraMovement.MultiplierY = 1;
        // Positions, including the camera's for the view box, are read only after three seconds of
        // frames, so that movement has had time to finish.
        game.StepSeconds(3f);

        // Measured with a letter a little wider than the font's average, so the estimate errs on the wide side.
        var balance = game.Object(MainScene.DailyBalance);
        var label = balance.Require<TextLabel>();
        Assert.Equal("2147483647", label.Text);
        Assert.Equal(TextAlignment.Right, label.Alignment);
        var at = balance.Transform.Position;
        float digits = label.Text.Length * HintLayout.LetterWidth * label.FontSize;
        // The label is right-aligned, so its position is the right edge and the digits extend to
        // the left of it; the height is one font size centred on the position.
        var text = new Box(at.X - digits, at.Y - label.FontSize / 2, at.X, at.Y + label.FontSize / 2);
        var coinObject = ChildNamed(balance, SpriteNames.IconCoin);
        var coin = Box.Around(coinObject.Transform.Position, coinObject.Require<SpriteRenderer>().Size);
        Assert.True(text.Right <= coin.Left, $"the digits {text} run into their coin {coin}");

        var panel = game.Object(MainScene.DailyRewards);
        var heading = ChildNamed(panel, "Heading").Require<TextLabel>();
        var headingAt = ChildNamed(panel, "Heading").Transform.Position;
        float headingWidth = heading.Text.Length * HintLayout.LetterWidth * heading.FontSize;
        // The heading's letters above the balance: only those reach down with a descender.
        float letter = headingWidth / heading.Text.Length;
        // Index of the first heading letter above the balance's left edge: 1.1 units in, with
        // letters 0.2 wide, gives 5. A balance starting left of the heading is clamped to 0. One
        // starting beyond its end is clamped to the length below, which leaves an empty span and
        // no descender.
        int from = Math.Max(0, (int)((text.Left - (headingAt.X - headingWidth / 2)) / letter));
        bool descends = heading.Text.AsSpan(Math.Min(from, heading.Text.Length)).IndexOfAny("gjpqy") >= 0;
        // A descender lowers the heading's bottom edge by a further 0.35 of the font size below
        // the half-height.
        float headingBottom = headingAt.Y - heading.FontSize / 2 - (descends ? heading.FontSize * 0.35f : 0f);
        var headingBox = new Box(headingAt.X - headingWidth / 2, headingBottom, headingAt.X + headingWidth / 2, headingAt.Y + heading.FontSize / 2);

        var containerObject = game.Object(MainScene.DayContainer);
        var container = Box.Around(containerObject.Transform.Position, containerObject.Require<SpriteRenderer>().Size);
        var panelBox = Box.Around(panel.Transform.Position, MainLayout.PanelSize);
        var camera = game.Object(ObjectNames.MainCamera);
        // The orthographic size is half the visible height. Multiplying the float by width before
        // dividing avoids integer division: size 5 at 540 by 960 gives a half width of 2.8125.
        float halfHeight = camera.Require<Camera>().OrthographicSize, halfWidth = halfHeight * width / height;
        var view = Box.Around(camera.Transform.Position, new Vector2(2 * halfWidth, 2 * halfHeight));

        foreach (var part in new[] { text, coin })
        {
            Assert.False(part.Overlaps(headingBox), $"{part} overlaps the heading {headingBox}");
            Assert.False(part.Overlaps(container), $"{part} overlaps the day slots' card {container}");
            Assert.True(part.Inside(panelBox), $"{part} leaves the panel {panelBox}");
            Assert.True(part.Inside(view), $"{part} leaves the screen {view}");
        }
    }
}
