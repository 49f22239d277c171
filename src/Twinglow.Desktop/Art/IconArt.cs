/*
 * Draws an icon by choosing a distance function for its name and turning the distance at each
 * pixel into the alpha of plain white. The icons are built from Sdf shapes with three operations:
 * the smaller of two distances joins shapes, the larger keeps their overlap, and the larger of one
 * and another negated cuts the second away. Simple icons are written inside the switch in Paint,
 * and the longer ones have their own method. Coordinates run from -1 to 1 with y up, so an outline
 * has to stay within that square or be clipped.
 */
using System.Numerics;
using Twinglow.Game.Content;

namespace Twinglow.Desktop.Art;

/// <summary>White line-art icons on transparent, each drawn as one distance field in [-1, 1].</summary>
public static class IconArt
{
    /// <summary>
    /// Half the width of a line, since Sdf.Segment and Sdf.Arc measure from the middle: a normal
    /// stroke is 0.15 wide.
    /// </summary>
    private const float Stroke = 0.075f;

    public static readonly string[] Names =
    [
        SpriteNames.IconPause, SpriteNames.IconPlay, SpriteNames.IconHome, SpriteNames.IconGear, SpriteNames.IconRetry,
        SpriteNames.IconNext, SpriteNames.IconVideo, SpriteNames.IconLock, SpriteNames.IconCoin, SpriteNames.IconSfx,
        SpriteNames.IconMusic, SpriteNames.IconVibration, SpriteNames.IconBar, SpriteNames.IconBack, SpriteNames.IconSkins,
        SpriteNames.IconStar, SpriteNames.IconGift, SpriteNames.IconClose, SpriteNames.IconCheck, SpriteNames.IconLearn,
    ];

    /// <summary>
    /// An unknown name paints a rounded square instead of failing, so a name missing from the
    /// switch shows up only in the picture.
    /// </summary>
    public static Canvas Paint(string name, int size)
    {
        var canvas = new Canvas(size, 1f);
        // Points given to Sdf.Convex must run counter-clockwise. Subtracting a constant from a
        // field, as the play icon does with 0.05, moves its edges outward by that much. An arc
        // that crosses the +x axis has to be split, because Sdf.Arc measures angles from 0 to 360:
        // the inner sound wave is drawn as 310 to 360 and 0 to 50.
        Func<Vector2, float> field = name switch
        {
            SpriteNames.IconPause => p => MathF.Min(Sdf.Box(p, new(-0.3f, 0f), new(0.13f, 0.6f), 0.06f), Sdf.Box(p, new(0.3f, 0f), new(0.13f, 0.6f), 0.06f)),
            SpriteNames.IconPlay => p => Sdf.Convex(p, [new(-0.42f, -0.62f), new(0.62f, 0f), new(-0.42f, 0.62f)]) - 0.05f,
            SpriteNames.IconHome => Home,
            SpriteNames.IconGear => Gear,
            SpriteNames.IconRetry => p => MathF.Min(Sdf.Arc(p, Vector2.Zero, 0.55f, Stroke, 40f, 330f),
                Sdf.Convex(p - Sdf.Polar(0.55f, 40f), [new(-0.24f, 0.02f), new(0.2f, 0.02f), new(-0.02f, 0.3f)]) - 0.02f),
            SpriteNames.IconNext => p => MathF.Min(Chevron(p - new Vector2(-0.22f, 0f)), Chevron(p - new Vector2(0.22f, 0f))),
            SpriteNames.IconVideo => p => MathF.Min(Sdf.Box(p, new(-0.18f, 0f), new(0.48f, 0.36f), 0.1f),
                Sdf.Convex(p, [new(0.3f, 0f), new(0.78f, -0.32f), new(0.78f, 0.32f)])),
            SpriteNames.IconLock => Lock,
            SpriteNames.IconCoin => p => MathF.Min(Sdf.Arc(p, Vector2.Zero, 0.78f, 0.1f), MathF.Min(Sdf.Arc(p, Vector2.Zero, 0.52f, 0.05f),
                Sdf.Star(p, 0.32f, 0.14f, 5))),
            SpriteNames.IconSfx => p => MathF.Min(Speaker(p), MathF.Min(Sdf.Arc(p, new(0.05f, 0f), 0.38f, Stroke, -50f + 360f, 360f) ,
                MathF.Min(Sdf.Arc(p, new(0.05f, 0f), 0.38f, Stroke, 0f, 50f), Sdf.Arc(p, new(0.05f, 0f), 0.62f, Stroke, 0f, 50f)))),
            SpriteNames.IconMusic => Music,
            SpriteNames.IconVibration => Vibration,
            SpriteNames.IconBar => p => MathF.Min(MathF.Abs(Sdf.Box(p, Vector2.Zero, new(0.78f, 0.26f), 0.26f)) - 0.05f,
                Sdf.Box(p, new(-0.28f, 0f), new(0.4f, 0.12f), 0.12f)),
            SpriteNames.IconBack => p => MathF.Min(Sdf.Segment(p, new(-0.55f, 0f), new(0.6f, 0f), Stroke),
                MathF.Min(Sdf.Segment(p, new(-0.55f, 0f), new(-0.15f, 0.4f), Stroke), Sdf.Segment(p, new(-0.55f, 0f), new(-0.15f, -0.4f), Stroke))),
            SpriteNames.IconSkins => Skins,
            SpriteNames.IconStar => p => Sdf.Star(p, 0.78f, 0.34f, 5) - 0.03f,
            SpriteNames.IconGift => Gift,
            SpriteNames.IconClose => p => MathF.Min(Sdf.Segment(p, new(-0.5f, -0.5f), new(0.5f, 0.5f), Stroke * 1.2f),
                Sdf.Segment(p, new(-0.5f, 0.5f), new(0.5f, -0.5f), Stroke * 1.2f)),
            SpriteNames.IconCheck => p => MathF.Min(Sdf.Segment(p, new(-0.5f, 0f), new(-0.14f, -0.38f), Stroke * 1.6f),
                Sdf.Segment(p, new(-0.14f, -0.38f), new(0.56f, 0.42f), Stroke * 1.6f)),
            SpriteNames.IconLearn => Learn,
            _ => p => Sdf.Box(p, Vector2.Zero, new(0.7f, 0.7f), 0.2f),
        };
        // The edge blends over one pixel width, so it stays equally crisp at different icon sizes.
        canvas.Paint(p => (1f, Sdf.Cover(field(p), canvas.Pixel)));
        return canvas;
    }

    /// <summary>
    /// Turns a filled shape into a line centred on its edge, so the result reaches Stroke beyond
    /// the shape on the outside.
    /// </summary>
    private static float Outline(float d) => MathF.Abs(d) - Stroke;

    /// <summary>
    /// Points right, with its tip at x = 0.18; the next icon places two of them side by side.
    /// </summary>
    private static float Chevron(Vector2 p) =>
        MathF.Min(Sdf.Segment(p, new(-0.2f, 0.42f), new(0.18f, 0f), Stroke), Sdf.Segment(p, new(-0.2f, -0.42f), new(0.18f, 0f), Stroke));

    private static float Home(Vector2 p)
    {
        // The eaves end at x = 0.72 and y = 0.02, level with the top of the walls but wider than
        // their 0.48.
        float roof = MathF.Min(Sdf.Segment(p, new(-0.72f, 0.02f), new(0f, 0.68f), Stroke), Sdf.Segment(p, new(0.72f, 0.02f), new(0f, 0.68f), Stroke));
        float walls = Outline(Sdf.Box(p, new(0f, -0.33f), new(0.48f, 0.35f), 0.04f));
        float door = Sdf.Box(p, new(0f, -0.45f), new(0.13f, 0.23f), 0.05f);
        return MathF.Min(roof, MathF.Min(MathF.Max(walls, p.Y - 0.2f), door));
    }

    private static float Gear(Vector2 p)
    {
        float angle = MathF.Atan2(p.Y, p.X);
        // The cosine peaks eight times a turn, and the steep Smooth flattens the peaks into teeth,
        // so the rim moves between radius 0.56 and 0.72. The factor must be whole for the teeth to
        // meet where the angle wraps.
        float teeth = Sdf.Smooth(-0.3f, 0.3f, MathF.Cos(angle * 8f)) * 0.16f;
        float body = p.Length() - (0.56f + teeth);
        // Cuts the axle hole of radius 0.22 out of the middle.
        return MathF.Max(body, -(p.Length() - 0.22f));
    }

    private static float Lock(Vector2 p)
    {
        // Keeps only the half of the ring above y = 0.12; the legs carry on from its two ends down
        // into the body.
        float shackle = MathF.Max(Sdf.Arc(p, new(0f, 0.12f), 0.3f, Stroke * 1.1f), -(p.Y - 0.12f));
        float legs = MathF.Min(Sdf.Segment(p, new(-0.3f, 0.12f), new(-0.3f, -0.1f), Stroke * 1.1f), Sdf.Segment(p, new(0.3f, 0.12f), new(0.3f, -0.1f), Stroke * 1.1f));
        float body = Sdf.Box(p, new(0f, -0.38f), new(0.5f, 0.36f), 0.1f);
        float hole = MathF.Min(Sdf.Circle(p, new(0f, -0.32f), 0.1f), Sdf.Box(p, new(0f, -0.46f), new(0.04f, 0.12f), 0.02f));
        // The keyhole is taken from the body before the shackle and legs are joined, so it can't
        // bite into them.
        return MathF.Min(MathF.Min(shackle, legs), MathF.Max(body, -hole));
    }

    private static float Speaker(Vector2 p) =>
        MathF.Min(Sdf.Box(p, new(-0.55f, 0f), new(0.14f, 0.2f), 0.04f), Sdf.Convex(p, [new(-0.5f, -0.2f), new(-0.12f, -0.55f), new(-0.12f, 0.55f), new(-0.5f, 0.2f)]));

    private static float Music(Vector2 p)
    {
        // The right-hand note sits 0.12 higher than the left, and the stems and beam are offset to
        // match, giving the beam its slope.
        float heads = MathF.Min(Sdf.Ellipse(p, new(-0.42f, -0.5f), new(0.2f, 0.15f)), Sdf.Ellipse(p, new(0.38f, -0.38f), new(0.2f, 0.15f)));
        float stems = MathF.Min(Sdf.Segment(p, new(-0.25f, -0.48f), new(-0.25f, 0.55f), Stroke * 0.8f), Sdf.Segment(p, new(0.55f, -0.36f), new(0.55f, 0.67f), Stroke * 0.8f));
        float beam = Sdf.Segment(p, new(-0.25f, 0.55f), new(0.55f, 0.67f), Stroke * 1.3f);
        return MathF.Min(heads, MathF.Min(stems, beam));
    }

    private static float Vibration(Vector2 p)
    {
        float phone = Outline(Sdf.Box(p, Vector2.Zero, new(0.26f, 0.5f), 0.1f));
        // Starts at the largest value so that the first segment replaces it.
        float waves = float.MaxValue;
        foreach (var side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 3; i++)
            {
                // The x offset alternates between 0.48 and 0.62, and each segment starts where the
                // one before ended, so three of them form one zigzag from y = 0.36 to -0.36. The
                // sign in side mirrors it to the other edge of the phone.
                var a = new Vector2(side * (0.48f + (i % 2) * 0.14f), 0.36f - i * 0.24f);
                var b = new Vector2(side * (0.48f + ((i + 1) % 2) * 0.14f), 0.36f - (i + 1) * 0.24f);
                waves = MathF.Min(waves, Sdf.Segment(p, a, b, Stroke * 0.7f));
            }
        }
        return MathF.Min(phone, waves);
    }

    private static float Skins(Vector2 p)
    {
        float shirt = Sdf.Convex(p, [new(-0.42f, -0.68f), new(0.42f, -0.68f), new(0.42f, 0.5f), new(-0.42f, 0.5f)]);
        float sleeves = MathF.Min(
            Sdf.Convex(p, [new(-0.42f, 0.5f), new(-0.78f, 0.22f), new(-0.6f, 0.02f), new(-0.42f, 0.12f)]),
            Sdf.Convex(p, [new(0.42f, 0.12f), new(0.6f, 0.02f), new(0.78f, 0.22f), new(0.42f, 0.5f)]));
        float collar = Sdf.Circle(p, new(0f, 0.56f), 0.18f);
        // The collar is cut after the shirt has been grown by 0.03, so the neck keeps its full
        // radius of 0.18.
        return MathF.Max(MathF.Min(shirt, sleeves) - 0.03f, -collar);
    }

    /// <summary>An open book: two pages leaning from the spine.</summary>
    private static float Learn(Vector2 p)
    {
        // The inner edges lie 0.1 apart, less than one stroke's width, so the two outlines merge
        // into a single thick spine.
        float left = Sdf.Convex(p, [new(-0.74f, -0.42f), new(-0.05f, -0.56f), new(-0.05f, 0.42f), new(-0.74f, 0.56f)]);
        float right = Sdf.Convex(p, [new(0.05f, -0.56f), new(0.74f, -0.42f), new(0.74f, 0.56f), new(0.05f, 0.42f)]);
        return MathF.Min(Outline(left), Outline(right));
    }

    private static float Gift(Vector2 p)
    {
        float box = Sdf.Box(p, new(0f, -0.28f), new(0.6f, 0.42f), 0.06f);
        float lid = Sdf.Box(p, new(0f, 0.24f), new(0.7f, 0.13f), 0.05f);
        float ribbon = Sdf.Box(p, new(0f, -0.1f), new(0.08f, 0.62f), 0.02f);
        float bow = MathF.Min(Sdf.Arc(p, new(-0.2f, 0.5f), 0.16f, Stroke * 0.8f), Sdf.Arc(p, new(0.2f, 0.5f), 0.16f, Stroke * 0.8f));
        // The middle term is above zero within 0.03 of y = 0.08, which cuts a slit from 0.05 to
        // 0.11 just under the lid. The ribbon is joined after that cut, so it bridges the slit.
        return MathF.Min(MathF.Max(MathF.Min(box, lid), -MathF.Abs(p.Y - 0.08f) + 0.03f), MathF.Min(ribbon, bow));
    }
}
