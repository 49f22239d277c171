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

    /// <summary>Sets a new size in pixels; both must be positive.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Screen sizes must be positive");
        Width = width;
        Height = height;
    }
}
