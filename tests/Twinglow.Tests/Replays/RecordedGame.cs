using Twinglow.Game.Replays;

namespace Twinglow.Tests.Replays;

/// <summary>
/// A harness game with the runs recorded as the real program records them: it starts in the menu, the recordings
/// attach, then the game scene loads (re-seeded, its stored values copied). Each frame the bulbs' heights and
/// colours, the score and the palette colour are noted, so a replay can be compared with it frame by frame.
/// </summary>
public sealed class RecordedGame
{
    public const string Version = "test";

    private RecordedGame(GameHarness game, RunRecordings recordings)
    {
        Game = game;
        Recordings = recordings;
    }

    public GameHarness Game { get; }
    public RunRecordings Recordings { get; }

    /// <summary>The state noted after each recorded frame, by the frame's index in the recording.</summary>
    public Dictionary<int, ulong> States { get; } = [];

    public static RecordedGame Start(string scene, int seed, Action<MemoryPreferenceStore>? setup = null, ReplayStore? store = null)
    {
        var game = GameHarness.Start(SceneNames.Main, seed, setup: setup);
        var recordings = RunRecordings.Attach(game.Runtime, Version, store, () => seed * 7919 + 13);
        game.Runtime.LoadScene(scene);
        game.StepFrames();
        return new RecordedGame(game, recordings);
    }

    /// <summary>Steps until a run has ended (or the frame limit), <paramref name="drive"/> acting before each frame.</summary>
    public ReplayFile PlayUntilRunEnds(int maxFrames, Action<GameHarness, int>? drive = null)
    {
        var before = Recordings.LastRun;
        for (int i = 0; i < maxFrames && Recordings.LastRun == before; i++)
        {
            drive?.Invoke(Game, i);
            Game.StepFrames();
            if (Game.Runtime.Recorder is { } r) States[r.FrameCount - 1] = Fingerprint();
        }
        return Recordings.LastRun != before ? Recordings.LastRun! : throw new Xunit.Sdk.XunitException($"no run ended within {maxFrames} frames");
    }

    /// <summary>The play state that matters to a run: the bulbs, the palette colour, the score and the run flags.</summary>
    public static ulong Fingerprint()
    {
        ulong h = 14695981039346656037UL;
        void Add(float v) => h = (h ^ BitConverter.SingleToUInt32Bits(v)) * 1099511628211UL;
        foreach (var sr in new[] { BulbColorController.SR1, BulbColorController.SR2, C_BulbColorController.SR1, C_BulbColorController.SR2, A_BulbColorController.SR1, A_BulbColorController.SR2 })
        {
            if (sr is null || !sr.IsAlive) { Add(-1f); continue; }
            Add(sr.GameObject.Transform.Position.Y);
            Add(sr.Color.R);
            Add(sr.Color.G);
        }
        Add(ColorController.CurrentColor.R);
        Add(ColorController.CurrentColor.B);
        Add(A_ScoreController.Score);
        Add(GameController.GameOver || C_GameController.GameOver || A_GameController.GameOver ? 1f : 0f);
        return h;
    }

    /// <summary>Plays the replay in a runtime of its own, noting the same state after every frame from its run's start.</summary>
    public static (int ExitCode, Dictionary<int, ulong> States, RunRecordings Recordings) Replay(ReplayFile file)
    {
        var run = ReplayPlayback.Check(file, Version);
        var (runtime, recordings) = ReplayPlayback.Runtime(GameHarness.Content, file, run, Version);
        var player = runtime.Player!;
        var states = new Dictionary<int, ulong>();
        while (!player.Finished)
        {
            runtime.Tick(0.1f);
            states[player.Position - 1] = Fingerprint();
        }
        var reached = recordings.Reached;
        var o = file.Header.Outcome;
        bool same = reached is not null && (reached.Result, reached.Score, reached.Coins, reached.Frames) == (o.Result, o.Score, o.Coins, o.Frames);
        return (same && !player.Diverged ? 0 : 1, states, recordings);
    }
}
