using System.Numerics;

namespace Twinglow.Desktop.Art;

/// <summary>
/// Shapes that stretch to any size. Sliced shapes are painted as a body square of <see cref="Body"/> pixels
/// in a larger canvas (the rest is glow or shadow) and drawn in nine slices so their corners stay round.
/// </summary>
public static class ShapeArt
{
    public const int Size = 128;

    /// <summary>Side of the body square inside a sliced canvas, in pixels.</summary>
    public const int Body = 80;

    private const float Half = Body / 2f;

    /// <summary>Canvas coordinates are pixels from the centre, y up.</summary>
    private static Canvas NewCanvas() => new(Size, Size / 2f);

    /// <summary>A rounded bar with a bright core and a soft glow around it.</summary>
    public static Canvas Wall()
    {
        var c = NewCanvas();
        c.Paint(p =>
        {
            float d = Sdf.Box(p, Vector2.Zero, new(Half, Half), 18f);
            return (1f, 0.55f * MathF.Exp(-MathF.Max(d, 0f) / 7f) * Sdf.Smooth(0f, 4f, Size / 2f - MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y))));
        });
        c.Paint(p =>
        {
            float d = Sdf.Box(p, Vector2.Zero, new(Half, Half), 18f);
            float grey = 0.86f + 0.14f * Sdf.Smooth(-6f, -22f, d);
            return (grey, Sdf.Cover(d, 1f));
        });
        return c;
    }

    /// <summary>A rounded card with a soft drop shadow and a gentle top light.</summary>
    public static Canvas Card(float corner, float shadow, bool topLight)
    {
        var c = NewCanvas();
        c.Paint(p =>
        {
            float d = Sdf.Box(p - new Vector2(0f, -4f), Vector2.Zero, new(Half, Half), corner);
            return (0f, shadow * MathF.Exp(-MathF.Max(d, 0f) / 5f) * Sdf.Cover(d - 18f, 1f));
        });
        c.Paint(p =>
        {
            float d = Sdf.Box(p, Vector2.Zero, new(Half, Half), corner);
            float grey = topLight ? 0.9f + 0.1f * Sdf.Smooth(-Half, Half, p.Y) : 1f;
            float edge = topLight ? 0.06f * Sdf.Smooth(-4f, 0f, d) : 0f;
            return (grey - edge, Sdf.Cover(d, 1f));
        });
        return c;
    }

    /// <summary>A rounded outline.</summary>
    public static Canvas Frame()
    {
        var c = NewCanvas();
        c.Paint(p => (1f, Sdf.Cover(MathF.Abs(Sdf.Box(p, Vector2.Zero, new(Half - 3f, Half - 3f), 18f)) - 3f, 1f)));
        return c;
    }

    /// <summary>A pill for bars: the corners are half the body, so any bar becomes a capsule.</summary>
    public static Canvas Pill(bool shine)
    {
        var c = NewCanvas();
        c.Paint(p =>
        {
            float d = Sdf.Box(p, Vector2.Zero, new(Half, Half), Half);
            float grey = shine ? 0.88f + 0.12f * Sdf.Smooth(-Half, Half * 0.6f, p.Y) : 1f;
            return (grey, Sdf.Cover(d, 1f));
        });
        return c;
    }

    /// <summary>A day slot: a rounded square with a lighter inner border.</summary>
    public static Canvas Slot()
    {
        var c = Card(16f, 0.3f, false);
        c.Paint(p => (1f, 0.5f * Sdf.Cover(MathF.Abs(Sdf.Box(p, Vector2.Zero, new(Half - 7f, Half - 7f), 11f)) - 1.5f, 1f)));
        return c;
    }

    /// <summary>
    /// Two rows of a checker pattern, tiled along a finish band, with a bright rim along both edges. The dark
    /// cells are a softer shade of the tint, not black, so a tinted band reads as its colour and a white one as white.
    /// </summary>
    public static Canvas Checker()
    {
        var c = new Canvas(64, 32f);
        c.Paint(p => (MathF.Abs(p.Y) > 27f || ((p.X >= 0f) ^ (p.Y >= 0f)) ? 1f : 0.6f, 1f));
        return c;
    }

    /// <summary>A faint vertical lane guide, brightest in its middle and fading at both ends.</summary>
    public static Canvas Lane()
    {
        var c = new Canvas(64, 1f);
        c.Paint(p => (1f, 0.35f * MathF.Exp(-p.X * p.X * 6f) * Sdf.Smooth(1f, 0.6f, MathF.Abs(p.Y))));
        return c;
    }

    public static Canvas Disc(float extent, bool shadow)
    {
        var c = new Canvas(256, extent);
        if (shadow) c.Paint(p => (0f, 0.35f * MathF.Exp(-MathF.Max(Sdf.Circle(p, new(0f, -0.05f), 1f), 0f) * 14f)));
        c.Paint(p => (shadow ? 0.9f + 0.1f * Sdf.Smooth(-1f, 1f, p.Y) : 1f, Sdf.Cover(p.Length() - 1f, c.Pixel)));
        return c;
    }

    public static Canvas Glow()
    {
        var c = new Canvas(128, 1f);
        c.Paint(p => (1f, MathF.Exp(-p.LengthSquared() * 4f) * Sdf.Smooth(1f, 0.8f, p.Length())));
        return c;
    }

    public static Canvas Shard()
    {
        var c = new Canvas(128, 1.25f);
        Vector2[] points = [new(-0.7f, -0.55f), new(0.75f, -0.3f), new(-0.05f, 0.85f)];
        c.Paint(p => (1f, 0.4f * MathF.Exp(-MathF.Max(Sdf.Convex(p, points), 0f) * 6f) * Sdf.Smooth(1.25f, 1.05f, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)))));
        c.Paint(p =>
        {
            float d = Sdf.Convex(p, points);
            return (0.8f + 0.2f * Sdf.Smooth(-0.3f, 0f, d), Sdf.Cover(d, c.Pixel));
        });
        return c;
    }

    public static Canvas Particle(string style)
    {
        var c = new Canvas(96, 1f);
        switch (style)
        {
            case "hearts": c.Paint(p => (1f, Sdf.Cover(Sdf.Heart(p, 0.9f), c.Pixel))); break;
            case "stars": c.Paint(p => (1f, Sdf.Cover(Sdf.Star(p, 0.95f, 0.42f, 5), c.Pixel))); break;
            case "sparkles":
                c.Paint(p => (1f, 0.6f * MathF.Exp(-p.LengthSquared() * 10f)));
                c.Paint(p => (1f, Sdf.Cover(Sdf.Star(p, 0.98f, 0.18f, 4), c.Pixel)));
                break;
            case "bubbles":
                c.Paint(p => (1f, 0.15f * Sdf.Cover(p.Length() - 0.9f, c.Pixel)));
                c.Paint(p => (1f, Sdf.Cover(MathF.Abs(p.Length() - 0.85f) - 0.07f, c.Pixel)));
                c.Paint(p => (1f, 0.9f * Sdf.Cover(Sdf.Circle(p, new(-0.35f, 0.35f), 0.15f), c.Pixel)));
                break;
            default: c.Paint(p => (1f, MathF.Exp(-p.LengthSquared() * 5f) * Sdf.Smooth(1f, 0.85f, p.Length()))); break;
        }
        return c;
    }
}
