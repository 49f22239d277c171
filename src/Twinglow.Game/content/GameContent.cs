using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Content;

/// <summary>Authored content read at start-up (levels and obstacles from their files).</summary>
public sealed class GameContent
{
    private GameContent(string directory, LevelFile[] chapters, LevelFile[] classic, LevelFile[] arcade)
    {
        Directory = directory;
        ChaptersLayouts = chapters;
        ClassicLayouts = classic;
        ArcadeLayouts = arcade;
        ChaptersLevels = CourseTemplates.Levels(chapters, Mode.Chapters, "Level");
        ClassicLevels = CourseTemplates.Levels(classic, Mode.Classic, "Classic Level");
        ArcadeObstacles = CourseTemplates.Obstacles(arcade);
    }

    /// <summary>The content folder beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public string Directory { get; }

    /// <summary>
    /// The chapters levels, tagged "Level", indexed by level number; one per level file, so its length is the
    /// mode's level count.
    /// </summary>
    public Template[] ChaptersLevels { get; }
    /// <summary>The classic levels, tagged "Level", indexed by level number; its length is the mode's level count.</summary>
    public Template[] ClassicLevels { get; }
    /// <summary>The arcade obstacle pool, tagged "Obstacle", ordered from easy to hard.</summary>
    public Template[] ArcadeObstacles { get; }

    /// <summary>The layouts the templates were built from, for anything that plans a way through them.</summary>
    public IReadOnlyList<LevelFile> ChaptersLayouts { get; }
    public IReadOnlyList<LevelFile> ClassicLayouts { get; }
    public IReadOnlyList<LevelFile> ArcadeLayouts { get; }

    /// <summary>Reads the content; a file with a mistake stops start-up with a <see cref="ContentException"/>.</summary>
    public static GameContent Load(string directory)
    {
        string levels = Path.Combine(directory, "levels");
        return new GameContent(directory,
            LevelLoader.LoadLevels(levels, LevelLoader.ChaptersFolder),
            LevelLoader.LoadLevels(levels, LevelLoader.ClassicFolder),
            LevelLoader.LoadObstacles(levels));
    }
}
