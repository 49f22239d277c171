using System.Numerics;
using Raylib_cs;

namespace Twinglow.Desktop;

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

/// <summary>Signed distance functions (negative inside) and coverage helpers for painting sprites.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float corner)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - halfWidth;
    }

    /// <summary>A ring of the given radius and stroke, optionally only where the angle (degrees, from +x) lies in [from, to].</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float halfWidth, float from = 0f, float to = 360f)
    {
        var q = p - centre;
        float angle = MathF.Atan2(q.Y, q.X) * 180f / MathF.PI;
        if (angle < 0f) angle += 360f;
        if (to - from < 360f && (angle < from || angle > to))
        {
            var a = centre + Polar(radius, from);
            var b = centre + Polar(radius, to);
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - halfWidth;
        }
        return MathF.Abs(q.Length() - radius) - halfWidth;
    }

    /// <summary>A convex polygon with points in counter-clockwise order (distance exact near the edges).</summary>
    public static float Convex(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float d = float.MinValue;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var e = Vector2.Normalize(b - a);
            var n = new Vector2(e.Y, -e.X);
            d = MathF.Max(d, Vector2.Dot(p - a, n));
        }
        return d;
    }

    public static float Heart(Vector2 p, float scale)
    {
        // Two circles and a point, joined smoothly.
        var q = p / scale;
        q.X = MathF.Abs(q.X);
        float lobes = Circle(q, new Vector2(0.45f, 0.3f), 0.55f);
        float point = Convex(q, [new Vector2(0f, -1f), new Vector2(0.92f, 0.08f), new Vector2(0f, 0.6f), new Vector2(-0.92f, 0.08f)]);
        return SmoothMin(lobes, point, 0.08f) * scale;
    }

    public static float Star(Vector2 p, float outer, float inner, int points, float rotation = 90f)
    {
        float angle = MathF.Atan2(p.Y, p.X) - rotation * MathF.PI / 180f;
        float sector = MathF.PI / points;
        float local = sector - MathF.Abs(((angle % (2 * sector)) + 2 * sector) % (2 * sector) - sector);
        var q = new Vector2(MathF.Cos(local), MathF.Sin(local)) * p.Length();
        var a = new Vector2(outer, 0f);
        var b = new Vector2(MathF.Cos(sector), MathF.Sin(sector)) * inner;
        var e = b - a;
        var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
        return Vector2.Dot(q - a, n);
    }

    public static float SmoothMin(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    public static Vector2 Polar(float radius, float degrees) =>
        new(radius * MathF.Cos(degrees * MathF.PI / 180f), radius * MathF.Sin(degrees * MathF.PI / 180f));

    /// <summary>Coverage of a pixel of the given width by the inside of a distance field.</summary>
    public static float Cover(float d, float pixel) => Math.Clamp(0.5f - d / pixel, 0f, 1f);

    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
