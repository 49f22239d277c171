namespace Twinglow.Game.Content;

/// <summary>
/// The palette each mode's colour controller cycles through. Every entry keeps a contrast of at least 3:1 against
/// white, so a coloured wall never passes for a white one, in greyscale or to eyes that tell hues apart poorly.
/// </summary>
public static class Palettes
{
    internal static readonly Color[] Chapters =
    [
        Color.FromHex("#FF4D6D"), // rose
        Color.FromHex("#D37B00"), // amber
        Color.FromHex("#1EA650"), // spring green
        Color.FromHex("#0E9FB6"), // cyan
        Color.FromHex("#6366F1"), // indigo
        Color.FromHex("#E040FB"), // orchid
    ];

    internal static readonly Color[] Classic =
    [
        Color.FromHex("#FF5451"), // coral
        Color.FromHex("#B48A00"), // sunflower
        Color.FromHex("#28A185"), // teal
        Color.FromHex("#408EFF"), // sky blue
        Color.FromHex("#9B5DE5"), // lavender
        Color.FromHex("#F15BB5"), // bubblegum
    ];

    internal static readonly Color[] Arcade =
    [
        Color.FromHex("#FF006E"), // hot pink
        Color.FromHex("#FB5607"), // blaze orange
        Color.FromHex("#B88700"), // gold
        Color.FromHex("#05A47B"), // mint
        Color.FromHex("#3A86FF"), // azure
        Color.FromHex("#8338EC"), // violet
    ];

    /// <summary>A fresh copy of the mode's palette, for a scene to own.</summary>
    public static Color[] For(Mode mode) => [.. ModeRules.For(mode).Palette];
}
