namespace Twinglow.Game.Course;

/// <summary>An arcade moving wall: faster as the bulbs speed up.</summary>
public sealed class A_WallAbility : WallAbilityBase<ArcadeMode>
{
    protected override (float Slide, float Turn) Factors()
    {
        float factor = A_Bulb.MovementSpeed / 3f + 5f;
        return (factor, factor);
    }
}
