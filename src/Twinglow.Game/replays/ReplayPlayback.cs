namespace Twinglow.Game.Replays;

/// <summary>
/// What it takes to play a replay again: its file checked against this game, the scene its run was played in, the
/// sandbox of its stored values, seed and date, and a player that runs the frames before the run unseen.
/// </summary>
public static class ReplayPlayback
{
    /// <summary>Reads a replay the player named (a link is followed); anything wrong is a <see cref="ReplayException"/> naming it.</summary>
    public static ReplayFile ReadFile(string path)
    {
        if (!SafeFile.TryRead(path, followLinks: true, ReplayStore.MaxFileBytes, out var bytes, out var problem))
            throw new ReplayException($"cannot read the replay {path}: {problem}");
        return ReplayFile.Read(new MemoryStream(bytes), ReplayStore.MaxFileBytes);
    }

    /// <summary>The game's data of a replay recorded by this version of the game; otherwise a <see cref="ReplayException"/>.</summary>
    public static ReplayRun Check(ReplayFile file, string gameVersion)
    {
        if (file.Header.GameVersion != gameVersion)
            throw new ReplayException($"replay was recorded by version {ShownValue.Quote(file.Header.GameVersion)}; this is {gameVersion}, whose runs may differ");
        ModeOf(file.Header);
        return ReplayRun.Read(file.Attachment, file.Frames.Count);
    }

    /// <summary>The mode a replay's header names.</summary>
    public static Mode ModeOf(ReplayHeader header)
    {
        foreach (var mode in Enum.GetValues<Mode>())
            if (ReplayStore.ModeName(mode) == header.Mode) return mode;
        throw new ReplayException($"replay's mode {ShownValue.Quote(header.Mode)} is not one of this game's");
    }

    /// <summary>The scene the replay's run was played in.</summary>
    public static string SceneOf(ReplayHeader header) => ModeRules.For(ModeOf(header)).SceneName;

    /// <summary>The stored values, random numbers and date the run started from, in a store of their own.</summary>
    public static ReplaySandbox Sandbox(ReplayFile file, ReplayRun run) =>
        new(run.Prefs.ToStore(), new SeededRandom(file.Header.Seed), new FixedClock(DateOnly.FromDateTime(run.Date.DateTime)) { Now = run.Date });

    /// <summary>A player of the replay whose first tick runs the frames before its run unseen.</summary>
    public static ReplayPlayer Player(ReplayFile file, ReplayRun run) => new(file) { StartFrame = run.StartFrame };

    /// <summary>
    /// A runtime of its own, on the run's screen and sandbox, booted in the run's scene with the replay playing and
    /// recordings attached to note the outcome reached.
    /// </summary>
    public static (GameRuntime Runtime, RunRecordings Recordings) Runtime(GameContent content, ReplayFile file, ReplayRun run, string gameVersion)
    {
        var sandbox = Sandbox(file, run);
        var services = new GameServices(sandbox.Prefs!, sandbox.Random!, new RecordingDevice(), new SimulatedAdvertisingService(), sandbox.Clock!);
        var runtime = TwinglowGame.Create(services, new ScreenInfo(run.Width, run.Height), content);
        var recordings = RunRecordings.Attach(runtime, gameVersion, store: null, freshSeed: () => file.Header.Seed);
        runtime.Player = Player(file, run);
        runtime.Boot(SceneOf(file.Header));
        return (runtime, recordings);
    }

    /// <summary>
    /// Re-simulates a replay headless as fast as it goes and says how it went, as the one line
    /// <c>mode=… level=… seed=… frames=… score=… coins=… outcome=…</c> of what the re-simulation reached, with 0 when it
    /// reached the recorded outcome and 1 when not.
    /// </summary>
    public static (int ExitCode, string Line) Verify(GameContent content, ReplayFile file, ReplayRun run, string gameVersion)
    {
        var (runtime, recordings) = Runtime(content, file, run, gameVersion);
        var player = runtime.Player!;
        while (!player.Finished) runtime.Tick(GameTime.FixedStep);
        var reached = recordings.Reached;
        var h = file.Header;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"mode={h.Mode} level={h.Level} seed={h.Seed} frames={player.Position} score={reached?.Score.ToString(CultureInfo.InvariantCulture) ?? "-"} coins={reached?.Coins.ToString(CultureInfo.InvariantCulture) ?? "-"} outcome={reached?.Result ?? "not reached"}");
        bool same = reached is not null && !player.Diverged && reached.Result == h.Outcome.Result
            && reached.Score == h.Outcome.Score && reached.Coins == h.Outcome.Coins && reached.Frames == h.Outcome.Frames;
        return (same ? 0 : 1, line);
    }
}
