/*
 * Turns a sprite name into a grey-and-alpha picture of a bulb. BodyOf picks a shape function that
 * returns a signed distance and a grey for a point, and both public methods sample it once per
 * pixel through Canvas.Paint. Paint lays the halo down first and the body over it, so the order of
 * its two passes matters. Highlight uses just the distance, to keep its shine within the same
 * silhouette. The shapes keep no state, so a new skin needs a shape function and an entry in
 * BodyOf.
 */
using System.Numerics;
using Twinglow.Game.Content;

namespace Twinglow.Desktop.Art;

/// <summary>
/// The seven bulb skins, painted in greys so the tint colours them. Each bulb's body has radius 1; the
/// canvas reaches past it for the soft halo. A separate untinted overlay adds the glassy highlight.
/// </summary>
public static class BulbArt
{
    /// <summary>
    /// With the body at radius 1, this leaves a margin of 0.7 for the halo on each side.
    /// </summary>
    public const float Extent = 1.7f;

    /// <summary>The body's distance field and its grey at a point.</summary>
    private delegate (float distance, float grey) Body(Vector2 p);

    public static Canvas Paint(string sprite, int size) => Paint(BodyOf(sprite), size);

    public static Canvas Highlight(string sprite, int size)
    {
        var body = BodyOf(sprite);
        var canvas = new Canvas(size, Extent);
        canvas.Paint(p =>
        {
            // Adding 0.06 to the distance shrinks the silhouette by about that much, which keeps
            // the shine off the bulb's edge.
            float inside = Sdf.Cover(body(p).distance + 0.06f, canvas.Pixel);
            // Dividing by the two radii turns the ellipse into a unit circle, so the spot fades
            // from its centre to nothing at length 1.
            float spot = 1f - Sdf.Smooth(0f, 1f, (((p - new Vector2(-0.34f, 0.4f)) / new Vector2(0.32f, 0.2f)).Length()));
            float glint = 1f - Sdf.Smooth(0f, 1f, (p - new Vector2(0.38f, -0.36f)).Length() / 0.09f);
            return (1f, inside * MathF.Max(spot * 0.75f, glint * 0.6f));
        });
        return canvas;
    }

    private static Canvas Paint(Body body, int size)
    {
        var canvas = new Canvas(size, Extent);
        canvas.Paint(p =>
        {
            var (d, _) = body(p);
            // The edges are given high to low, so this falls from 1 at radius 1.05 to 0 at 1.68,
            // just before the canvas ends; without it the glow would be cut off in a visible
            // square.
            float fade = Sdf.Smooth(Extent - 0.02f, 1.05f, p.Length());
            return (1f, 0.6f * MathF.Exp(-MathF.Max(d, 0f) * 3.2f) * fade);
        });
        canvas.Paint(p =>
        {
            var (d, grey) = body(p);
            // Rises from 0 at a depth of 0.18 to 1 at the edge, where the grey loses 12%.
            float rim = Sdf.Smooth(-0.18f, 0f, d);
            return (grey * (1f - 0.12f * rim), Sdf.Cover(d, canvas.Pixel));
        });
        return canvas;
    }

    /// <summary>
    /// An unknown name gets the round bulb rather than an error.
    /// </summary>
    private static Body BodyOf(string sprite) => sprite switch
    {
        SpriteNames.BulbHeart => Heart,
        SpriteNames.BulbCandy => Candy,
        SpriteNames.BulbPoopy => Poopy,
        SpriteNames.BulbMoon => Moon,
        SpriteNames.BulbIceCream => IceCream,
        SpriteNames.BulbDiamond => Diamond,
        _ => Round,
    };

    private static (float, float) Round(Vector2 p)
    {
        float core = MathF.Exp(-p.LengthSquared() * 2.5f);
        return (p.Length() - 1f, 0.84f + 0.16f * core);
    }

    private static (float, float) Heart(Vector2 p) =>
        (Sdf.Heart(p - new Vector2(0f, 0.05f), 1.02f), 0.86f + 0.14f * MathF.Exp(-p.LengthSquared() * 2f));

    private static (float, float) Candy(Vector2 p)
    {
        // Five arms, twisted by the radius. The angle's factor must stay whole, or a seam shows
        // where Atan2 jumps from pi to -pi.
        float swirl = MathF.Sin(MathF.Atan2(p.Y, p.X) * 5f + p.Length() * 6f);
        float stripe = Sdf.Smooth(-0.2f, 0.2f, swirl);
        float centre = Sdf.Cover(p.Length() - 0.22f, 0.04f);
        return (p.Length() - 1f, MathF.Max(1f - 0.45f * stripe, centre));
    }

    private static (float, float) Poopy(Vector2 p)
    {
        float low = Sdf.Ellipse(p, new Vector2(0f, -0.58f), new Vector2(1f, 0.4f));
        float mid = Sdf.Ellipse(p, new Vector2(0.02f, -0.08f), new Vector2(0.76f, 0.34f));
        float top = Sdf.Ellipse(p, new Vector2(0.04f, 0.36f), new Vector2(0.5f, 0.28f));
        float tip = Sdf.Circle(p, new Vector2(0.14f, 0.7f), 0.16f);
        float d = Sdf.SmoothMin(Sdf.SmoothMin(Sdf.SmoothMin(low, mid, 0.05f), top, 0.05f), tip, 0.08f);
        // Darker grooves where the tiers meet.
        float groove = MathF.Min(MathF.Abs(p.Y + 0.3f), MathF.Abs(p.Y - 0.14f));
        float grey = 0.7f + 0.25f * Sdf.Smooth(0f, 0.16f, groove);
        return (d, grey);
    }

    private static (float, float) Moon(Vector2 p)
    {
        // The larger of one distance and another negated cuts the second shape out of the first,
        // leaving a crescent.
        float d = MathF.Max(p.Length() - 1f, -Sdf.Circle(p, new Vector2(0.5f, 0.34f), 0.8f));
        float crater = MathF.Min(Sdf.Circle(p, new Vector2(-0.55f, -0.2f), 0.13f), Sdf.Circle(p, new Vector2(-0.15f, -0.62f), 0.1f));
        return (d, 0.95f - 0.22f * Sdf.Cover(crater, 0.05f));
    }

    private static (float, float) IceCream(Vector2 p)
    {
        float cone = Sdf.Convex(p, [new Vector2(-0.62f, 0.02f), new Vector2(0f, -1.05f), new Vector2(0.62f, 0.02f)]);
        float scoop = Sdf.Circle(p, new Vector2(0f, 0.32f), 0.68f);
        // Blends four drips into the scoop's lower edge, at x = -0.5, -0.17, 0.17 and 0.5.
        for (int i = 0; i < 4; i++)
            scoop = Sdf.SmoothMin(scoop, Sdf.Circle(p, new Vector2(-0.5f + i / 3f, 0.02f), 0.2f), 0.1f);
        float cherry = Sdf.Circle(p, new Vector2(0.08f, 1.02f), 0.15f);
        float waffle = MathF.Min(Frac(p.X * 3.5f + p.Y * 3.5f), Frac(p.X * 3.5f - p.Y * 3.5f));
        float coneGrey = 0.62f + 0.12f * Sdf.Smooth(0.05f, 0.18f, waffle);
        // The scoop is tested first, so it hides the cherry's lower part where they overlap.
        float grey = scoop < 0f ? 1f : cherry < 0f ? 0.7f : coneGrey;
        return (MathF.Min(MathF.Min(cone, scoop), cherry), grey);
    }

    /// <summary>
    /// Distance to the nearest whole number, from 0 to 0.5, and not the fractional part: 2.9 gives
    /// 0.1.
    /// </summary>
    private static float Frac(float v) => MathF.Abs(v - MathF.Round(v));

    private static readonly float[] FacetGreys = [0.95f, 0.72f, 0.88f, 0.62f, 1f, 0.78f, 0.9f, 0.68f];

    private static (float, float) Diamond(Vector2 p)
    {
        float d = Sdf.Convex(p,
        [
            new Vector2(0f, -1f), new Vector2(1f, 0.2f), new Vector2(0.55f, 0.68f),
            new Vector2(-0.55f, 0.68f), new Vector2(-1f, 0.2f),
        ]);
        // Above y = 0.2 the crown has four columns, 0 to 3; below it, four wedges fan out from the
        // bottom tip, 4 to 7. The point (0.3, 0.5) gives floor(2.6) = 2, grey 0.88, and (0, 0)
        // gives 4 + 2 = 6, grey 0.9.
        int facet = p.Y > 0.2f
            ? (int)MathF.Floor((p.X + 1f) * 2f)
            : 4 + (int)MathF.Floor((MathF.Atan2(p.Y + 1f, p.X) / MathF.PI) * 4f);
        // Points outside the diamond are shaded too and can land outside the table, so the index
        // is clamped; their coverage hides the grey they get.
        return (d, FacetGreys[Math.Clamp(facet, 0, FacetGreys.Length - 1)]);
    }
}
