using System.Numerics;

namespace Twinglow.Desktop;

/// <summary>
/// The game's portrait screen inside the window: the whole window while it is portrait, else the largest
/// centred 9:16 area. Converts between window pixels (top-left, y down) and game pixels (lower-left, y up).
/// </summary>
public struct Viewport
{
    public int X, Y, Width, Height;

    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        if (windowHeight >= windowWidth) return new Viewport { Width = windowWidth, Height = windowHeight };
        int w = Math.Max(1, windowHeight * 9 / 16);
        return new Viewport { X = (windowWidth - w) / 2, Width = w, Height = windowHeight };
    }

    /// <summary>A window pixel as a game screen position.</summary>
    public readonly Vector2 ToGame(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    /// <summary>A game screen position as a window pixel.</summary>
    public readonly Vector2 ToWindow(Vector2 game) => new(X + game.X, Y + Height - game.Y);

    public readonly bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
