using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Replays;

namespace Twinglow.Desktop.Startup;

/// <summary>The two replay options: a replay checked before anything starts, and a replay re-simulated to its outcome.</summary>
internal static class ReplayStart
{
    /// <summary>The folder of the replays inside the data folder.</summary>
    public static string Folder(string dataDirectory) => Path.Combine(dataDirectory, "Replays");

    /// <summary>Reads and checks the replay named on the command line; a problem is a <see cref="StartFailure"/> with exit code 2.</summary>
    public static (ReplayFile File, ReplayRun Run) Load(string path)
    {
        try
        {
            var file = ReplayPlayback.ReadFile(path);
            return (file, ReplayPlayback.Check(file, AppVersion.Text));
        }
        catch (ReplayException e)
        {
            throw new StartFailure(2, $"{ShownValue.Cut(path)}: {e.Message}");
        }
    }

    /// <summary>--verify-replay: the one line of the re-simulation on <paramref name="output"/>, and its exit code.</summary>
    public static int Verify(string path, TextWriter output, TextWriter errors)
    {
        try
        {
            var (file, run) = Load(path);
            var (exitCode, line) = ReplayPlayback.Verify(GameContent.Load(GameContent.DefaultDirectory), file, run, AppVersion.Text);
            output.WriteLine(line);
            return exitCode;
        }
        catch (StartFailure e)
        {
            errors.WriteLine($"Twinglow: {e.Message}");
            return e.ExitCode;
        }
        catch (ContentException e)
        {
            errors.WriteLine($"Twinglow: {e.Message}");
            return 1;
        }
    }
}
