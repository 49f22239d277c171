namespace Twinglow.Engine;

/// <summary>The size of the game's portrait viewport in pixels.</summary>
public sealed class ScreenInfo
{
    /// <summary>A viewport of the given size in pixels; both must be positive.</summary>
    public ScreenInfo(int width, int height) => Resize(width, height);

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Width ÷ height × 100 rounded half-to-even, ÷ 100.</summary>
    public float AspectValue => Mathf.AspectValue(Width, Height);

    /// <summary>
    /// The size the next scene is built for, where it differs from the current one: a host whose window changed
    /// shape keeps showing the loaded scene in a shape its layout suits, and hands the new shape to the next.
    /// </summary>
    public (int Width, int Height)? ForNextScene { get; set; }

    /// <summary>The aspect value the loaded scene was built for.</summary>
    public float SceneAspectValue { get; private set; }

    /// <summary>Called as a scene is built: takes the size meant for it.</summary>
    internal void BeginScene()
    {
        if (ForNextScene is { } next) Resize(next.Width, next.Height);
        ForNextScene = null;
        SceneAspectValue = AspectValue;
    }

    /// <summary>Sets a new size in pixels; both must be positive.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Screen sizes must be positive");
        Width = width;
        Height = height;
    }
}
