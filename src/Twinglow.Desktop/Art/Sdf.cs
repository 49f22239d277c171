/*
 * Measures how far a point lies from a shape's edge and turns such distances into blends and pixel
 * coverage. The functions are pure, so callers combine results freely with Min, Max and SmoothMin,
 * then finish with Cover. Several shapes give only an approximate distance away from the edge; the
 * edge itself stays in place, but glows and outlines made from them may vary in width.
 */
using System.Numerics;
using Raylib_cs;

namespace Twinglow.Desktop.Art;

/// <summary>Signed distance functions (negative inside) and coverage helpers for painting sprites.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>
    /// Scaled by the smaller radius, so it reads low along the longer axis: with radii 1 and 0.4, a
    /// point 0.5 past the wide end gives 0.2.
    /// </summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>
    /// The half size includes the rounding, so a corner equal to the smaller half side makes a
    /// capsule.
    /// </summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float corner)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var pa = p - a;
        var ba = b - a;
        // Clamping to the ends gives round caps. The points a and b must differ, as their squared
        // distance is the divisor.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - halfWidth;
    }

    /// <summary>A ring of the given radius and stroke, optionally only where the angle (degrees, from +x) lies in [from, to].</summary>
    public static float Arc(Vector2 p, Vector2 centre, float radius, float halfWidth, float from = 0f, float to = 360f)
    {
        var q = p - centre;
        float angle = MathF.Atan2(q.Y, q.X) * 180f / MathF.PI;
        if (angle < 0f) angle += 360f;
        // Outside the sweep the nearest part is one of the two end points, which also rounds the
        // ends. The angle is in 0 to 360 by now, so from and to must be as well.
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
            // The outward normal only for counter-clockwise points; clockwise order would swap
            // inside and outside.
            var n = new Vector2(e.Y, -e.X);
            d = MathF.Max(d, Vector2.Dot(p - a, n));
        }
        return d;
    }

    public static float Heart(Vector2 p, float scale)
    {
        // Two circles and a point, joined smoothly.
        var q = p / scale;
        // Mirrors the left half onto the right, so one lobe serves for both.
        q.X = MathF.Abs(q.X);
        float lobes = Circle(q, new Vector2(0.45f, 0.3f), 0.55f);
        float point = Convex(q, [new Vector2(0f, -1f), new Vector2(0.92f, 0.08f), new Vector2(0f, 0.6f), new Vector2(-0.92f, 0.08f)]);
        return SmoothMin(lobes, point, 0.08f) * scale;
    }

    public static float Star(Vector2 p, float outer, float inner, int points, float rotation = 90f)
    {
        float angle = MathF.Atan2(p.Y, p.X) - rotation * MathF.PI / 180f;
        float sector = MathF.PI / points;
        // Folds the angle to its distance from the nearest tip. With five points the sector is 36
        // degrees: 10 stays 10, and 60 becomes 12, as the next tip is at 72. Adding a full step
        // before the second remainder handles negative angles.
        float local = sector - MathF.Abs(((angle % (2 * sector)) + 2 * sector) % (2 * sector) - sector);
        var q = new Vector2(MathF.Cos(local), MathF.Sin(local)) * p.Length();
        var a = new Vector2(outer, 0f);
        var b = new Vector2(MathF.Cos(sector), MathF.Sin(sector)) * inner;
        var e = b - a;
        var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
        // After folding, a single edge from tip to notch stands for the whole outline.
        return Vector2.Dot(q - a, n);
    }

    /// <summary>
    /// Equals the plain minimum once a and b differ by k or more; where they are equal it dips k /
    /// 4 lower, which fills the joint. k must not be 0.
    /// </summary>
    public static float SmoothMin(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    public static Vector2 Polar(float radius, float degrees) =>
        new(radius * MathF.Cos(degrees * MathF.PI / 180f), radius * MathF.Sin(degrees * MathF.PI / 180f));

    /// <summary>Coverage of a pixel of the given width by the inside of a distance field.</summary>
    public static float Cover(float d, float pixel) => Math.Clamp(0.5f - d / pixel, 0f, 1f);

    /// <summary>
    /// Passing edge0 above edge1 gives a falling curve, which callers use for fades; equal edges
    /// would divide by zero.
    /// </summary>
    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
