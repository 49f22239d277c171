using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Desktop;

/// <summary>What a drawn item is; its index points into the runtime's list of that kind.</summary>
internal enum ItemKind : byte { Sprite, Particles, Image, Text }

/// <summary>One thing to draw in a frame, placed in the one order that sprites, particles, images and texts share.</summary>
internal readonly record struct SceneItem(int Order, int Sequence, ItemKind Kind, int Index);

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

/// <summary>The pops of animators, which scale how their object and everything under it is drawn.</summary>
internal static class AnimatorPop
{
    /// <summary>The pop of every animator on the way up to the root.</summary>
    public static float Of(Transform transform)
    {
        float scale = 1f;
        for (var t = transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Animator>() is { } a) scale *= a.Scale;
        return scale;
    }
}
