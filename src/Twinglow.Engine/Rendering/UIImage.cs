namespace Twinglow.Engine;

/// <summary>A UI graphic: a named sprite with a colour; it wins pointer presses over world sprites.</summary>
public sealed class UIImage : Component
{
    /// <summary>Name of the sprite the host draws.</summary>
    public string Sprite { get; set; } = "panel";
    /// <summary>Tint.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Size in world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Draw order; higher draws on top and, among UI graphics, wins pointer presses.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Fraction of the width drawn from the left edge (slider fills).</summary>
    public float FillAmount { get; set; } = 1f;
}
