namespace Twinglow.Tests.Harness;

/// <summary>
/// Records a harness run frame by frame with the state fingerprint of every frame, and plays a replay back in a
/// fresh harness the same way, so a test can compare the two runs frame for frame.
/// </summary>
public static class ReplayRuns
{
    public static readonly ReplayHeader Header = new("test", "mode", 0, 1, "Default", new ReplayOutcome("", 0, 0, 0));

    /// <summary>
    /// Runs <paramref name="frames"/> frames while recording. <paramref name="drive"/> acts before each frame (as the
    /// bot does), <paramref name="elapsed"/> gives each frame's time step (1/60 s when null).
    /// </summary>
    public static (ReplayFile File, List<ulong> Prints) Record(GameHarness game, int frames,
        Action<GameHarness, int>? drive = null, Func<int, float>? elapsed = null)
    {
        var recorder = new ReplayRecorder(frames);
        var prints = new List<ulong>(frames);
        game.Runtime.Recorder = recorder;
        for (int i = 0; i < frames; i++)
        {
            float dt = elapsed?.Invoke(i) ?? GameHarness.FrameTime;
            drive?.Invoke(game, i);
            game.Bot?.BeforeFrame(dt);
            game.Runtime.Tick(dt);
            prints.Add(StateFingerprint.Of(game.Runtime));
        }
        game.Runtime.Recorder = null;
        return (recorder.ToFile(Header), prints);
    }

    /// <summary>
    /// Plays the replay to its end, ticking with a time step it must ignore; the fingerprint of every frame.
    /// <paramref name="host"/> acts before each frame as a host feeding input would.
    /// </summary>
    public static List<ulong> Play(GameHarness game, ReplayFile file, Action<GameHarness, int>? host = null)
    {
        var player = new ReplayPlayer(file);
        var prints = new List<ulong>(file.Frames.Count);
        game.Runtime.Player = player;
        while (!player.Finished)
        {
            host?.Invoke(game, player.Position);
            game.Runtime.Tick(0.1f);
            prints.Add(StateFingerprint.Of(game.Runtime));
        }
        Assert.False(player.Diverged, "the replayed run asked the adverts something the recording does not hold");
        return prints;
    }

    /// <summary>The file written out and read back in.</summary>
    public static ReplayFile ThroughBytes(ReplayFile file) => ReplayFile.Read(new MemoryStream(Bytes(file)), 1 << 20);

    public static byte[] Bytes(ReplayFile file)
    {
        var stream = new MemoryStream();
        file.Write(stream);
        return stream.ToArray();
    }

    /// <summary>The first frame at which two runs differ, or -1.</summary>
    public static int FirstDifference(List<ulong> recorded, List<ulong> replayed)
    {
        for (int i = 0; i < Math.Min(recorded.Count, replayed.Count); i++)
            if (recorded[i] != replayed[i]) return i;
        return recorded.Count == replayed.Count ? -1 : Math.Min(recorded.Count, replayed.Count);
    }
}
