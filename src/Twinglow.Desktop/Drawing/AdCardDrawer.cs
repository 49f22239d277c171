/*
 * Draws an opaque advert card over the view while the advertising service reports a placement, and
 * passes clicks back to that service. DrawAndHandle runs once per frame after the scene, reading
 * the service's state afresh, so the card vanishes once the placement is null. Drawing and click
 * handling share one pass: Button paints a control and reports its click together. Product picks a
 * made-up name for the placement and remembers it.
 */
using System.Numerics;
using Raylib_cs;
using Twinglow.Engine;
using Twinglow.Game.Content;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop.Drawing;

/// <summary>
/// The simulated advertising service's full-screen card: what watching it is for, a made-up product for the
/// placement, the seconds left, and its Skip or Close control, which a click routes back to the service.
/// </summary>
public sealed class AdCardDrawer(SpriteAtlas atlas, FontSet fonts)
{
    private readonly Dictionary<string, string> products = new(StringComparer.Ordinal);
    /// <summary>
    /// Ready-made strings for 0 to 99, so the countdown formats no number while drawing.
    /// </summary>
    private readonly string[] countdown = Enumerable.Range(0, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>Draws the card when an advert is up and handles clicks on its controls; returns whether it showed.</summary>
    public bool DrawAndHandle(SimulatedAdvertisingService ads, Viewport view, string sceneName)
    {
        var placement = ads.CardPlacement;
        if (placement is null) return false;
        // The layout unit is a sixteenth of the view's height: at 1600 pixels u is 100, and a 3u
        // button is 300 wide. Offsets and text sizes scale with it.
        float u = view.Height / 16f;
        var centre = new Vector2(view.X + view.Width * 0.5f, view.Y + view.Height * 0.5f);

        Raylib.DrawRectangleGradientV(view.X, view.Y, view.Width, view.Height,
            new Color((byte)255, (byte)196, (byte)92, (byte)255), new Color((byte)235, (byte)84, (byte)128, (byte)255));
        atlas.Draw(SpriteNames.Glow, centre + new Vector2(0f, -1.2f * u), new Vector2(9f * u, 9f * u), 0f, new Color((byte)255, (byte)255, (byte)255, (byte)120), u);
        // The bulb sways up to 8 degrees each way, about once every 4.2 seconds, on the window's
        // clock rather than game time.
        atlas.Draw(SpriteNames.BulbDiamond, centre + new Vector2(0f, -1.2f * u), new Vector2(3.2f * u, 3.2f * u), 8f * MathF.Sin((float)Raylib.GetTime() * 1.5f), Color.White, u);
        var ink = new Color((byte)60, (byte)24, (byte)52, (byte)255);
        fonts.Draw(AdvertCaptions.For(placement, sceneName), centre + new Vector2(0f, -5.5f * u), 0.42f * u, 0f, 1, ink);
        fonts.Draw(Product(placement), centre + new Vector2(0f, -4.3f * u), 0.7f * u, 0f, 1, ink);
        fonts.Draw("Sparkle up every run!", centre + new Vector2(0f, 2.3f * u), 0.4f * u, 0f, 1, ink);

        var timer = new Vector2(view.X + 1.1f * u, view.Y + 1.1f * u);
        atlas.Draw(SpriteNames.Circle, timer, new Vector2(1.3f * u, 1.3f * u), 0f, new Color((byte)60, (byte)24, (byte)52, (byte)160), u);
        // Rounding up shows 5 for 4.2 seconds left and reaches 0 only when no time remains; the
        // clamp keeps the index inside the table.
        int seconds = Math.Clamp((int)MathF.Ceiling(ads.CardSecondsLeft), 0, countdown.Length - 1);
        fonts.Draw(countdown[seconds], timer, 0.5f * u, 0f, 1, Color.White);

        // Button comes after the flag in the condition, so a control that is not allowed is
        // neither drawn nor clickable.
        if (ads.CardCanSkip && Button(view, "Skip", new Vector2(view.X + view.Width - 2.1f * u, view.Y + view.Height - 1.3f * u), new Vector2(3f * u, 1.3f * u), u))
            ads.Skip();
        if (ads.CardCanClose && Button(view, "Close", new Vector2(view.X + view.Width - 2.1f * u, view.Y + 1.1f * u), new Vector2(3f * u, 1.3f * u), u))
            ads.CloseRewarded();
        // Still true in the frame of a click, because the card has already been drawn.
        return true;
    }

    private bool Button(Viewport view, string label, Vector2 centre, Vector2 size, float u)
    {
        var mouse = Raylib.GetMousePosition();
        // The mouse must also be inside the view, as the bars beside it are not part of the card.
        bool over = MathF.Abs(mouse.X - centre.X) <= size.X * 0.5f && MathF.Abs(mouse.Y - centre.Y) <= size.Y * 0.5f && view.Contains(mouse);
        var fill = over ? new Color((byte)255, (byte)255, (byte)255, (byte)255) : new Color((byte)255, (byte)255, (byte)255, (byte)225);
        atlas.Draw(SpriteNames.Button, centre, size, 0f, fill, u);
        fonts.Draw(label, centre, 0.42f * u, 0f, 1, new Color((byte)60, (byte)24, (byte)52, (byte)255));
        // Acts on release, wherever the press began.
        return over && Raylib.IsMouseButtonReleased(MouseButton.Left);
    }

    private string Product(string placement)
    {
        if (products.TryGetValue(placement, out var name)) return name;
        string[] names = ["Glowberry Soda", "Lumina Lamps", "Starlit Socks", "Twinkle Tea", "Beam Beans"];
        int hash = 0;
        // A hash computed here gives a placement the same product in every run, which
        // string.GetHashCode would not. For "ab" it is 97 * 31 + 98 = 3105, and 3105 % 5 = 0 picks
        // the first name.
        foreach (var ch in placement) hash = hash * 31 + ch;
        // The uint cast keeps the index from going negative when the hash is.
        name = names[(int)((uint)hash % (uint)names.Length)];
        products[placement] = name;
        return name;
    }
}
