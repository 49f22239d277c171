/*
 * Copies the shared palette colour onto one component every physics step; the object's name
 * decides whether that is a text label or a sprite.
 */
namespace Twinglow.Game.Play;

/// <summary>A decoration or text that only wears the palette colour.</summary>
public sealed class Colored : Behaviour
{
    private SpriteRenderer SR { get => Need(field); set; }
    private TextLabel TextComponent { get => Need(field); set; }

    private bool IsLevelCompletedText => GameObject.Name == ObjectNames.LevelCompleted;

    public override void Start()
    {
        // FixedUpdate repeats this name test, so renaming the object after Start would make it use
        // the handle never fetched here.
        if (IsLevelCompletedText) TextComponent = GameObject.Require<TextLabel>();
        else SR = GameObject.Require<SpriteRenderer>();
    }

    public override void FixedUpdate()
    {
        if (IsLevelCompletedText) TextComponent.Color = ColorController.CurrentColor;
        else SR.Color = ColorController.CurrentColor;
    }
}
