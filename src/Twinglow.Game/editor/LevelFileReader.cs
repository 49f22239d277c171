using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>Reads one level file named on a command line: only a regular file of bounded size, then the loader's checks.</summary>
public static class LevelFileReader
{
    /// <summary>The level in <paramref name="path"/>; a <see cref="ContentException"/> with one line naming the file otherwise.</summary>
    public static LevelFile Read(string path)
    {
        if (!SafeFile.TryRead(path, followLinks: true, PlayerLevelFolder.MaxFileBytes, out var bytes, out string problem))
            throw new ContentException($"{path}: {problem}");
        return LevelLoader.Parse(System.Text.Encoding.UTF8.GetString(bytes), path);
    }
}
