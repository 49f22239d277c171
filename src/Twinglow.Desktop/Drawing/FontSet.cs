using System.Numerics;
using System.Text;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop.Drawing;

/// <summary>
/// The bundled rounded font, loaded large and mipmapped so it stays smooth at every size. Label texts are
/// encoded once and kept, so drawing a label each frame does not allocate.
/// </summary>
public sealed class FontSet : IDisposable
{
    private const int LoadSize = 112;
    private const string FontFile = "Comfortaa-Bold.ttf";

    /// <summary>Space around each glyph in the atlas, as Raylib's own loader leaves it.</summary>
    private const int GlyphPadding = 4;

    /// <summary>Letter height (capitals) as a share of the font size.</summary>
    private const float CapHeight = 0.72f;

    /// <summary>Letter spacing as a share of the font size.</summary>
    private const float Spacing = 0.02f;

    /// <summary>A label text as the native call wants it, with its measured size at a font size of one.</summary>
    private sealed record Encoded(byte[] Bytes, Vector2 UnitSize);

    private readonly Dictionary<string, Encoded> encoded = new(StringComparer.Ordinal);

    /// <summary>The font's glyphs and mipmapped atlas image, made off the window's thread; null when the file is missing.</summary>
    public sealed class LoadedGlyphs(nint glyphs, nint recs, Image atlas)
    {
        internal nint Glyphs { get; } = glyphs;
        internal nint Recs { get; } = recs;
        internal Image Atlas { get; } = atlas;
    }

    private static string FontPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FontFile);

    /// <summary>
    /// Rasterises the glyphs and builds the atlas with its mipmaps on a worker thread (no GL is involved), so
    /// that this overlaps opening the window; the software driver's mipmap generation would cost far more.
    /// </summary>
    public static unsafe Task<LoadedGlyphs?> LoadAsync() => Task.Run(() =>
    {
        if (!File.Exists(FontPath)) return null;
        var file = File.ReadAllBytes(FontPath);
        int[] codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cp = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, LoadSize, cp, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, GlyphPadding, 0);
        Raylib.ImageMipmaps(&atlas);
        return new LoadedGlyphs((nint)glyphs, (nint)recs, atlas);
    });

    /// <summary>Uploads the atlas; on the window's thread. Falls back to Raylib's own font without the file.</summary>
    public unsafe FontSet(LoadedGlyphs? loaded)
    {
        if (loaded is not null)
        {
            var texture = Raylib.LoadTextureFromImage(loaded.Atlas);
            Raylib.UnloadImage(loaded.Atlas);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Font = new Font
            {
                BaseSize = LoadSize,
                GlyphCount = Codepoints().Length,
                GlyphPadding = GlyphPadding,
                Texture = texture,
                Recs = (Rectangle*)loaded.Recs,
                Glyphs = (GlyphInfo*)loaded.Glyphs,
            };
        }
        else
        {
            Console.Error.WriteLine($"Twinglow: font {FontPath} is missing; using Raylib's built-in font");
            Font = Raylib.GetFontDefault();
            ownsFont = false;
        }
    }

    private readonly bool ownsFont = true;

    /// <summary>Latin-1: every letter the texts of the game use.</summary>
    private static int[] Codepoints()
    {
        int[] codepoints = new int[0xFF - 0x20 + 1];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 0x20 + i;
        return codepoints;
    }

    public Font Font;

    /// <summary>Draws text whose capitals are <paramref name="letterHeight"/> pixels tall, aligned about <paramref name="anchor"/>.</summary>
    public unsafe void Draw(string text, Vector2 anchor, float letterHeight, float degrees, int alignment, Color tint)
    {
        if (text.Length == 0 || letterHeight < 1f || tint.A == 0) return;
        var e = Encode(text);
        float size = letterHeight / CapHeight;
        float spacing = size * Spacing;
        fixed (byte* p = e.Bytes)
        {
            // Measured size grows in step with the font size (the spacing is a share of it).
            var measured = e.UnitSize * size;
            float originX = alignment switch { 0 => 0f, 2 => measured.X, _ => measured.X * 0.5f };
            var origin = new Vector2(originX, measured.Y * 0.5f);
            // Light text gets a soft drop shadow so it stays readable where it crosses a white wall.
            if (tint.R + tint.G + tint.B > 3 * 128)
            {
                var shadow = new Color((byte)4, (byte)5, (byte)12, (byte)(tint.A * 0.45f));
                float drop = MathF.Max(1f, letterHeight * 0.05f);
                Raylib.DrawTextPro(Font, (sbyte*)p, anchor + new Vector2(drop * 0.5f, drop), origin, degrees, size, spacing, shadow);
            }
            Raylib.DrawTextPro(Font, (sbyte*)p, anchor, origin, degrees, size, spacing, tint);
        }
    }

    /// <summary>A radius about the anchor that the drawn text (with its shadow, at any turn and alignment) stays within.</summary>
    public float Reach(string text, float letterHeight)
    {
        if (text.Length == 0) return 0f;
        var unit = Encode(text).UnitSize;
        float size = letterHeight / CapHeight;
        return (unit.X + unit.Y) * size + letterHeight;
    }

    private unsafe Encoded Encode(string text)
    {
        if (encoded.TryGetValue(text, out var found)) return found;
        // Texts that change every frame would grow this without bound; start over now and then.
        if (encoded.Count > 2048) encoded.Clear();
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        Vector2 unit;
        fixed (byte* p = bytes) unit = Raylib.MeasureTextEx(Font, (sbyte*)p, LoadSize, LoadSize * Spacing) / LoadSize;
        var e = new Encoded(bytes, unit);
        encoded[text] = e;
        return e;
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(Font);
    }
}
