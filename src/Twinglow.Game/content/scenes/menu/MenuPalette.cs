using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

/// <summary>Colours of the menu.</summary>
public static class MenuPalette
{
    public static readonly Color Background = new(0.05f, 0.06f, 0.11f, 1f);
    public static readonly Color Panel = new(0.11f, 0.13f, 0.22f, 1f);
    public static readonly Color Card = new(0.16f, 0.19f, 0.3f, 1f);
    public static readonly Color Ink = new(0.08f, 0.09f, 0.16f, 1f);
    public static readonly Color Muted = new(0.7f, 0.74f, 0.88f, 1f);
    public static readonly Color Pink = new(1f, 0.3f, 0.5f, 1f);
    public static readonly Color Cyan = new(0.25f, 0.8f, 1f, 1f);
    public static readonly Color Yellow = new(1f, 0.85f, 0.25f, 1f);
    public static readonly Color Green = new(0.3f, 0.85f, 0.5f, 1f);
    public static readonly Color Purple = new(0.55f, 0.4f, 1f, 1f);
    public static readonly Color Lock = new(0.85f, 0.88f, 1f, 1f);
    /// <summary>The halo behind the next level to play.</summary>
    public static readonly Color Current = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Cover = new(0.02f, 0.03f, 0.06f, 0.88f);
    /// <summary>The invisible overlay a skin button brightens or dims.</summary>
    public static readonly Color ClearOverlay = new(1f, 1f, 1f, 0f);

    // Skin cards: a raised card for skins to equip or buy, a deep green for the one worn (dark enough that every
    // skin, the blue moon too, reads on it), and for skins still too dear a faint card under a shade that sinks the
    // preview into the panel.
    public static readonly Color ShopCard = new(0.2f, 0.24f, 0.38f, 1f);
    public static readonly Color ShopEquipped = new(0.07f, 0.36f, 0.28f, 1f);
    public static readonly Color ShopDimmed = ShopCard.WithAlpha(0.19f);
    public static readonly Color ShopShade = new(0.06f, 0.07f, 0.13f, 0.8f);
    public static readonly Color ShopClear = ShopShade.WithAlpha(0f);

    /// <summary>The ring around the day slot that today's claim pays, or paid.</summary>
    public static readonly Color Today = new(1f, 0.85f, 0.25f, 1f);
}
