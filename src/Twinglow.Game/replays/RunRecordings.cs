using System.Runtime.CompilerServices;

namespace Twinglow.Game.Replays;

/// <summary>
/// What records the runs of one runtime. When a game scene loads it re-seeds the game's random numbers, copies the
/// stored values the runs depend on, aligns the physics steps and starts recording; the run controllers tell it
/// when a run starts (a retry or next level starts another inside the same recording) and ends, and each ended run
/// becomes a replay file (the frames up to its end, its header and <see cref="ReplayRun"/>) handed to the store.
/// While a replay plays it records nothing and notes the outcome the replayed run reaches instead. A runtime
/// without one attached (the tests' harness, the tools) records nothing and draws its random numbers unchanged.
/// </summary>
public sealed class RunRecordings
{
    private static readonly ConditionalWeakTable<GameRuntime, RunRecordings> Attached = new();

    private readonly GameRuntime runtime;
    private readonly string gameVersion;
    private readonly Func<int> freshSeed;
    private ReplayRecorder? recorder;
    private PrefsSnapshot? startPrefs;
    private DateTimeOffset startDate;
    private int seed;
    private int screenWidth;
    private int screenHeight;
    private int runStart;
    private int runLevel;
    private GhostTrack? track;

    private RunRecordings(GameRuntime runtime, string gameVersion, ReplayStore? store, Func<int> freshSeed)
    {
        this.runtime = runtime;
        this.gameVersion = gameVersion;
        this.freshSeed = freshSeed;
        Store = store;
        GhostSource = BestTrack;
        runtime.SceneLoading = SceneLoading;
    }

    /// <summary>Where finished runs are kept; null keeps none (they are still offered to watch).</summary>
    public ReplayStore? Store { get; }

    /// <summary>The replay of the last run that ended, for its end screen's "Watch replay".</summary>
    public ReplayFile? LastRun { get; private set; }

    /// <summary>While a replay plays: the outcome its run reached, once it has.</summary>
    public ReplayOutcome? Reached { get; private set; }

    /// <summary>The ghost the current run races, if any (the daily challenge may set its own).</summary>
    public GhostTrack? Ghost { get; set; }

    /// <summary>
    /// Where the ghost of a run starting in a mode's level comes from, when the "Ghost" setting is on: by default the
    /// track of the best kept run of the level, or in the daily challenge of today's best run.
    /// </summary>
    public Func<Mode, int, GhostTrack?> GhostSource { get; set; }

    /// <summary>
    /// Which modes' runs keep a ghost track and ride a ghost: by default those whose rules say so. The runs' step hook
    /// (<see cref="Step"/>) and a scene's ghost bulbs are what another mode needs besides.
    /// </summary>
    public Func<ModeRules, bool> RidesGhosts { get; set; } = static rules => rules.RidesGhosts;

    /// <summary>Starts recording the runs of <paramref name="runtime"/>; <paramref name="freshSeed"/> gives each game scene's seed.</summary>
    public static RunRecordings Attach(GameRuntime runtime, string gameVersion, ReplayStore? store, Func<int> freshSeed)
    {
        var recordings = new RunRecordings(runtime, gameVersion, store, freshSeed);
        Attached.AddOrUpdate(runtime, recordings);
        return recordings;
    }

    /// <summary>The recordings of a runtime, or null when none are attached.</summary>
    public static RunRecordings? For(GameRuntime runtime) => Attached.TryGetValue(runtime, out var r) ? r : null;

    private void SceneLoading(string scene)
    {
        recorder = null;
        if (runtime.Player is not null)
        {
            Reached = null;
            return;
        }
        runtime.Recorder = null;
        runtime.Sandbox = null;
        if (!IsGameScene(scene)) return;
        seed = freshSeed();
        runtime.Sandbox = new ReplaySandbox(null, new SeededRandom(seed), null) { Stats = runtime.Stats };
        runtime.AlignFixedSteps();
        startPrefs = PrefsSnapshot.Take(runtime.Prefs);
        startDate = runtime.Clock.Now;
        (screenWidth, screenHeight) = (runtime.Screen.Width, runtime.Screen.Height);
        recorder = new ReplayRecorder(1 << 14);
        runtime.Recorder = recorder;
    }

    private static bool IsGameScene(string scene) =>
        scene == SceneNames.Chapters || scene == SceneNames.Classic || scene == SceneNames.Arcade || scene == SceneNames.Daily;

    /// <summary>A run of the mode begins in the frame now running, at the given level.</summary>
    public void RunStarted(ModeRules rules, int level)
    {
        runStart = Math.Max(runtime.Recorder?.FrameCount - 1 ?? 0, 0);
        runLevel = level;
        bool ghosts = RidesGhosts(rules);
        track = ghosts && recorder is not null ? new GhostTrack() : null;
        Ghost = ghosts && runtime.Player is null && SettingRows.Ghost.IsOn(runtime.Prefs) ? GhostSource(rules.Mode, level) : null;
    }

    private GhostTrack? BestTrack(Mode mode, int level)
    {
        var best = mode == Mode.Daily ? Store?.Named(DailyBook.BestReplayOn(runtime.Stats, UtcDay.Today(runtime.Clock))) : Store?.Best(mode, level);
        return best is null ? null : ReplayRun.Read(best.Attachment, best.Frames.Count).Ghost;
    }

    /// <summary>One physics step of the bulbs, for the ghost track of a run that rides ghosts; allocates nothing.</summary>
    public void Step(SpriteRenderer? left, SpriteRenderer? right)
    {
        if (track is null) return;
        byte flags = 0;
        float leftY = 0f, rightY = 0f;
        if (left is not null && left.IsAlive)
        {
            flags |= GhostSample.LeftAlive;
            if (!left.Color.IsWhite) flags |= GhostSample.LeftColoured;
            leftY = left.GameObject.Transform.Position.Y;
        }
        if (right is not null && right.IsAlive)
        {
            flags |= GhostSample.RightAlive;
            if (!right.Color.IsWhite) flags |= GhostSample.RightColoured;
            rightY = right.GameObject.Transform.Position.Y;
        }
        track.Add(new GhostSample(leftY, rightY, flags));
    }

    /// <summary>
    /// The run has ended with its end screen: <paramref name="result"/> (a <see cref="RunResults"/> text), its score
    /// (the arcade score, or a level's progress in percent) and coins. Becomes a replay file, or, in a playback, the
    /// outcome reached. Returns the new replay file, or null when nothing was recorded.
    /// </summary>
    public ReplayFile? RunEnded(ModeRules rules, string result, int score, int coins)
    {
        var ended = track;
        track = null;
        if (runtime.Player is not null)
        {
            Reached = new ReplayOutcome(result, score, coins, runtime.Player.Position);
            return null;
        }
        if (recorder is null || startPrefs is null) return null;
        var header = new ReplayHeader(gameVersion, ReplayStore.ModeName(rules.Mode), runLevel, seed, runtime.Prefs.GetString(PrefKeys.Skin),
            new ReplayOutcome(result, score, coins, 0));
        var run = new ReplayRun(runStart, screenWidth, screenHeight, startDate, startPrefs, Taps(recorder.Frames, runStart), ended);
        var file = recorder.ToFile(header, run.ToBytes());
        LastRun = file;
        Store?.KeepLater(file, run, rules.Mode);
        return file;
    }

    private static int Taps(ReplayFrames frames, int from)
    {
        int taps = 0;
        for (int i = from; i < frames.Count; i++)
        {
            var f = frames[i];
            for (int t = 0; t < f.TouchCount; t++)
                if (frames.GetTouch(i, t).Phase == TouchPhase.Began) taps++;
            for (int a = 0; a < f.ActionCount; a++)
                if (frames.GetAction(i, a) is InputAction.TapLeft or InputAction.TapRight) taps++;
        }
        return taps;
    }
}
