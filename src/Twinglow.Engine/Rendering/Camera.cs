namespace Twinglow.Engine;

/// <summary>An orthographic camera looking along the depth axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Half of the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 8f;

    /// <summary>The colour behind everything the camera sees.</summary>
    public Color Background { get; set; } = new(0.05f, 0.06f, 0.1f, 1f);

    /// <summary>Converts a screen position (pixels from the lower-left corner) to world space.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var (size, cam, halfW, halfH) = View();
        return new Vector3(
            cam.X + (screen.X / size.Width * 2f - 1f) * halfW,
            cam.Y + (screen.Y / size.Height * 2f - 1f) * halfH,
            0f);
    }

    /// <summary>Converts a world position to a screen position (pixels from the lower-left corner).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var (size, cam, halfW, halfH) = View();
        return new Vector2(
            ((world.X - cam.X) / halfW + 1f) * 0.5f * size.Width,
            ((world.Y - cam.Y) / halfH + 1f) * 0.5f * size.Height);
    }

    // The screen, the camera's position and the half extents of its view in world units.
    private (ScreenInfo Size, Vector3 Centre, float HalfW, float HalfH) View()
    {
        var size = Screen;
        float halfH = OrthographicSize;
        return (size, Transform.Position, halfH * size.Width / size.Height, halfH);
    }

    private ScreenInfo Screen => GameObject.Runtime?.Screen ?? throw new InvalidOperationException("Camera is not in a scene");
}
