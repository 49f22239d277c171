/*
 * Checks the layout constants for buttons, prices, the settings title and the arcade end screen by
 * arithmetic alone, without starting the game. Widths are estimated from the letter count and
 * heights from the text size; each edge is then compared with the edge of its neighbour or room.
 * The theories take their rows from static data built on the layout and price tables, so a changed
 * constant is tested without an edit here. Positions count as centres and y grows upwards
 * throughout.
 */
using Twinglow.Game.Content;
using Twinglow.Game.Content.Scenes;

namespace Twinglow.Tests.Content;

/// <summary>
/// Texts in a room of fixed size keep clear of its sides, measured with a letter a little wider than the bundled
/// font's average, so that no text runs into an edge or a neighbour.
/// </summary>
public class TextFitTests
{
    private const float Margin = 0.05f;

    /// <summary>
    /// Each character costs the same, so "Settings" is 8 letter widths times the size, whichever
    /// letters it holds.
    /// </summary>
    private static float Width(string text, float size) => text.Length * HintLayout.LetterWidth * size;

    public static readonly TheoryData<string, float, float> Rooms = new()
    {
        { "Settings", MainLayout.CornerTextSize, MainLayout.CornerButtonSize.X },
        { "Skins", MainLayout.CornerTextSize, MainLayout.CornerButtonSize.X },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_button_label_keeps_clear_of_its_sides(string text, float size, float room)
    {
        float width = Width(text, size);
        Assert.True(width + 2 * Margin <= room, $"\"{text}\" is {width:0.00} wide in a room of {room:0.00}");
    }

    /// <summary>
    /// A skin priced at zero gives no row; only positive prices are measured.
    /// </summary>
    public static readonly TheoryData<int> Prices = new(MenuContent.SkinPrices.Where(p => p > 0));

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_skin_price_keeps_clear_of_its_coin_and_of_the_card_edge(int price)
    {
        string digits = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The digits and the coin are both offsets from Price and centred on their own positions,
        // so half a width either way gives their ends. The card's centre is x = 0, which puts its
        // right edge at half of ShopSize.X.
        float centre = MainLayout.Price.X + MainLayout.PriceText.X;
        float half = Width(digits, MainLayout.PriceTextSize) / 2;
        float coinRight = MainLayout.Price.X + MainLayout.PriceCoin.X + MainLayout.PriceCoinSize.X / 2;
        Assert.True(centre - half >= coinRight + Margin, $"{digits} starts at {centre - half:0.00}, the coin ends at {coinRight:0.00}");
        Assert.True(centre + half <= MainLayout.ShopSize.X / 2 - Margin, $"{digits} ends at {centre + half:0.00}, past the card's edge");
    }

    [Fact]
    public void The_settings_title_over_play_keeps_clear_of_the_first_row_and_the_panel_top()
    {
        // Comfortaa's descenders reach about a third of the capital height below the line.
        float size = FlowLayout.SettingsTitleSize;
        // Half the size leads from the centre to the baseline and 0.35 of it covers the
        // descenders, so a title of size 1 would reach 0.85 below its y but only 0.5 above it.
        float bottom = FlowLayout.SettingsTitleY - size / 2 - size * 0.35f;
        float top = FlowLayout.SettingsTitleY + size / 2;
        float firstRowTop = FlowLayout.SettingsTop + SettingRows.RowSize.Y / 2;
        Assert.True(bottom >= firstRowTop + Margin, $"the title reaches down to {bottom:0.00}, the first row's top is {firstRowTop:0.00}");
        Assert.True(top <= FlowLayout.SettingsPanelSize.Y / 2 - Margin, $"the title reaches up to {top:0.00}, past the panel");
    }

    [Fact]
    public void The_arcade_game_over_stack_leaves_air_between_the_title_phrase_score_badge_record_coins_and_retry()
    {
        const float air = 0.28f;
        // Comfortaa's descenders reach about a third of the capital height below the line; the title and the badge have none.
        static (float Top, float Bottom) Line(float y, float size, bool descends = true) => (y + size / 2, y - size / 2 - (descends ? size * 0.35f : 0f));
        (float Top, float Bottom)[] stack =
        [
            Line(FlowLayout.TitleY, FlowLayout.TitleSize, descends: false),
            Line(FlowLayout.RecordPhraseY, FlowLayout.PhraseSize),
            (FlowLayout.ScoreY + FlowLayout.ScoreSize / 2, FlowLayout.ScoreY - FlowLayout.ScoreSize / 2),
            Line(FlowLayout.NewBestY, FlowLayout.NewBestSize, descends: false),
            Line(FlowLayout.HighScoreY, FlowLayout.PhraseSize),
            (FlowLayout.ArcadeCoinsY + FlowLayout.CoinsSize / 2, FlowLayout.ArcadeCoinsY - FlowLayout.CoinsSize / 2),
            (FlowLayout.EndButtonY + FlowLayout.ButtonSize.Y / 2, FlowLayout.EndButtonY - FlowLayout.ButtonSize.Y / 2),
        ];
        // Each row is compared only with the one above it, so the stack must stay listed from top
        // to bottom. Overlapping rows give a negative gap and fail too.
        for (int i = 1; i < stack.Length; i++)
            Assert.True(stack[i - 1].Bottom - stack[i].Top >= air, $"rows {i - 1} and {i} are {stack[i - 1].Bottom - stack[i].Top:0.00} apart");
    }
}
