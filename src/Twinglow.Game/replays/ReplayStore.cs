namespace Twinglow.Game.Replays;

/// <summary>
/// The replays kept in the data folder's Replays/: the best run of each level and of arcade ("best-…"), the last
/// runs ("last-…", the newest <see cref="LastRuns"/>), the ten best arcade runs ("top-arcade-…", named in the stats
/// file) and today's best daily run (<see cref="DailyBestName"/>), within <see cref="MaxTotalBytes"/> in all, the oldest last
/// runs going first. Every file is written like the preferences; a file that cannot be written or read is named in
/// one line on the log and the game plays on.
/// </summary>
public sealed class ReplayStore(string folder, TextWriter log, long maxTotalBytes = ReplayStore.MaxTotalBytes)
{
    /// <summary>How many of the latest runs are kept.</summary>
    public const int LastRuns = 20;

    /// <summary>The most the folder's replays may take together, unless the store is given another bound.</summary>
    public const long MaxTotalBytes = 20L << 20;

    /// <summary>The largest replay file read back.</summary>
    public const long MaxFileBytes = 8L << 20;

    private const string Extension = ".tgr";
    private const string LastPrefix = "last-";
    private const string BestPrefix = "best-";
    private const string TopArcadePrefix = "top-arcade-";
    private long lastNumber;
    private long lastTopNumber;
    private Task pending = Task.CompletedTask;

    /// <summary>The folder the replays are kept in.</summary>
    public string Folder { get; } = folder;

    /// <summary>The file name of the best run of a mode's level (the level is ignored for arcade).</summary>
    public static string BestName(Mode mode, int level) =>
        mode == Mode.Arcade ? $"{BestPrefix}arcade{Extension}" : $"{BestPrefix}{ModeName(mode)}-{level:00}{Extension}";

    /// <summary>The file of the best daily run of the day the stats file names with it.</summary>
    public const string DailyBestName = "daily-best" + Extension;

    /// <summary>A fresh name for the replay of a run entering the ten best arcade runs; it follows the run as it changes places.</summary>
    public string NewTopArcadeName() => $"{TopArcadePrefix}{NextNumber(TopArcadePrefix, ref lastTopNumber)}{Extension}";

    /// <summary>Whether a name read from the stats file is one this store gives: a plain file name, never a path elsewhere.</summary>
    public static bool IsOwnName(string name) =>
        name == DailyBestName || (name.StartsWith(TopArcadePrefix, StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal)
            && long.TryParse(name.AsSpan(TopArcadePrefix.Length, name.Length - TopArcadePrefix.Length - Extension.Length),
                NumberStyles.None, CultureInfo.InvariantCulture, out _));

    /// <summary>The mode's name as a replay's header holds it.</summary>
    public static string ModeName(Mode mode) => mode.ToString().ToLowerInvariant();

    /// <summary>Keeps a finished run: always as a last run, and as its level's best when it beats the one kept.</summary>
    public void Keep(ReplayFile file, ReplayRun run, Mode mode)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = Bytes(file);
            SafeFile.Write(Path.Combine(Folder, NextLastName()), bytes, replaceLink: true);
            string best = BestName(mode, file.Header.Level);
            if (Beats(file, run, Load(best))) SafeFile.Write(Path.Combine(Folder, best), bytes, replaceLink: true);
            Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteLine($"Twinglow: could not keep the replay in {Folder}: {e.Message}");
        }
    }

    /// <summary>
    /// <see cref="Keep"/> on a worker, after the runs handed over before: compressing and syncing take longer than
    /// a frame, and the end screen should not wait for them.
    /// </summary>
    public void KeepLater(ReplayFile file, ReplayRun run, Mode mode) =>
        pending = pending.ContinueWith(_ => Keep(file, run, mode), TaskScheduler.Default);

    /// <summary>
    /// Keeps a run under a name of its own, apart from the last runs' rotation, on the worker of <see cref="KeepLater"/>;
    /// then removes the top arcade runs' files that <paramref name="topNames"/> (what the stats file names) no longer holds.
    /// </summary>
    public void KeepAsLater(ReplayFile file, string name, string[] topNames) =>
        pending = pending.ContinueWith(_ => KeepAs(file, name, topNames), TaskScheduler.Default);

    private void KeepAs(ReplayFile file, string name, string[] topNames)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            SafeFile.Write(Path.Combine(Folder, name), Bytes(file), replaceLink: true);
            foreach (var path in Directory.EnumerateFiles(Folder, TopArcadePrefix + "*" + Extension))
                if (Array.IndexOf(topNames, Path.GetFileName(path)) < 0) SafeFile.Remove(path);
            Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteLine($"Twinglow: could not keep the replay {name} in {Folder}: {e.Message}");
        }
    }

    /// <summary>A replay kept under a name of its own (once the runs being written are in), or null when the name is not one of the store's or the file cannot be read.</summary>
    public ReplayFile? Named(string name)
    {
        if (!IsOwnName(name)) return null;
        Flush();
        return Load(name);
    }

    /// <summary>Whether a file is kept under a name of the store's own (once the runs being written are in); its content is read only when it plays.</summary>
    public bool Has(string name)
    {
        if (!IsOwnName(name)) return false;
        Flush();
        return SafeFile.Kind(Path.Combine(Folder, name)) == PathKind.File;
    }

    /// <summary>Waits until every run handed to <see cref="KeepLater"/> is written (or its failure logged).</summary>
    public void Flush() => pending.Wait();

    /// <summary>The best run kept for a mode's level (once the runs being written are in), or null when there is none or it cannot be read.</summary>
    public ReplayFile? Best(Mode mode, int level)
    {
        Flush();
        return Load(BestName(mode, level));
    }

    /// <summary>The replay file of the given name in the folder, or null (with one line on the log when it is damaged).</summary>
    public ReplayFile? Load(string name)
    {
        string path = Path.Combine(Folder, name);
        if (SafeFile.Kind(path) == PathKind.Missing) return null;
        if (!SafeFile.TryRead(path, followLinks: false, MaxFileBytes, out var bytes, out var problem))
        {
            log.WriteLine($"Twinglow: the replay {path} was passed over: {problem}");
            return null;
        }
        try
        {
            var file = ReplayFile.Read(new MemoryStream(bytes), MaxFileBytes);
            ReplayPlayback.ModeOf(file.Header);
            ReplayRun.Read(file.Attachment, file.Frames.Count);
            return file;
        }
        catch (ReplayException e)
        {
            log.WriteLine($"Twinglow: the replay {path} was passed over: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether a run beats the best kept: a higher score (the arcade score, a level's progress), then fewer taps.</summary>
    public static bool Beats(ReplayFile file, ReplayRun run, ReplayFile? kept)
    {
        if (kept is null) return true;
        int score = file.Header.Outcome.Score, keptScore = kept.Header.Outcome.Score;
        if (score != keptScore) return score > keptScore;
        return run.Taps < ReplayRun.Read(kept.Attachment, kept.Frames.Count).Taps;
    }

    /// <summary>The names of the kept last runs, oldest first.</summary>
    public string[] LastRunNames()
    {
        if (SafeFile.Kind(Folder) != PathKind.Folder) return [];
        var names = new List<string>();
        foreach (var path in Directory.EnumerateFiles(Folder, LastPrefix + "*" + Extension))
            names.Add(Path.GetFileName(path));
        names.Sort(StringComparer.Ordinal);
        return [.. names];
    }

    private string NextLastName() => $"{LastPrefix}{NextNumber(LastPrefix, ref lastNumber)}{Extension}";

    // The last runs are named on the worker, the top runs in the frame: each kind keeps its own count.
    private string NextNumber(string prefix, ref long last)
    {
        // Numbered by the clock so that names sort by age across launches; a clash moves to the next number.
        long number = Math.Max(DateTime.UtcNow.Ticks, last + 1);
        while (SafeFile.Kind(Path.Combine(Folder, $"{prefix}{number:D19}{Extension}")) != PathKind.Missing) number++;
        last = number;
        return number.ToString("D19", CultureInfo.InvariantCulture);
    }

    private void Trim()
    {
        var last = LastRunNames();
        int drop = Math.Max(0, last.Length - LastRuns);
        long total = 0;
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + Extension))
            if (SafeFile.Kind(path) == PathKind.File) total += new FileInfo(path).Length;
        for (int i = 0; i < last.Length && (i < drop || total > maxTotalBytes); i++)
        {
            string path = Path.Combine(Folder, last[i]);
            long size = SafeFile.Kind(path) == PathKind.File ? new FileInfo(path).Length : 0;
            if (SafeFile.Remove(path)) total -= size;
        }
    }

    private static byte[] Bytes(ReplayFile file)
    {
        var stream = new MemoryStream();
        file.Write(stream);
        return stream.ToArray();
    }
}
