using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Play;

namespace Twinglow.Desktop;

/// <summary>
/// The game's portrait screen inside the window, in a shape its layouts are made for: the whole window when it is
/// 9:16 or wider but not landscape, or elongated enough for the tall layout; else the largest centred area of
/// such a shape (9:16 beside a landscape window, 9:16 above and below a window a little narrower than that,
/// 9:19.5 above and below a narrower one). Converts between window pixels (top-left, y down) and game pixels
/// (lower-left, y up).
/// </summary>
public struct Viewport
{
    public int X, Y, Width, Height;

    /// <summary>The game's screen for a scene about to be built: the layout follows the window's shape.</summary>
    public static Viewport Fit(int windowWidth, int windowHeight) =>
        Fit(windowWidth, windowHeight, tall: Mathf.AspectValue(Math.Max(1, windowWidth), Math.Max(1, windowHeight)) < 0.52f);

    /// <summary>
    /// The game's screen for a scene already built for <paramref name="sceneAspectValue"/>: after the window changes
    /// shape, the scene keeps a shape its layout suits until the next one is built.
    /// </summary>
    public static Viewport Fit(int windowWidth, int windowHeight, float sceneAspectValue) =>
        Fit(windowWidth, windowHeight, tall: TallLayout.Applies(sceneAspectValue));

    private static Viewport Fit(int windowWidth, int windowHeight, bool tall)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (windowHeight < windowWidth)
        {
            int w = Math.Max(1, windowHeight * 9 / 16);
            return new Viewport { X = (windowWidth - w) / 2, Width = w, Height = windowHeight };
        }
        // The standard layout sees its whole width from 9:16 on, the tall one from 9:19.5 on; narrower, the
        // menu's panels and the title would be cut at the sides.
        bool fits = tall ? Mathf.AspectValue(windowWidth, windowHeight) > 0.45f : windowWidth * 16 >= windowHeight * 9;
        if (fits) return new Viewport { Width = windowWidth, Height = windowHeight };
        int h = Math.Max(1, tall ? windowWidth * 39 / 18 : windowWidth * 16 / 9);
        return new Viewport { Y = (windowHeight - h) / 2, Width = windowWidth, Height = h };
    }

    /// <summary>A window pixel as a game screen position.</summary>
    public readonly Vector2 ToGame(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    /// <summary>A game screen position as a window pixel.</summary>
    public readonly Vector2 ToWindow(Vector2 game) => new(X + game.X, Y + Height - game.Y);

    public readonly bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
