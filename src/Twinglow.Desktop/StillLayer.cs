using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop;

/// <summary>
/// A run of a frame's drawn items kept in a texture while it looks the same, so a still screen such as the
/// menu costs a copy instead of drawing every panel, glow and letter again. The bottom layer holds the
/// backdrop and is opaque; a top layer is transparent and kept with premultiplied alpha, which composes over
/// what lies beneath exactly as drawing its items there would.
/// </summary>
public sealed class StillLayer(bool opaque) : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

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
            // Nothing shows through an opaque layer; blending it would only cost.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTextureRec(target.Texture, source, at, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(target.Texture, source, at, Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }
}
