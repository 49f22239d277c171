namespace Twinglow.Game.Course;

/// <summary>A chapters moving wall: 5, 5, 6, 6, 7, 7 through the six levels of a chapter.</summary>
public sealed class WallAbility : WallAbilityBase<ChaptersMode>
{
    protected override (float Slide, float Turn) Factors()
    {
        float factor = Level % 6 / 2 + 5;
        return (factor, factor);
    }
}
