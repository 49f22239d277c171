/*
 * Keeps colours shared by the screen builders, so changing one value here recolours each screen
 * that uses it.
 */
using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>Colours of the screens over play.</summary>
public static class FlowPalette
{
    /// <summary>
    /// Alpha 0.62 lets 38 percent of what lies beneath through; the other colours are opaque.
    /// </summary>
    public static readonly Color Dim = new(0.02f, 0.02f, 0.05f, 0.62f);
    public static readonly Color Panel = new(0.09f, 0.1f, 0.17f, 1f);
    public static readonly Color Primary = new(0.18f, 0.72f, 0.95f, 1f);
    public static readonly Color Secondary = new(0.32f, 0.35f, 0.48f, 1f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f, 1f);
    public static readonly Color Ink = new(0.07f, 0.08f, 0.13f, 1f);
    public static readonly Color Soft = new(0.8f, 0.83f, 0.92f, 1f);
}
