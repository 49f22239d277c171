namespace Twinglow.Tests.Window;

/// <summary>
/// Colour assist as the player sees it: chapters level 6 opens with a white wall in the left lane and a coloured
/// one in the right. Read in greyscale along the middle of the walls, the coloured one must carry a pattern.
/// </summary>
public sealed class ColourAssistWindowTests
{
    [SkippableTheory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void OnlyTheColouredWallCarriesAPatternWithAssistOn(int assist, bool patterned)
    {
        Skip.If(!DesktopProgram.HasDisplay, "no display to open a window on");
        var folder = Directory.CreateTempSubdirectory("twinglow-assist-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "prefs.json"),
                $$"""{"Game Booted":1,"Privacy & Policy":1,"Selected Level":6,"Colour Assist":{{assist}}}""");
            var shot = Path.Combine(folder.FullName, "walls.png");
            var result = DesktopProgram.Run("--scene", "Game Scene", "--seed", "1", "--frames", "100", "--screenshot", shot, "--data-dir", folder.FullName, "--size", "540x960");
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Error}");

            var image = PngImage.Read(shot);
            int middle = WhiteWallMiddle(image);
            int spread = image.Width / 10;
            int white = GreySpread(image, middle, image.Width / 4 - spread, image.Width / 4 + spread);
            int coloured = GreySpread(image, middle, image.Width * 3 / 4 - spread, image.Width * 3 / 4 + spread);
            Assert.True(white < 25, $"the white wall varies by {white} grey levels: it should be plain");
            if (patterned) Assert.True(coloured > 60, $"the coloured wall varies by only {coloured} grey levels: no pattern");
            else Assert.True(coloured < 25, $"the coloured wall varies by {coloured} grey levels without colour assist");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The middle row of the white wall's run of near-white pixels in the left lane.</summary>
    private static int WhiteWallMiddle(PngImage image)
    {
        int x = image.Width / 4, first = -1, last = -1;
        for (int y = 0; y < image.Height / 2; y++)
        {
            var (r, g, b) = image.Pixel(x, y);
            if (Math.Min(r, Math.Min(g, b)) < 215) continue;
            if (first < 0) first = y;
            last = y;
        }
        Assert.True(first >= 0, "no white wall in the upper half of the left lane");
        return (first + last) / 2;
    }

    private static int GreySpread(PngImage image, int y, int from, int to)
    {
        int low = 255, high = 0;
        for (int x = from; x < to; x++)
        {
            var (r, g, b) = image.Pixel(x, y);
            int grey = (299 * r + 587 * g + 114 * b) / 1000;
            low = Math.Min(low, grey);
            high = Math.Max(high, grey);
        }
        return high - low;
    }
}
