namespace Twinglow.Engine;

/// <summary>Draws a named sprite at its object, tinted, in sorting order.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>Name of the sprite the host draws (it generates the artwork).</summary>
    public string Sprite { get; set; } = "";
    /// <summary>Tint.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Draw order; higher draws on top and, among world sprites, wins pointer presses.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// Marks a sprite whose colour tells it apart from white; while the player asks for it, the host draws a
    /// pattern over such a sprite whenever its colour is not white, so the difference shows in shape as well.
    /// </summary>
    public bool Patterned { get; set; }

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
}
