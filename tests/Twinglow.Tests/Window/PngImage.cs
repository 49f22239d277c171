/*
 * Decodes a PNG into one array of bytes, row after row, from which tests read colours by x and y.
 */
using StbImageSharp;

namespace Twinglow.Tests.Window;

/// <summary>A screen capture decoded to 8-bit RGBA pixels.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba) => (Width, Height, Rgba) = (width, height, rgba);

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public (byte r, byte g, byte b) Pixel(int x, int y)
    {
        // Each pixel takes four bytes: at Width 540, pixel (2, 1) starts at byte (540 + 2) * 4 =
        // 2168.
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    public static PngImage Read(string path)
    {
        using var stream = File.OpenRead(path);
        // Asking for four channels keeps the step of 4 in Pixel right even for a file without
        // alpha.
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new PngImage(image.Width, image.Height, image.Data);
    }
}
