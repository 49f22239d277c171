using System.Numerics;
using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Persistence;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop.Drawing;

/// <summary>
/// What the comfort settings change in the drawing. With colour assist on, a marked sprite that is not white gets
/// a pattern on top of its colour: dark diagonal stripes across walls and the finish line, a ring of dark dots on
/// a bulb. White things never carry one, so white and colour differ in shape, not only in hue. With reduce
/// motion on, the pops of buttons and bulbs swell a third as far.
/// </summary>
public sealed class AssistOverlay : IDisposable
{
    private const int TextureSize = 64;
    // Two stripes across the texture; on screen one stripe and its gap span this many world units.
    private const float StripePeriod = 0.45f;
    private const int Dots = 6;
    private const float DotRing = 0.27f, DotRadius = 0.08f;
    private const float CalmPop = 1f / 3f;
    private static readonly Color Ink = new((byte)10, (byte)12, (byte)22, (byte)215);

    private readonly Texture2D stripes;
    private bool assist, calm;

    public AssistOverlay()
    {
        var image = Raylib.GenImageColor(TextureSize, TextureSize, new Color((byte)0, (byte)0, (byte)0, (byte)0));
        const float period = TextureSize / 2f;
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++)
            {
                // Distance across the stripe, in pixels, with one pixel of soft edge on each side.
                float across = MathF.Abs((x + y + 1f) % period - period / 2f) * 0.7071f;
                float cover = Math.Clamp(period * 0.7071f / 4f - across + 0.5f, 0f, 1f);
                if (cover > 0f) Raylib.ImageDrawPixel(ref image, x, y, new Color((byte)255, (byte)255, (byte)255, (byte)(cover * 255f)));
            }
        }
        stripes = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(stripes, TextureWrap.Repeat);
        Raylib.SetTextureFilter(stripes, TextureFilter.Bilinear);
    }

    /// <summary>Reads the settings once for the frame about to be drawn.</summary>
    public void BeginFrame(IPreferenceStore prefs)
    {
        assist = Comfort.ColourAssist(prefs);
        calm = Comfort.ReduceMotion(prefs);
    }

    /// <summary>The drawn scale of a pop, toned down while motion is reduced.</summary>
    public float Pop(float scale) => calm ? 1f + (scale - 1f) * CalmPop : scale;

    /// <summary>True when the sprite gets a pattern this frame.</summary>
    public bool Marks(SpriteRenderer sprite) => assist && sprite.Patterned && sprite.Color.A > 0f && !sprite.Color.IsWhite;

    /// <summary>
    /// The pattern over a marked sprite centred on <paramref name="centre"/> (window pixels), at
    /// <paramref name="pixelsPerUnit"/> with any pop already applied.
    /// </summary>
    public void Draw(SpriteRenderer sprite, Vector2 centre, float pixelsPerUnit)
    {
        var t = sprite.Transform;
        var scale = t.LossyScale;
        var pixels = new Vector2(MathF.Abs(sprite.Size.X * scale.X), MathF.Abs(sprite.Size.Y * scale.Y)) * pixelsPerUnit;
        if (pixels.X < 1f || pixels.Y < 1f) return;
        var ink = new Color(Ink.R, Ink.G, Ink.B, (byte)(Ink.A * Math.Clamp(sprite.Color.A, 0f, 1f)));
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        float degrees = -t.AngleZ;
        if (degrees != 0f) Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        if (IsBulb(sprite.Sprite)) DrawDots(pixels, ink);
        else DrawStripes(pixels, pixelsPerUnit, ink);
        Rlgl.PopMatrix();
    }

    private void DrawStripes(Vector2 pixels, float pixelsPerUnit, Color ink)
    {
        // Kept inside the rounded corners of the wall art.
        float inset = MathF.Min(pixels.X, pixels.Y) * 0.12f;
        var dest = new Rectangle(-pixels.X * 0.5f + inset, -pixels.Y * 0.5f + inset, pixels.X - 2f * inset, pixels.Y - 2f * inset);
        float texelsPerPixel = TextureSize / (2f * StripePeriod * pixelsPerUnit);
        var source = new Rectangle(0f, 0f, dest.Width * texelsPerPixel, dest.Height * texelsPerPixel);
        Raylib.DrawTexturePro(stripes, source, dest, Vector2.Zero, 0f, ink);
    }

    private static void DrawDots(Vector2 pixels, Color ink)
    {
        float size = MathF.Min(pixels.X, pixels.Y);
        for (int i = 0; i < Dots; i++)
        {
            float angle = i * MathF.Tau / Dots;
            Raylib.DrawCircleV(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (size * DotRing), size * DotRadius, ink);
        }
        Raylib.DrawCircleV(Vector2.Zero, size * DotRadius, ink);
    }

    private static bool IsBulb(string sprite)
    {
        foreach (var bulb in SpriteNames.Bulbs)
            if (sprite == bulb) return true;
        return false;
    }

    public void Dispose() => Raylib.UnloadTexture(stripes);
}
