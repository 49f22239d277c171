namespace Twinglow.Engine;

/// <summary>A styled text label drawn at its object (centred on it unless aligned otherwise).</summary>
public class TextLabel : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;

    /// <summary>Letter height in world units before the object's scale.</summary>
    public float FontSize { get; set; } = 0.6f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public int SortingOrder { get; set; } = 100;
}
