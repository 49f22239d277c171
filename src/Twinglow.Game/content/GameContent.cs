using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Content;

/// <summary>Authored content read at start-up (levels and obstacles from their files, the privacy page's text).</summary>
public sealed class GameContent
{
    private GameContent(string directory, LevelFile[] chapters, LevelFile[] classic, LevelFile[] arcade, PrivacyText privacy)
    {
        Directory = directory;
        Privacy = privacy;
        ChaptersLayouts = chapters;
        ClassicLayouts = classic;
        ArcadeLayouts = arcade;
        ChaptersLevels = CourseTemplates.Levels(chapters, Mode.Chapters, "Level");
        ClassicLevels = CourseTemplates.Levels(classic, Mode.Classic, "Classic Level");
        ArcadeObstacles = CourseTemplates.Obstacles(arcade);
    }

    /// <summary>The content folder beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The content folder's name in the application's folder.</summary>
    public const string FolderName = "content";

    public string Directory { get; }

    /// <summary>The shipped privacy page's text, for the screen that shows it when nothing else can open the page.</summary>
    public PrivacyText Privacy { get; }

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
            LevelLoader.LoadObstacles(levels),
            PrivacyText.Load(directory));
    }
}
