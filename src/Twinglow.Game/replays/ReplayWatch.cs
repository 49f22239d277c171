namespace Twinglow.Game.Replays;

/// <summary>
/// Plays a replay in the running game: the runtime switches to the replay's sandbox and boots its scene at the end
/// of the frame, and Back returns to the main menu with the player's own values, as they were.
/// </summary>
public static class ReplayWatch
{
    /// <summary>The last run that ended, when there is one.</summary>
    public static void LastRun(GameRuntime runtime)
    {
        if (RunRecordings.For(runtime)?.LastRun is { } file) Play(runtime, file);
    }

    /// <summary>The best arcade run kept, when there is one.</summary>
    public static bool ArcadeBest(GameRuntime runtime)
    {
        if (RunRecordings.For(runtime)?.Store?.Best(Mode.Arcade, 0) is not { } file) return false;
        Play(runtime, file);
        return true;
    }

    /// <summary>The kept replay of the arcade run at a place of the ten best (0 is the best), when it is there and reads.</summary>
    public static bool TopRun(GameRuntime runtime, int place)
    {
        if (RunRecordings.For(runtime)?.Store?.Named(TopRuns.At(runtime.Stats, place).Replay) is not { } file) return false;
        Play(runtime, file);
        return true;
    }

    /// <summary>Plays a file this game recorded or its store has checked.</summary>
    public static void Play(GameRuntime runtime, ReplayFile file)
    {
        var run = ReplayRun.Read(file.Attachment, file.Frames.Count);
        var player = ReplayPlayback.Player(file, run);
        player.Controls = new PlaybackControls(runtime, () => runtime.StopReplay(SceneNames.Main), quitWhenFinished: false);
        runtime.PlayReplay(player, ReplayPlayback.Sandbox(file, run), ReplayPlayback.SceneOf(file.Header));
    }
}
