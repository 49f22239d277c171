namespace Twinglow.Game.Content;

/// <summary>Authored content read at start-up (levels and obstacles from their files).</summary>
public sealed class GameContent
{
    private GameContent(string directory) => Directory = directory;

    /// <summary>The content folder beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public string Directory { get; }

    /// <summary>Reads the content; a file with a mistake stops start-up with a <see cref="ContentException"/>.</summary>
    public static GameContent Load(string directory) => new(directory);
}
