using System.Numerics;
using Twinglow.Game.Content;

namespace Twinglow.Desktop.Art;

/// <summary>
/// The icons of the colour-assist and reduce-motion settings, white on transparent like the other icons: a
/// half-filled circle for contrast, and speed lines behind a ball for motion.
/// </summary>
public static class ComfortIcons
{
    private const float Stroke = 0.075f;

    public static readonly string[] Names = [SpriteNames.IconAssist, SpriteNames.IconMotion];

    public static Canvas Paint(string name, int size)
    {
        Func<Vector2, float> field = name == SpriteNames.IconAssist ? Contrast : Motion;
        var canvas = new Canvas(size, 1f);
        float pixel = canvas.Pixel;
        canvas.Paint(p => (1f, Math.Clamp(0.5f - field(p) / pixel, 0f, 1f)));
        return canvas;
    }

    private static float Contrast(Vector2 p)
    {
        float disc = p.Length() - 0.66f;
        float ring = MathF.Abs(disc) - Stroke;
        return MathF.Min(ring, MathF.Max(disc, p.X));
    }

    private static float Motion(Vector2 p)
    {
        float ball = Vector2.Distance(p, new Vector2(0.42f, 0f)) - 0.28f;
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
}
