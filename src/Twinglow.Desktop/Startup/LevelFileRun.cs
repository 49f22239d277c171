using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Content.Scenes;
using Twinglow.Game.Editor;

namespace Twinglow.Desktop.Startup;

/// <summary>
/// <c>--level FILE</c>: a faulty file ends the program with the loader's line (exit 2); with <c>--headless
/// --autoplay</c> the bot plays the level once and one line says how it went (exit 0 when finished, 1 when not).
/// In a window the level opens in the editor, from where it is checked.
/// </summary>
public static class LevelFileRun
{
    /// <summary>The exit code when the run ends here; null when the game goes on to open its window.</summary>
    public static int? Play(string path, HostOptions options)
    {
        Game.Content.Levels.LevelFile level;
        try
        {
            level = LevelFileReader.Read(path);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"Twinglow: {e.Message}");
            return 2;
        }
        if (!(options.Headless && options.Autoplay)) return null;
        var result = new BotLevelCheck(GameContent.DefaultDirectory).Run(level, options.Seed ?? BotLevelCheck.Seeds[0]);
        Console.WriteLine($"level={path} outcome={(result.IsPlayable ? "completed" : "failed")} frames={result.Frames}");
        return result.IsPlayable ? 0 : 1;
    }

    /// <summary>Puts the level in the editor the runtime has just booted into.</summary>
    public static void OpenInEditor(GameRuntime runtime, string path)
    {
        EditorSession.Document = LevelDocument.Open(LevelFileReader.Read(path));
        EditorSession.FileName = null;
        runtime.LoadScene(EditorScene.Name);
    }
}
