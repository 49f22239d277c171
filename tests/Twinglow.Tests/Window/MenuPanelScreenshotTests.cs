using System.Globalization;

namespace Twinglow.Tests.Window;

/// <summary>
/// Opens the skin shop and the daily reward in the real window, on a virtual display of its own driven with
/// xdotool, and checks the restyled panels in the last frame.
/// </summary>
public sealed class MenuPanelScreenshotTests
{
    // 540 × 960 shows 16 world units of height: 60 pixels a unit, the panel centred on the view.
    private const int Width = 540, Height = 960;
    private const float Unit = Height / 16f;

    private static (int x, int y) ScreenOf(float worldX, float worldY) =>
        ((int)(Width / 2f + worldX * Unit), (int)(Height / 2f - worldY * Unit));

    [SkippableFact]
    public void The_equipped_skin_card_is_no_glaring_yellow_keeps_its_text_inside_and_the_largest_balance_fits()
    {
        // Home's Skins button, then the shop; the "Default" card is the first of the top row.
        var shot = Capture(ScreenOf(-2.8f, -5.6f), "\"Currency\": 2147483647");
        var (left, top) = ScreenOf(-2.1f - 3.9f / 2, 3.9f + 2.45f / 2);
        var (right, bottom) = ScreenOf(-2.1f + 3.9f / 2, 3.9f - 2.45f / 2);

        // The text column: right of the bulb preview, which is yellow on purpose.
        int columnLeft = ScreenOf(-2.1f - 0.4f, 0).x;
        Assert.True(Share(shot, columnLeft, top, right, bottom, IsSaturatedYellow) < 0.02,
            "the equipped card is still painted saturated yellow");
        Assert.True(Share(shot, columnLeft, top, right, bottom, IsText) > 0.01, "no name or EQUIPPED text on the equipped card");

        // Nothing of the labels in the card's rim or beyond its right edge, up to the next card.
        int rim = (int)(0.12f * Unit);
        int nextCard = ScreenOf(2.1f - 3.9f / 2, 0).x;
        Assert.Equal(0, Count(shot, right - rim, top + rim, nextCard, bottom - rim, IsText));

        // The ten digits and their coin, under the heading, clear of the screen's edge and of the heading's row.
        var (_, balanceTop) = ScreenOf(0, 5.6f + 0.3f);
        var (_, balanceBottom) = ScreenOf(0, 5.6f - 0.3f);
        var (edge, _) = ScreenOf(4.5f - 0.15f, 0);
        Assert.True(Count(shot, 0, balanceTop, Width, balanceBottom, IsGold) > 100, "no balance under the heading");
        Assert.Equal(0, Count(shot, edge, balanceTop, Width, balanceBottom, IsGold));
    }

    [SkippableFact]
    public void Daily_slots_tag_today_and_keep_their_labels_inside()
    {
        int yesterday = DateTime.Now.DayOfYear - 1;
        // The home screen's Daily button; two days claimed up to yesterday, so today pays the third slot.
        var shot = Capture(ScreenOf(-3.0f, 6.9f), $"\"Login Day Count\": 2, \"Last Seen Day\": {yesterday.ToString(CultureInfo.InvariantCulture)}");

        // Slots are 2.4 wide, 2.7 apart, in rows at 0.85 + 2.7 - 0.2 and 0.85 - 0.2; the day's label 0.67 above the middle.
        float row = 0.85f + 2.7f - 0.2f;
        int ringed = 0;
        for (int slot = 0; slot < 3; slot++)
        {
            float x = (slot - 1) * 2.7f;
            // Today's filled yellow tag across the slot's top edge.
            var (l, t) = ScreenOf(x - 0.7f, row + 1.4f);
            var (r, b) = ScreenOf(x + 0.7f, row + 1.25f);
            bool ring = Share(shot, l, t, r, b, IsRing) > 0.3;
            Assert.Equal(slot == 2, ring);
            if (ring) ringed++;

            // The slot's label sits inside it: text pixels in its band, none along its edges.
            var (innerLeft, bandTop) = ScreenOf(x - 1.1f, row + 0.85f);
            var (innerRight, bandBottom) = ScreenOf(x + 1.1f, row + 0.5f);
            Assert.True(Count(shot, innerLeft, bandTop, innerRight, bandBottom, IsText) > 20, $"slot {slot + 1} shows no label");
            Assert.Equal(0, Count(shot, innerRight, bandTop, ScreenOf(x + 1.2f, 0).x, bandBottom, IsText));
        }
        Assert.Equal(1, ringed);
    }

    [SkippableFact]
    public void The_daily_panel_shows_the_largest_balance_between_its_heading_and_the_slots()
    {
        var shot = Capture(ScreenOf(-3.0f, 6.9f), "\"Currency\": 2147483647");

        // The balance row under the heading; the day slots' card starts at 0.85 + 4.3.
        var (_, balanceTop) = ScreenOf(0, 5.6f + 0.3f);
        var (_, balanceBottom) = ScreenOf(0, 5.6f - 0.3f);
        var (_, cardTop) = ScreenOf(0, 0.85f + 4.3f);
        var (edge, _) = ScreenOf(4.5f - 0.15f, 0);
        Assert.True(Count(shot, 0, balanceTop, Width, balanceBottom, IsGold) > 100, "no balance under the heading");
        Assert.Equal(0, Count(shot, edge, balanceTop, Width, balanceBottom, IsGold));
        // Nothing of the digits or the coin reaches down to the card's top edge.
        Assert.Equal(0, Count(shot, 0, cardTop - (int)(0.12f * Unit), Width, cardTop + 2, IsGold));
    }

    private static bool IsSaturatedYellow((byte r, byte g, byte b) p) => p.r > 200 && p.g > 200 && p.b < 100;
    private static bool IsText((byte r, byte g, byte b) p) => p.r > 215 && p.g > 215 && p.b > 215;
    private static bool IsGold((byte r, byte g, byte b) p) => p.r > 200 && p.g > 160 && p.b < 120;
    private static bool IsRing((byte r, byte g, byte b) p) => p.r > 220 && p.g > 170 && p.b < 120;

    private static int Count(PngImage image, int left, int top, int right, int bottom, Func<(byte r, byte g, byte b), bool> match)
    {
        int count = 0;
        for (int y = Math.Max(0, top); y < Math.Min(image.Height, bottom); y++)
            for (int x = Math.Max(0, left); x < Math.Min(image.Width, right); x++)
                if (match(image.Pixel(x, y))) count++;
        return count;
    }

    private static double Share(PngImage image, int left, int top, int right, int bottom, Func<(byte r, byte g, byte b), bool> match) =>
        Count(image, left, top, right, bottom, match) / (double)Math.Max(1, (right - left) * (bottom - top));

    /// <summary>Starts the menu with the given saved values, clicks once at <paramref name="click"/> and returns the last frame.</summary>
    private static PngImage Capture((int x, int y) click, string prefs)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && OnPath("xvfb-run") && OnPath("xdotool"), "needs xvfb-run and xdotool to drive a window");
        var program = DesktopProgram.ProgramPath;
        Assert.True(File.Exists(program), $"the desktop program was not built at {program}");

        var folder = Directory.CreateTempSubdirectory("twinglow-panels-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "prefs.json"),
                "{\"Privacy & Policy\": 1, \"Game Booted\": 1, \"Skin\": \"Default\", \"Particle\": \"Default\", \"DefaultBought\": 1, " + prefs + "}");
            var shot = Path.Combine(folder.FullName, "panel.png");
            string script =
                $"\"$0\" --data-dir \"$1\" --size {Width}x{Height} --frames 360 --screenshot \"$2\" & p=$!; " +
                "id=$(xdotool search --sync --name Twinglow | head -1); sleep 1; " +
                $"xdotool mousemove --window \"$id\" {click.x} {click.y}; sleep 0.3; xdotool mousedown 1; sleep 0.2; xdotool mouseup 1; wait $p";
            var run = DesktopProgram.RunThrough("xvfb-run", "-a", "-s", "-screen 0 720x1280x24", "bash", "-c", script, program, folder.FullName, shot);
            Assert.True(File.Exists(shot), $"no screenshot (exit code {run.ExitCode}): {run.Error}");
            return PngImage.Read(shot);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, tool)));
}
