namespace Twinglow.Tests.Content;

/// <summary>Every palette colour must read as "not white" by its lightness alone, with or without colour assist.</summary>
public class PaletteContrastTests
{
    public static TheoryData<Mode, int> Entries()
    {
        var data = new TheoryData<Mode, int>();
        foreach (var mode in Enum.GetValues<Mode>())
            for (int i = 0; i < Palettes.For(mode).Length; i++) data.Add(mode, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_palette_colour_has_a_contrast_of_three_to_one_against_white(Mode mode, int index)
    {
        var colour = Palettes.For(mode)[index];
        double ratio = (1.0 + 0.05) / (Luminance(colour) + 0.05);
        Assert.True(ratio >= 3.0, $"{mode} palette colour {index} ({colour}) has a contrast of only {ratio:0.00}:1 against white");
    }

    public static TheoryData<int> SkinIndices() => new(Enumerable.Range(0, Skins.Names.Length));

    /// <summary>The card of the skin worn stands out from the others and leaves each preview's colour legible on it.</summary>
    [Theory]
    [MemberData(nameof(SkinIndices))]
    public void Each_skin_preview_reads_on_the_equipped_card(int skin)
    {
        var preview = MenuContent.MenuBulbColors[skin][1];
        var face = MenuPalette.ShopEquipped;
        double ratio = (Luminance(preview) + 0.05) / (Luminance(face) + 0.05);
        Assert.True(ratio >= 2.5, $"{Skins.Names[skin]} ({preview}) has a contrast of only {ratio:0.00}:1 on the equipped card");
    }

    [Fact]
    public void The_contrast_measure_knows_its_ends()
    {
        Assert.Equal(21.0, 1.05 / (Luminance(new Color(0f, 0f, 0f, 1f)) + 0.05), 6);
        Assert.Equal(1.0, 1.05 / (Luminance(Color.White) + 0.05), 6);
        // A mid grey of #777777 is the well-known 4.48:1.
        Assert.Equal(4.48, 1.05 / (Luminance(Color.FromHex("#777777")) + 0.05), 2);
    }

    /// <summary>Relative luminance of an sRGB colour, as the contrast guidelines for the web define it.</summary>
    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
