/*
 * Runs the desktop program once with --write-icons and checks the files it leaves. The
 * WrittenIcons fixture does the run and owns the temporary folder, and each test gets that folder
 * through Written, which skips without a display and fails if the program did. The tests look at a
 * few telling pixels of each PNG, compare the .ico entries with the PNGs byte for byte, and
 * compare the drawn icons with those kept in packaging/icons.
 */
using System.Buffers.Binary;

namespace Twinglow.Tests.Window;

/// <summary>The icon files the program draws, and the copies kept in packaging/icons for installers.</summary>
public sealed class IconTests(IconTests.WrittenIcons icons) : IClassFixture<IconTests.WrittenIcons>
{
    /// <summary>
    /// The order matters: entry i of the .ico file is expected to hold size i of this list.
    /// </summary>
    private static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    /// <summary>One run of --write-icons shared by the tests; empty without a display to draw on.</summary>
    public sealed class WrittenIcons : IDisposable
    {
        public WrittenIcons()
        {
            // Leaves Folder and Result null, which Written turns into a skip for each test.
            if (!DesktopProgram.HasDisplay) return;
            Folder = Directory.CreateTempSubdirectory("twinglow-icons-").FullName;
            // The exit code is not checked here but in Written, so a failed run is reported by the
            // tests with the program's error text.
            Result = DesktopProgram.Run("--write-icons", Folder);
        }

        public string? Folder { get; }
        public DesktopProgram.Result? Result { get; }

        public void Dispose()
        {
            // xUnit disposes the fixture after the last test of the class, so no test may delete
            // the folder itself.
            if (Folder is not null) Directory.Delete(Folder, recursive: true);
        }
    }

    [SkippableFact]
    public void EverySizeIsALitBulbOnATileWithTransparentCorners()
    {
        var folder = Written();
        foreach (var size in Sizes)
        {
            var image = PngImage.Read(Path.Combine(folder, $"twinglow-{size}.png"));
            Assert.Equal((size, size), (image.Width, image.Height));
            // Only the tile's faint shadow reaches the corners.
            foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
                Assert.True(Alpha(image, x, y) < 40, $"the {size} px icon's corner ({x}, {y}) is not see-through");
            var (r, g, b) = image.Pixel(size / 2, size / 2);
            // The middle pixel must be fully opaque, with strong red and green and weaker blue,
            // which makes a warm yellow.
            Assert.True(Alpha(image, size / 2, size / 2) == 255 && r > 200 && g > 150 && b < 150,
                $"the {size} px icon's centre is ({r}, {g}, {b}), not the warm lit bulb");
            // A point just inside the top edge, on the middle column: row 1 at 16 px, where 16 /
            // 20 rounds down to 0, and row 13 at 256 px.
            var (tr, tg, tb) = image.Pixel(size / 2, size / 20 + 1);
            Assert.True(Math.Max(tr, Math.Max(tg, tb)) < 90, $"the {size} px icon's tile top is ({tr}, {tg}, {tb}), not dark");
        }
    }

    [SkippableFact]
    public void IcoFileHoldsEveryPng()
    {
        var folder = Written();
        var ico = File.ReadAllBytes(Path.Combine(folder, "twinglow.ico"));
        // An .ico file opens with three little-endian 16-bit numbers: a reserved 0, the type (1
        // for icons) and the number of images.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(Sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int i = 0; i < Sizes.Length; i++)
        {
            // Entries of 16 bytes follow the 6-byte header, so the third one starts at 6 + 32 =
            // 38.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // Width and height have one byte each, which cannot hold 256; the format writes it as
            // 0.
            Assert.Equal(Sizes[i] == 256 ? 0 : Sizes[i], entry[0]);
            Assert.Equal(entry[0], entry[1]);
            // Bytes 8 to 11 give the length of the image data and bytes 12 to 15 its offset from
            // the start of the file.
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            var png = File.ReadAllBytes(Path.Combine(folder, $"twinglow-{Sizes[i]}.png"));
            Assert.True(ico.AsSpan(offset, length).SequenceEqual(png), $"the .ico entry for {Sizes[i]} px is not its PNG");
        }
    }

    [SkippableFact]
    public void PackagingIconsAreWhatTheGameDraws()
    {
        var folder = Written();
        var kept = Path.Combine(DesktopProgram.Root, "packaging", "icons");
        foreach (var size in Sizes)
        {
            var drawn = PngImage.Read(Path.Combine(folder, $"twinglow-{size}.png"));
            var copy = PngImage.Read(Path.Combine(kept, $"twinglow-{size}.png"));
            // Equal dimensions also mean equally long pixel arrays, which the loop below relies
            // on.
            Assert.Equal((drawn.Width, drawn.Height), (copy.Width, copy.Height));
            // Small rounding differences between graphics drivers are fine; a changed look is not.
            long difference = 0;
            for (int i = 0; i < drawn.Rgba.Length; i++) difference += Math.Abs(drawn.Rgba[i] - copy.Rgba[i]);
            // The mean is taken over all four channels, alpha included. A 16 px icon has 1024 such
            // bytes, so its differences must add up to less than 2048.
            double mean = (double)difference / drawn.Rgba.Length;
            Assert.True(mean < 2.0, $"packaging/icons/twinglow-{size}.png differs from the drawn icon by {mean:0.0} per channel: run Twinglow --write-icons packaging/icons");
        }
        var ico = File.ReadAllBytes(Path.Combine(kept, "twinglow.ico"));
        Assert.Equal(Sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
    }

    private string Written()
    {
        Skip.If(!DesktopProgram.HasDisplay, "no display to draw the icons on");
        // Not null past the skip, since the fixture makes its run under the same display check.
        var result = icons.Result!;
        Assert.True(result.ExitCode == 0, $"--write-icons exited with {result.ExitCode}: {result.Error}");
        return icons.Folder!;
    }

    /// <summary>
    /// Pixels are stored row by row in four bytes with alpha last: (2, 1) in a 16 px icon is byte
    /// (16 + 2) × 4 + 3 = 75.
    /// </summary>
    private static byte Alpha(PngImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3];
}
