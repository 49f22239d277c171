namespace Twinglow.Game.Course;

/// <summary>A classic moving wall: faster with every level, turning walls a little slower than sliding ones.</summary>
public sealed class C_WallAbility : WallAbilityBase<ClassicMode>
{
    protected override (float Slide, float Turn) Factors()
    {
        int level = Level;
        return (level / 3 + 5, level / 4 + 5);
    }
}
