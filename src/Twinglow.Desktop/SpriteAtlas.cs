/*
 * Holds the textures of the game's sprites and particles and draws them by name. PaintAsync paints
 * canvases on worker threads; the constructor then uploads them on the window's thread and records
 * for each sprite how it is to be fitted to a size. Draw looks up that record, moves the origin to
 * the sprite's centre and hands over to the stretched, sliced, tiled or solid path. DrawParticle
 * uses a separate table and skips the matrix work. Dispose releases the textures and must run
 * while the window is still open.
 */
using System.Numerics;
using Raylib_cs;
using Twinglow.Game.Content;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop;

/// <summary>
/// Every sprite of the game, painted once at start-up, and the one way to draw them: centred on a window
/// point, sized in pixels, rotated, tinted, and cut to a fill fraction from the left.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>
    /// Stretch scales the whole picture, Sliced keeps the corners undistorted, Tiled repeats the
    /// picture along the width, and Solid is a plain rectangle with no texture.
    /// </summary>
    private enum Kind { Stretch, Sliced, Tiled, Solid }

    /// <summary>
    /// Stretch art covers the size times <paramref name="Extent"/>. Sliced art keeps corners of
    /// <see cref="ShapeArt"/> proportions up to a body of <paramref name="MaxBody"/> world units.
    /// </summary>
    private sealed record Art(Kind Kind, Texture2D Texture, float Extent = 1f, Texture2D? Overlay = null, float MaxBody = float.MaxValue);

    /// <summary>
    /// Width in texture pixels of the border cut from each side of sliced art; DrawSliced scales it
    /// before placing it on screen.
    /// </summary>
    private const int SliceBorder = 44;
    private readonly Dictionary<string, Art> arts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> particles = new(StringComparer.Ordinal);
    /// <summary>
    /// Drawn for names that are not in the table. It is kept outside the table, so Dispose has to
    /// release it separately.
    /// </summary>
    private readonly Art fallback;

    /// <summary>
    /// These marks keep highlights, particles and the fallback apart from plain sprite names while
    /// all canvases share one dictionary.
    /// </summary>
    private const string HighlightSuffix = "#highlight", ParticlePrefix = "particle:", Fallback = "#fallback";
    private static readonly string[] ParticleStyles = ["dots", "hearts", "sparkles", "stars", "bubbles"];

    /// <summary>Every sprite's pixels, painted on worker threads; <see cref="SpriteAtlas(PaintedArt)"/> uploads them.</summary>
    public sealed class PaintedArt(Dictionary<string, Canvas> canvases)
    {
        /// <summary>
        /// A name that was never painted throws KeyNotFoundException, so each name the constructor
        /// uploads needs a matching job in PaintAsync.
        /// </summary>
        internal Texture2D Upload(string name, bool mipmaps = true, bool repeat = false) => canvases[name].ToTexture(mipmaps, repeat);
    }

    /// <summary>
    /// Paints the sprites in parallel, off the window's thread, so that the painting (the dearest part of
    /// start-up) overlaps opening the window and takes a fraction of the time.
    /// </summary>
    public static Task<PaintedArt> PaintAsync() => Task.Run(() =>
    {
        // Jobs are only collected here and painted further down. To add a sprite, add its job here
        // and its upload in the constructor.
        var jobs = new List<(string name, Func<Canvas> paint)>();
        foreach (var bulb in SpriteNames.Bulbs)
        {
            jobs.Add((bulb, () => BulbArt.Paint(bulb, 256)));
            jobs.Add((bulb + HighlightSuffix, () => BulbArt.Highlight(bulb, 256)));
        }
        foreach (var icon in IconArt.Names) jobs.Add((icon, () => IconArt.Paint(icon, 128)));
        jobs.Add((SpriteNames.Shard, ShapeArt.Shard));
        jobs.Add((SpriteNames.Circle, () => ShapeArt.Disc(1f, false)));
        jobs.Add((SpriteNames.RoundButton, () => ShapeArt.Disc(1.12f, true)));
        jobs.Add((SpriteNames.Glow, ShapeArt.Glow));
        jobs.Add((SpriteNames.Lane, ShapeArt.Lane));
        jobs.Add((SpriteNames.Wall, ShapeArt.Wall));
        jobs.Add((SpriteNames.Panel, () => ShapeArt.Card(22f, 0.35f, false)));
        jobs.Add((SpriteNames.Button, () => ShapeArt.Card(26f, 0.4f, true)));
        jobs.Add((SpriteNames.Frame, ShapeArt.Frame));
        jobs.Add((SpriteNames.BarBackground, () => ShapeArt.Pill(false)));
        jobs.Add((SpriteNames.BarFill, () => ShapeArt.Pill(true)));
        jobs.Add((SpriteNames.DaySlot, ShapeArt.Slot));
        jobs.Add((SpriteNames.FinishLine, ShapeArt.Checker));
        jobs.Add((Fallback, () => ShapeArt.Card(22f, 0f, false)));
        foreach (var style in ParticleStyles) jobs.Add((ParticlePrefix + style, () => ShapeArt.Particle(style)));
        var canvases = new Canvas[jobs.Count];
        // Each pass writes only its own array slot, so no lock is needed; the paint functions run
        // at the same time and must not change shared state.
        Parallel.For(0, jobs.Count, i =>
        {
            canvases[i] = jobs[i].paint();
            canvases[i].Bake();
        });
        // Filled after the parallel loop because a Dictionary cannot take concurrent writes. If
        // two jobs share a name, the later one wins.
        var byName = new Dictionary<string, Canvas>(StringComparer.Ordinal);
        for (int i = 0; i < jobs.Count; i++) byName[jobs[i].name] = canvases[i];
        return new PaintedArt(byName);
    });

    /// <summary>Turns the painted sprites into textures; runs on the window's thread, after the window is open.</summary>
    public SpriteAtlas(PaintedArt painted)
    {
        foreach (var bulb in SpriteNames.Bulbs)
            arts[bulb] = new Art(Kind.Stretch, painted.Upload(bulb), BulbArt.Extent, painted.Upload(bulb + HighlightSuffix));
        foreach (var icon in IconArt.Names)
            arts[icon] = new Art(Kind.Stretch, painted.Upload(icon));
        // These icons are not part of the painted set: they are made during this constructor, on
        // the thread that calls it.
        foreach (var (name, texture) in ComfortIcons.Paint(128)) arts[name] = new Art(Kind.Stretch, texture);
        arts[SpriteNames.Shard] = new Art(Kind.Stretch, painted.Upload(SpriteNames.Shard), 1.25f);
        arts[SpriteNames.Circle] = new Art(Kind.Stretch, painted.Upload(SpriteNames.Circle));
        // The extent equals the 1.12 passed to the disc's painter, so the two numbers should
        // change together.
        arts[SpriteNames.RoundButton] = new Art(Kind.Stretch, painted.Upload(SpriteNames.RoundButton), 1.12f);
        arts[SpriteNames.Glow] = new Art(Kind.Stretch, painted.Upload(SpriteNames.Glow));
        arts[SpriteNames.Lane] = new Art(Kind.Stretch, painted.Upload(SpriteNames.Lane));
        arts[SpriteNames.Wall] = new Art(Kind.Sliced, painted.Upload(SpriteNames.Wall), MaxBody: 1.4f);
        arts[SpriteNames.Panel] = new Art(Kind.Sliced, painted.Upload(SpriteNames.Panel), MaxBody: 2.2f);
        arts[SpriteNames.Button] = new Art(Kind.Sliced, painted.Upload(SpriteNames.Button), MaxBody: 1.6f);
        arts[SpriteNames.Frame] = new Art(Kind.Sliced, painted.Upload(SpriteNames.Frame), MaxBody: 1.6f);
        // Bars set no body limit, so their corners scale with the shorter side at any size.
        arts[SpriteNames.BarBackground] = new Art(Kind.Sliced, painted.Upload(SpriteNames.BarBackground));
        arts[SpriteNames.BarFill] = new Art(Kind.Sliced, painted.Upload(SpriteNames.BarFill));
        arts[SpriteNames.DaySlot] = new Art(Kind.Sliced, painted.Upload(SpriteNames.DaySlot), MaxBody: 1.4f);
        // Repeat is needed because DrawTiled reads past the texture's right edge to lay several
        // copies side by side.
        arts[SpriteNames.FinishLine] = new Art(Kind.Tiled, painted.Upload(SpriteNames.FinishLine, mipmaps: false, repeat: true));
        // Has no texture at all, which is why Dispose must pass over solid art.
        arts[SpriteNames.Cover] = new Art(Kind.Solid, default);
        fallback = new Art(Kind.Sliced, painted.Upload(Fallback), MaxBody: 1.4f);
        foreach (var style in ParticleStyles)
            particles[style] = painted.Upload(ParticlePrefix + style);
    }

    /// <summary>How far the art reaches beyond its size, as a share of the sum of its sides (for culling).</summary>
    public float ReachOf(string sprite) => arts.TryGetValue(sprite, out var art) ? MathF.Max(1f, art.Extent) : 1f;

    /// <summary>Draws a sprite centred on a window point; <paramref name="degrees"/> turns it clockwise on screen.</summary>
    public void Draw(string sprite, Vector2 centre, Vector2 size, float degrees, Color tint, float pixelsPerUnit, float fill = 1f)
    {
        // Nothing would show in these cases, and the guard also keeps a zero height from reaching
        // the division in DrawTiled.
        if (fill <= 0f || size.X <= 0f || size.Y <= 0f || tint.A == 0) return;
        var art = arts.TryGetValue(sprite, out var found) ? found : fallback;
        // From here the sprite's centre is the origin, so the turn is about the centre and the
        // rectangles below use local coordinates. The matching pop must be reached on every path,
        // or later drawing would be shifted too.
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        if (degrees != 0f) Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        float left = -size.X * 0.5f;
        // Only the right edge moves with the fill: a sprite 200 pixels wide at 0.25 covers -100 to
        // -50. Fills above 1 count as full.
        float width = size.X * MathF.Min(fill, 1f);
        switch (art.Kind)
        {
            case Kind.Solid:
                Raylib.DrawRectangleRec(new Rectangle(left, -size.Y * 0.5f, width, size.Y), tint);
                break;
            case Kind.Tiled:
                DrawTiled(art.Texture, new Rectangle(left, -size.Y * 0.5f, width, size.Y), tint);
                break;
            case Kind.Sliced:
                // The shortened body is sliced afresh, so a partly filled bar keeps a complete
                // right end instead of being cut straight.
                DrawSliced(art, new Rectangle(left, -size.Y * 0.5f, width, size.Y), tint, pixelsPerUnit);
                break;
            default:
                var full = size * art.Extent;
                // Source and destination are cut by the same fraction, so the visible part is not
                // squeezed. The cut applies to the full art: size 100 with extent 1.25 and fill
                // 0.5 draws from -62.5 to 0.
                var src = new Rectangle(0, 0, art.Texture.Width * MathF.Min(fill, 1f), art.Texture.Height);
                var dest = new Rectangle(-full.X * 0.5f, -full.Y * 0.5f, full.X * MathF.Min(fill, 1f), full.Y);
                Raylib.DrawTexturePro(art.Texture, src, dest, Vector2.Zero, 0f, tint);
                // The highlight takes only the tint's alpha, so it keeps its own colours on a
                // tinted sprite yet fades along with it.
                if (art.Overlay is { } overlay)
                    Raylib.DrawTexturePro(overlay, src, dest, Vector2.Zero, 0f, new Color((byte)255, (byte)255, (byte)255, tint.A));
                break;
        }
        Rlgl.PopMatrix();
    }

    /// <summary>Draws a particle of the given style (unknown styles are soft dots).</summary>
    public void DrawParticle(string? style, Vector2 centre, float diameter, Color tint)
    {
        // The "dots" entry must stay in ParticleStyles, since a missing or unknown style falls
        // back to it.
        var texture = style is not null && particles.TryGetValue(style, out var t) ? t : particles["dots"];
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(centre.X - diameter * 0.5f, centre.Y - diameter * 0.5f, diameter, diameter), Vector2.Zero, 0f, tint);
    }

    private static void DrawTiled(Texture2D texture, Rectangle dest, Color tint)
    {
        // The checker is two cells high; keep the cells square along the band.
        float repeats = dest.Width / dest.Height;
        // A band of 300 by 50 pixels gives 6 repeats, so the source is six texture widths long.
        var src = new Rectangle(0, 0, texture.Width * repeats, texture.Height);
        Raylib.DrawTexturePro(texture, src, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// Draws the art as a grid of nine pieces: corners keep their proportions, edges stretch along
    /// one axis and the middle along both.
    /// </summary>
    private static void DrawSliced(Art art, Rectangle body, Color tint, float pixelsPerUnit)
    {
        // The shorter side sets the corner size until the limit takes over: a 600 by 400 panel at
        // 100 pixels per unit, limited to 2.2 units, is scaled as if its body were 220 pixels.
        float bodyPixels = MathF.Min(MathF.Min(body.Width, body.Height), art.MaxBody * pixelsPerUnit);
        float scale = bodyPixels / ShapeArt.Body;
        // The texture is larger than the body painted in it; this surplus goes outside the
        // requested rectangle, so the visible body matches the size asked for.
        float margin = (ShapeArt.Size - ShapeArt.Body) * 0.5f * scale;
        var outer = new Rectangle(body.X - margin, body.Y - margin, body.Width + 2 * margin, body.Height + 2 * margin);
        float b = SliceBorder * scale;
        float t = ShapeArt.Size, s = SliceBorder;
        // The four cuts in the texture pair up with the four on screen. Both borders use the same
        // scale on each axis, which is what keeps the corners undistorted.
        Span<float> sx = [0, s, t - s, t];
        Span<float> sy = [0, s, t - s, t];
        Span<float> dx = [outer.X, outer.X + b, outer.X + outer.Width - b, outer.X + outer.Width];
        Span<float> dy = [outer.Y, outer.Y + b, outer.Y + outer.Height - b, outer.Y + outer.Height];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
                // The middle column or row vanishes when the two borders already fill that side,
                // and an empty or negative piece must not be drawn.
                if (w <= 0f || h <= 0f) continue;
                Raylib.DrawTexturePro(art.Texture,
                    new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]),
                    new Rectangle(dx[col], dy[row], w, h), Vector2.Zero, 0f, tint);
            }
        }
    }

    public void Dispose()
    {
        foreach (var art in arts.Values)
        {
            // Solid art holds a default texture that was never uploaded, so there is nothing to
            // release.
            if (art.Kind != Kind.Solid) Raylib.UnloadTexture(art.Texture);
            if (art.Overlay is { } o) Raylib.UnloadTexture(o);
        }
        Raylib.UnloadTexture(fallback.Texture);
        foreach (var t in particles.Values) Raylib.UnloadTexture(t);
    }
}
