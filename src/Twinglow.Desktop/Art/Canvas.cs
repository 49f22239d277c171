using System.Numerics;
using Raylib_cs;

namespace Twinglow.Desktop.Art;

/// <summary>
/// A square of straight-alpha pixels painted at start-up from distance fields, with coordinates that span
/// [-extent, extent] on both axes, y up. Turned into a mipmapped texture once.
/// </summary>
public sealed class Canvas
{
    private float[] r, g, b, a;

    public Canvas(int size, float extent)
    {
        Size = size;
        Extent = extent;
        r = new float[size * size];
        g = new float[size * size];
        b = new float[size * size];
        a = new float[size * size];
        Array.Fill(r, 1f);
        Array.Fill(g, 1f);
        Array.Fill(b, 1f);
    }

    public int Size { get; }
    public float Extent { get; }

    /// <summary>Width of one pixel in canvas units: the anti-aliasing width.</summary>
    public float Pixel => 2f * Extent / Size;

    /// <summary>Paints every pixel with the colour and coverage the function gives for its centre.</summary>
    public void Paint(Func<Vector2, (float grey, float alpha)> shade) =>
        Paint(p => { var (grey, alpha) = shade(p); return (grey, grey, grey, alpha); });

    public void Paint(Func<Vector2, (float r, float g, float b, float alpha)> shade)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(((x + 0.5f) / Size * 2f - 1f) * Extent, (1f - (y + 0.5f) / Size * 2f) * Extent);
                var (cr, cg, cb, ca) = shade(p);
                Over(y * Size + x, cr, cg, cb, Math.Clamp(ca, 0f, 1f));
            }
        }
    }

    private void Over(int i, float cr, float cg, float cb, float ca)
    {
        if (ca <= 0f) return;
        float da = a[i], oa = ca + da * (1f - ca);
        r[i] = (cr * ca + r[i] * da * (1f - ca)) / oa;
        g[i] = (cg * ca + g[i] * da * (1f - ca)) / oa;
        b[i] = (cb * ca + b[i] * da * (1f - ca)) / oa;
        a[i] = oa;
    }

    private byte[]? baked;
    private int levels;

    /// <summary>
    /// Turns the painting into texture bytes with its whole mipmap chain (each level the 2x2 average of the one
    /// above, as the driver would make it). No GL call, so a worker thread may do it; the software driver's own
    /// mipmap generation is the dearest step of start-up.
    /// </summary>
    public void Bake()
    {
        if (baked is not null) return;
        int total = 0, count = 0;
        for (int s = Size; s >= 1; s /= 2) { total += s * s * 4; count++; }
        var data = new byte[total];
        for (int i = 0; i < Size * Size; i++)
        {
            data[i * 4] = Byte(r[i]);
            data[i * 4 + 1] = Byte(g[i]);
            data[i * 4 + 2] = Byte(b[i]);
            data[i * 4 + 3] = Byte(a[i]);
        }
        int from = 0;
        for (int s = Size; s >= 2; s /= 2)
        {
            int to = from + s * s * 4, half = s / 2;
            for (int y = 0; y < half; y++)
                for (int x = 0; x < half; x++)
                    for (int c = 0; c < 4; c++)
                    {
                        int p = from + ((2 * y) * s + 2 * x) * 4 + c;
                        int sum = data[p] + data[p + 4] + data[p + s * 4] + data[p + s * 4 + 4];
                        data[to + (y * half + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
            from = to;
        }
        baked = data;
        levels = count;
        // The float planes are four times the bytes and never read again.
        r = g = b = a = [];
    }

    /// <summary>Uploads the painting as a texture; on the window's thread.</summary>
    public unsafe Texture2D ToTexture(bool mipmaps = true, bool repeat = false)
    {
        Bake();
        Texture2D texture;
        fixed (byte* data = baked)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = mipmaps ? levels : 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // Bilinear within the nearest mipmap level: the sprites are drawn at steady sizes, where blending two
        // levels looks no different, and it halves the texture reads a software renderer makes per pixel.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
