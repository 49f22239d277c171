using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>The palette each mode's colour controller cycles through.</summary>
public static class Palettes
{
    internal static readonly Color[] Chapters =
    [
        Color.FromHex("#FF4D6D"), // rose
        Color.FromHex("#FFA62B"), // amber
        Color.FromHex("#4ADE80"), // spring green
        Color.FromHex("#22D3EE"), // cyan
        Color.FromHex("#6366F1"), // indigo
        Color.FromHex("#E040FB"), // orchid
    ];

    internal static readonly Color[] Classic =
    [
        Color.FromHex("#FF5E5B"), // coral
        Color.FromHex("#FFD23F"), // sunflower
        Color.FromHex("#3BCEAC"), // teal
        Color.FromHex("#4D96FF"), // sky blue
        Color.FromHex("#9B5DE5"), // lavender
        Color.FromHex("#F15BB5"), // bubblegum
    ];

    internal static readonly Color[] Arcade =
    [
        Color.FromHex("#FF006E"), // hot pink
        Color.FromHex("#FB5607"), // blaze orange
        Color.FromHex("#FFBE0B"), // gold
        Color.FromHex("#06D6A0"), // mint
        Color.FromHex("#3A86FF"), // azure
        Color.FromHex("#8338EC"), // violet
    ];

    /// <summary>A fresh copy of the mode's palette, for a scene to own.</summary>
    public static Color[] For(Mode mode) => [.. ModeRules.For(mode).Palette];
}
