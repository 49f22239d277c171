using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop.Drawing;

/// <summary>
/// A run of a frame's drawn items kept in a texture while it looks the same, so a still screen such as the
/// menu costs a copy instead of drawing every panel, glow and letter again. The bottom layer holds the
/// backdrop and is opaque; a top layer is transparent and kept with premultiplied alpha, which composes over
/// what lies beneath exactly as drawing its items there would.
/// </summary>
public sealed partial class StillLayer(bool opaque) : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const int GlColorBufferBit = 0x4000;

    private RenderTexture2D target;
    private bool hasTarget;

    /// <summary>How many items the texture shows (0: none).</summary>
    public int KeptCount { get; private set; }

    /// <summary>The running signature of those items when they were drawn.</summary>
    public int KeptSignature { get; private set; }

    /// <summary>Whether the texture is the viewport's size.</summary>
    public bool Fits(Viewport view) => hasTarget && target.Texture.Width == view.Width && target.Texture.Height == view.Height;

    /// <summary>Starts drawing <paramref name="count"/> items into the texture, with the viewport at its corner.</summary>
    public void BeginRedraw(Viewport view, int count, int signature)
    {
        if (!Fits(view))
        {
            if (hasTarget) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(view.Width, view.Height);
            hasTarget = true;
        }
        KeptCount = count;
        KeptSignature = signature;
        Raylib.EndScissorMode();
        Raylib.BeginTextureMode(target);
        if (opaque) return;
        Raylib.ClearBackground(Color.Blank);
        // Colour blends as usual; coverage adds up, leaving premultiplied colour in the texture.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndRedraw(Viewport view)
    {
        if (!opaque) Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
    }

    public void Forget() => KeptCount = 0;

    /// <summary>Copies the layer to the screen.</summary>
    public void Show(Viewport view)
    {
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var at = new Vector2(view.X, view.Y);
        if (opaque)
        {
            // Nothing shows through an opaque layer, so a plain framebuffer copy does: no blending, no sampling.
            // The texture holds its rows as the screen does, so the copy needs no flip.
            Rlgl.DrawRenderBatchActive();
            int bottom = Raylib.GetRenderHeight() - view.Y - view.Height;
            Rlgl.BindFramebuffer(GlReadFramebuffer, target.Id);
            BlitFramebuffer(0, 0, view.Width, view.Height, view.X, bottom, view.X + view.Width, bottom + view.Height, GlColorBufferBit);
            Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
            return;
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(target.Texture, source, at, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>Raylib's framebuffer copy; the binding of this version takes none of its arguments.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }
}
