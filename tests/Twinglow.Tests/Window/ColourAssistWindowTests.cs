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
            var result = DesktopProgram.RunOnOwnDisplay("--scene", "Game Scene", "--seed", "1", "--frames", "5", "--screenshot", shot, "--data-dir", folder.FullName, "--size", "540x960");
            Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Error}");

            var image = PngImage.Read(shot);
            int middle = WallMiddle(image, image.Width / 4, white: true);
            int colouredMiddle = WallMiddle(image, image.Width * 3 / 4, white: false);
            int spread = image.Width / 10;
            int white = GreySpread(image, middle, image.Width / 4 - spread, image.Width / 4 + spread);
            int coloured = GreySpread(image, colouredMiddle, image.Width * 3 / 4 - spread, image.Width * 3 / 4 + spread);
            Assert.True(white < 25, $"the white wall varies by {white} grey levels: it should be plain");
            if (patterned) Assert.True(coloured > 60, $"the coloured wall varies by only {coloured} grey levels: no pattern");
            else Assert.True(coloured < 25, $"the coloured wall varies by {coloured} grey levels without colour assist");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The middle row of a wall's run of pixels in the upper half at column <paramref name="x"/>: near-white ones
    /// for the white wall, saturated ones for the coloured wall (its dark stripes fall inside the run).
    /// </summary>
    private static int WallMiddle(PngImage image, int x, bool white)
    {
        // The longest run of such pixels, so a faint lane guide or a stray star is not taken for the wall.
        int bestFirst = -1, bestLength = 0, first = -1;
        for (int y = 0; y <= image.Height / 2; y++)
        {
            var (r, g, b) = image.Pixel(x, y);
            int low = Math.Min(r, Math.Min(g, b)), high = Math.Max(r, Math.Max(g, b));
            bool wall = y < image.Height / 2 && (white ? low >= 215 : high >= 150 && high - low >= 100);
            if (wall && first < 0) first = y;
            if (wall || first < 0) continue;
            if (y - first > bestLength) (bestFirst, bestLength) = (first, y - first);
            first = -1;
        }
        Assert.True(bestLength >= 4, $"no {(white ? "white" : "coloured")} wall in the upper half at x = {x}");
        return bestFirst + bestLength / 2;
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
