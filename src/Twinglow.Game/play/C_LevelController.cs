namespace Twinglow.Game.Play;

/// <summary>Classic levels: "Tutorial", then "Level 1" onwards.</summary>
public sealed class C_LevelController : LevelControllerBase<ClassicMode>
{
    protected override string Label(int level) => level == 0 ? "Tutorial" : "Level " + level;
}
