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

    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (windowHeight < windowWidth)
        {
            int w = Math.Max(1, windowHeight * 9 / 16);
            return new Viewport { X = (windowWidth - w) / 2, Width = w, Height = windowHeight };
        }
        // Between 9:16 and the tall layout's shapes the standard layout would see less than its width, and below
        // them even the tall one would: the menu's panels and the title would be cut at the sides.
        if (windowWidth * 16 >= windowHeight * 9 || TallLayout.Applies(Mathf.AspectValue(windowWidth, windowHeight)))
            return new Viewport { Width = windowWidth, Height = windowHeight };
        bool nearlyStandard = Mathf.AspectValue(windowWidth, windowHeight) >= 0.52f;
        int h = Math.Max(1, nearlyStandard ? windowWidth * 16 / 9 : windowWidth * 39 / 18);
        return new Viewport { Y = (windowHeight - h) / 2, Width = windowWidth, Height = h };
    }

    /// <summary>A window pixel as a game screen position.</summary>
    public readonly Vector2 ToGame(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    /// <summary>A game screen position as a window pixel.</summary>
    public readonly Vector2 ToWindow(Vector2 game) => new(X + game.X, Y + Height - game.Y);

    public readonly bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
