namespace Twinglow.Tests.Window;

/// <summary>
/// The menu under its privacy notice is drawn fresh in its first frame and copied from the still layers after; the copy must look like the fresh frame, in a portrait window and beside the bars of a wide one.
/// </summary>
public sealed class StillLayerTests
{
    [SkippableTheory]
    [InlineData("540x960")]
    [InlineData("960x540")]
    public void KeptMenuLooksLikeItsFreshFirstFrame(string size)
    {
        Skip.IfNot(DesktopProgram.HasDisplay, "no display to open a window on");
        var folder = Directory.CreateTempSubdirectory("twinglow-layers-");
        try
        {
            var fresh = Shot(folder, size, frames: 1);
            var kept = Shot(folder, size, frames: 90);
            Assert.Equal(fresh.Width, kept.Width);
            Assert.Equal(fresh.Height, kept.Height);
            // Only the faint twinkle and the bulbs dimmed under the notice may differ, and only slightly.
            int differing = 0;
            for (int y = 0; y < fresh.Height; y++)
                for (int x = 0; x < fresh.Width; x++)
                {
                    var (r1, g1, b1) = fresh.Pixel(x, y);
                    var (r2, g2, b2) = kept.Pixel(x, y);
                    if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 12) differing++;
                }
            Assert.True(differing < fresh.Width * fresh.Height / 200, $"{differing} pixels differ between the fresh and the kept menu");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static PngImage Shot(DirectoryInfo folder, string size, int frames)
    {
        var shot = Path.Combine(folder.FullName, $"menu-{frames}.png");
        var data = folder.CreateSubdirectory($"data-{frames}");
        var result = DesktopProgram.RunOnOwnDisplay("--size", size, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", "1", "--screenshot", shot, "--data-dir", data.FullName);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}: {result.Error}");
        return PngImage.Read(shot);
    }
}
