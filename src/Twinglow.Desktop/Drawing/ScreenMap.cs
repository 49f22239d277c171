using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Desktop.Drawing;

/// <summary>Where the camera puts the world in the viewport this frame.</summary>
internal readonly record struct ScreenMap(Viewport View, Vector3 Camera, float PixelsPerUnit)
{
    public float ScreenArea => (float)View.Width * View.Height;

    public Vector2 ToWindow(Vector3 world) => new(
        View.X + View.Width * 0.5f + (world.X - Camera.X) * PixelsPerUnit,
        View.Y + View.Height * 0.5f - (world.Y - Camera.Y) * PixelsPerUnit);

    /// <summary>Whether a box of the given half extents about a window point reaches into the viewport.</summary>
    public bool OnScreen(Vector2 centre, Vector2 reach) =>
        centre.X + reach.X >= View.X && centre.X - reach.X <= View.X + View.Width
        && centre.Y + reach.Y >= View.Y && centre.Y - reach.Y <= View.Y + View.Height;

    /// <summary>Whether a box of the given half extents about a window point covers the whole viewport.</summary>
    public bool Covers(Vector2 centre, Vector2 half) =>
        centre.X - half.X <= View.X && centre.X + half.X >= View.X + View.Width
        && centre.Y - half.Y <= View.Y && centre.Y + half.Y >= View.Y + View.Height;
}
