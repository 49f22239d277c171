namespace Twinglow.Engine;

/// <summary>A styled text label drawn at its object (centred on it unless aligned otherwise).</summary>
public class TextLabel : Component
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";
    /// <summary>Text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Letter height in world units before the object's scale.</summary>
    public float FontSize { get; set; } = 0.6f;

    /// <summary>How the text sits on its object.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>Draw order; higher draws on top and, like a UI image's, wins pointer presses.</summary>
    public int SortingOrder { get; set; } = 100;
}
