using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Content.Scenes;
using Twinglow.Game.Editor;

namespace Twinglow.Desktop.Startup;

/// <summary>
/// <c>--level FILE</c>: a faulty file ends the program with the loader's line (exit 2); with <c>--headless
/// --autoplay</c> the bot plays the level once and one line says how it went (exit 0 when finished, 1 when not).
/// Otherwise the level is played as a player's level is (with <c>--scene "Editor Scene"</c>, it opens in the editor).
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

    /// <summary>After the boot (which resets the class-wide state), sets the level up and loads its scene.</summary>
    public static void Open(GameRuntime runtime, string path, string scene)
    {
        var level = LevelFileReader.Read(path);
        if (scene == EditorScene.Name)
        {
            EditorSession.Document = LevelDocument.Open(level);
            EditorSession.FileName = null;
            runtime.LoadScene(EditorScene.Name);
            return;
        }
        PlayerLevelRun.Start(level, null, fromEditor: false);
        runtime.LoadScene(PlayerLevelScene.Name);
    }
}
