/*
 * Paints two white icons from signed distance fields, negative inside the shape, on a square
 * spanning -1 to 1 with y up. Paint hands each field to Texture, which samples it at pixel
 * centres, turns distance into alpha and uploads the result. The upload needs the window's
 * graphics context, and the caller owns the textures returned.
 */
using System.Numerics;
using Raylib_cs;
using Twinglow.Game.Content;

namespace Twinglow.Desktop;

/// <summary>
/// The icons of the colour-assist and reduce-motion settings, white on transparent like the other icons: a
/// half-filled circle for contrast, and speed lines behind a ball for motion.
/// </summary>
public static class ComfortIcons
{
    private const float Stroke = 0.075f;

    public static (string Name, Texture2D Texture)[] Paint(int size) =>
    [
        (SpriteNames.IconAssist, Texture(size, Contrast)),
        (SpriteNames.IconMotion, Texture(size, Motion)),
    ];

    private static float Contrast(Vector2 p)
    {
        // With Stroke 0.075 the ring covers radii 0.585 to 0.735; the max keeps only the disc's
        // left half, where p.X is negative.
        float disc = p.Length() - 0.66f;
        float ring = MathF.Abs(disc) - Stroke;
        return MathF.Min(ring, MathF.Max(disc, p.X));
    }

    private static float Motion(Vector2 p)
    {
        float ball = Vector2.Distance(p, new Vector2(0.42f, 0f)) - 0.28f;
        // The middle line's round cap ends at x = 0.095 and the ball starts at 0.14, so a narrow
        // gap keeps them apart.
        float lines = MathF.Min(Segment(p, new(-0.7f, 0.32f), new(-0.02f, 0.32f)),
            MathF.Min(Segment(p, new(-0.85f, 0f), new(0.02f, 0f)), Segment(p, new(-0.7f, -0.32f), new(-0.02f, -0.32f))));
        return MathF.Min(ball, lines);
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - Stroke;
    }

    private static Texture2D Texture(int size, Func<Vector2, float> field)
    {
        var image = Raylib.GenImageColor(size, size, new Color((byte)255, (byte)255, (byte)255, (byte)0));
        float pixel = 2f / size;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) * pixel - 1f, 1f - (y + 0.5f) * pixel);
                // Half coverage falls on the edge itself, fading over one pixel.
                float cover = Math.Clamp(0.5f - field(p) / pixel, 0f, 1f);
                if (cover > 0f) Raylib.ImageDrawPixel(ref image, x, y, new Color((byte)255, (byte)255, (byte)255, (byte)(cover * 255f)));
            }
        }
        // The trilinear filter blends between mipmap levels, so they must exist before the upload.
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
