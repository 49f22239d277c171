namespace Twinglow.Game.Play;

/// <summary>Chapters levels, named within their chapter: "Tutorial 2", then "Level 1" to "Level 5".</summary>
public sealed class LevelController : LevelControllerBase<ChaptersMode>
{
    protected override string Label(int level) => level % 6 != 0 ? "Level " + level % 6 : "Tutorial " + (level / 6 + 1);
}
