using System.Numerics;
using Raylib_cs;
using Twinglow.Game.Content;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop.Art;

/// <summary>
/// Every sprite of the game, painted once at start-up, and the one way to draw them: centred on a window
/// point, sized in pixels, rotated, tinted, and cut to a fill fraction from the left.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private enum Kind { Stretch, Sliced, Tiled, Solid }

    /// <summary>
    /// Stretch art covers the size times <paramref name="extent"/>. Sliced art keeps corners of
    /// <see cref="ShapeArt"/> proportions up to a body of <paramref name="maxBody"/> world units. The textures
    /// reach the graphics card the first time they are drawn, or in the background one a frame.
    /// </summary>
    private sealed class Art(Kind kind, string? canvas, float extent = 1f, string? overlay = null, float maxBody = float.MaxValue, bool mipmaps = true, bool repeat = false)
    {
        public Kind Kind { get; } = kind;
        public float Extent { get; } = extent;
        public float MaxBody { get; } = maxBody;

        private Texture2D texture, overlayTexture;
        public bool Uploaded { get; private set; }

        public Texture2D Texture(PaintedArt painted)
        {
            Upload(painted);
            return texture;
        }

        public Texture2D? Overlay(PaintedArt painted)
        {
            Upload(painted);
            return overlay is null ? null : overlayTexture;
        }

        public void Upload(PaintedArt painted)
        {
            if (Uploaded) return;
            Uploaded = true;
            if (canvas is not null) texture = painted.Upload(canvas, mipmaps, repeat);
            if (overlay is not null) overlayTexture = painted.Upload(overlay);
        }

        public void Unload()
        {
            if (!Uploaded) return;
            if (canvas is not null) Raylib.UnloadTexture(texture);
            if (overlay is not null) Raylib.UnloadTexture(overlayTexture);
            Uploaded = false;
        }
    }

    private const int SliceBorder = 44;
    private readonly PaintedArt painted;
    private readonly Dictionary<string, Art> arts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Art> particles = new(StringComparer.Ordinal);
    private readonly Art fallback;
    private readonly Art[] all;
    private int nextUpload;

    private const string HighlightSuffix = "#highlight", ParticlePrefix = "particle:", Fallback = "#fallback";
    private static readonly string[] ParticleStyles = ["dots", "hearts", "sparkles", "stars", "bubbles"];

    /// <summary>Every sprite's pixels, painted on worker threads; <see cref="SpriteAtlas(PaintedArt)"/> uploads them.</summary>
    public sealed class PaintedArt(Dictionary<string, Canvas> canvases)
    {
        /// <summary>Uploads a sprite once; its pixels are let go, as the texture now holds them.</summary>
        internal Texture2D Upload(string name, bool mipmaps = true, bool repeat = false)
        {
            var texture = canvases[name].ToTexture(mipmaps, repeat);
            canvases.Remove(name);
            return texture;
        }
    }

    /// <summary>
    /// Paints the sprites in parallel, off the window's thread, so that the painting (the dearest part of
    /// start-up) overlaps opening the window and takes a fraction of the time.
    /// </summary>
    public static Task<PaintedArt> PaintAsync() => Task.Run(() =>
    {
        var jobs = new List<(string name, Func<Canvas> paint)>();
        foreach (var bulb in SpriteNames.Bulbs)
        {
            jobs.Add((bulb, () => BulbArt.Paint(bulb, 256)));
            jobs.Add((bulb + HighlightSuffix, () => BulbArt.Highlight(bulb, 256)));
        }
        foreach (var icon in IconArt.Names) jobs.Add((icon, () => IconArt.Paint(icon, 128)));
        foreach (var icon in ComfortIcons.Names) jobs.Add((icon, () => ComfortIcons.Paint(icon, 128)));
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
        Parallel.For(0, jobs.Count, i =>
        {
            canvases[i] = jobs[i].paint();
            canvases[i].Bake();
        });
        var byName = new Dictionary<string, Canvas>(StringComparer.Ordinal);
        for (int i = 0; i < jobs.Count; i++) byName[jobs[i].name] = canvases[i];
        return new PaintedArt(byName);
    });

    /// <summary>
    /// Takes the painted sprites; each reaches the graphics card when first drawn (on the window's thread),
    /// so the first frame waits only for the art it shows.
    /// </summary>
    public SpriteAtlas(PaintedArt painted)
    {
        this.painted = painted;
        foreach (var bulb in SpriteNames.Bulbs)
            arts[bulb] = new Art(Kind.Stretch, bulb, BulbArt.Extent, bulb + HighlightSuffix);
        foreach (var icon in IconArt.Names) arts[icon] = new Art(Kind.Stretch, icon);
        foreach (var icon in ComfortIcons.Names) arts[icon] = new Art(Kind.Stretch, icon);
        arts[SpriteNames.Shard] = new Art(Kind.Stretch, SpriteNames.Shard, 1.25f);
        arts[SpriteNames.Circle] = new Art(Kind.Stretch, SpriteNames.Circle);
        arts[SpriteNames.RoundButton] = new Art(Kind.Stretch, SpriteNames.RoundButton, 1.12f);
        arts[SpriteNames.Glow] = new Art(Kind.Stretch, SpriteNames.Glow);
        arts[SpriteNames.Lane] = new Art(Kind.Stretch, SpriteNames.Lane);
        arts[SpriteNames.Wall] = new Art(Kind.Sliced, SpriteNames.Wall, maxBody: 1.4f);
        arts[SpriteNames.Panel] = new Art(Kind.Sliced, SpriteNames.Panel, maxBody: 2.2f);
        arts[SpriteNames.Button] = new Art(Kind.Sliced, SpriteNames.Button, maxBody: 1.6f);
        arts[SpriteNames.Frame] = new Art(Kind.Sliced, SpriteNames.Frame, maxBody: 1.6f);
        arts[SpriteNames.BarBackground] = new Art(Kind.Sliced, SpriteNames.BarBackground);
        arts[SpriteNames.BarFill] = new Art(Kind.Sliced, SpriteNames.BarFill);
        arts[SpriteNames.DaySlot] = new Art(Kind.Sliced, SpriteNames.DaySlot, maxBody: 1.4f);
        arts[SpriteNames.FinishLine] = new Art(Kind.Tiled, SpriteNames.FinishLine, mipmaps: false, repeat: true);
        arts[SpriteNames.Cover] = new Art(Kind.Solid, null);
        fallback = new Art(Kind.Sliced, Fallback, maxBody: 1.4f);
        foreach (var style in ParticleStyles)
            particles[style] = new Art(Kind.Stretch, ParticlePrefix + style);
        var everything = new List<Art>(arts.Values) { fallback };
        everything.AddRange(particles.Values);
        all = [.. everything];
    }

    /// <summary>
    /// Uploads the next art not drawn yet, if any: called once a frame after the first, so that every sprite is
    /// on the graphics card within a second or so and a screen shown later does not wait for its art.
    /// </summary>
    public void UploadNext()
    {
        while (nextUpload < all.Length && all[nextUpload].Uploaded) nextUpload++;
        if (nextUpload < all.Length) all[nextUpload].Upload(painted);
    }

    /// <summary>How far the art reaches beyond its size, as a share of the sum of its sides (for culling).</summary>
    public float ReachOf(string sprite) => arts.TryGetValue(sprite, out var art) ? MathF.Max(1f, art.Extent) : 1f;

    /// <summary>Draws a sprite centred on a window point; <paramref name="degrees"/> turns it clockwise on screen.</summary>
    public void Draw(string sprite, Vector2 centre, Vector2 size, float degrees, Color tint, float pixelsPerUnit, float fill = 1f)
    {
        if (fill <= 0f || size.X <= 0f || size.Y <= 0f || tint.A == 0) return;
        var art = arts.TryGetValue(sprite, out var found) ? found : fallback;
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0f);
        if (degrees != 0f) Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        float left = -size.X * 0.5f;
        float width = size.X * MathF.Min(fill, 1f);
        switch (art.Kind)
        {
            case Kind.Solid:
                Raylib.DrawRectangleRec(new Rectangle(left, -size.Y * 0.5f, width, size.Y), tint);
                break;
            case Kind.Tiled:
                DrawTiled(art.Texture(painted), new Rectangle(left, -size.Y * 0.5f, width, size.Y), tint);
                break;
            case Kind.Sliced:
                DrawSliced(art.Texture(painted), art.MaxBody, new Rectangle(left, -size.Y * 0.5f, width, size.Y), tint, pixelsPerUnit);
                break;
            default:
                var texture = art.Texture(painted);
                var full = size * art.Extent;
                var src = new Rectangle(0, 0, texture.Width * MathF.Min(fill, 1f), texture.Height);
                var dest = new Rectangle(-full.X * 0.5f, -full.Y * 0.5f, full.X * MathF.Min(fill, 1f), full.Y);
                Raylib.DrawTexturePro(texture, src, dest, Vector2.Zero, 0f, tint);
                if (art.Overlay(painted) is { } overlay)
                    Raylib.DrawTexturePro(overlay, src, dest, Vector2.Zero, 0f, new Color((byte)255, (byte)255, (byte)255, tint.A));
                break;
        }
        Rlgl.PopMatrix();
    }

    /// <summary>Draws a particle of the given style (unknown styles are soft dots).</summary>
    public void DrawParticle(string? style, Vector2 centre, float diameter, Color tint)
    {
        var texture = (style is not null && particles.TryGetValue(style, out var art) ? art : particles["dots"]).Texture(painted);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(centre.X - diameter * 0.5f, centre.Y - diameter * 0.5f, diameter, diameter), Vector2.Zero, 0f, tint);
    }

    private static void DrawTiled(Texture2D texture, Rectangle dest, Color tint)
    {
        // The checker is two cells high; keep the cells square along the band.
        float repeats = dest.Width / dest.Height;
        var src = new Rectangle(0, 0, texture.Width * repeats, texture.Height);
        Raylib.DrawTexturePro(texture, src, dest, Vector2.Zero, 0f, tint);
    }

    private static void DrawSliced(Texture2D texture, float maxBody, Rectangle body, Color tint, float pixelsPerUnit)
    {
        float bodyPixels = MathF.Min(MathF.Min(body.Width, body.Height), maxBody * pixelsPerUnit);
        float scale = bodyPixels / ShapeArt.Body;
        float margin = (ShapeArt.Size - ShapeArt.Body) * 0.5f * scale;
        var outer = new Rectangle(body.X - margin, body.Y - margin, body.Width + 2 * margin, body.Height + 2 * margin);
        float b = SliceBorder * scale;
        float t = ShapeArt.Size, s = SliceBorder;
        Span<float> sx = [0, s, t - s, t];
        Span<float> sy = [0, s, t - s, t];
        Span<float> dx = [outer.X, outer.X + b, outer.X + outer.Width - b, outer.X + outer.Width];
        Span<float> dy = [outer.Y, outer.Y + b, outer.Y + outer.Height - b, outer.Y + outer.Height];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
                if (w <= 0f || h <= 0f) continue;
                Raylib.DrawTexturePro(texture,
                    new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]),
                    new Rectangle(dx[col], dy[row], w, h), Vector2.Zero, 0f, tint);
            }
        }
    }

    public void Dispose()
    {
        foreach (var art in all) art.Unload();
    }
}
