using System.Numerics;

namespace Twinglow.Engine;

/// <summary>A UI graphic: a named sprite with a colour; images draw above world sprites.</summary>
public sealed class UIImage : Component
{
    public string Sprite { get; set; } = "panel";
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;
    public int SortingOrder { get; set; }

    /// <summary>Fraction of the width drawn from the left edge (slider fills).</summary>
    public float FillAmount { get; set; } = 1f;
}
