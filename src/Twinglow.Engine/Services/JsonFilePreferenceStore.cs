namespace Twinglow.Engine;

/// <summary>
/// Preferences kept in one flat JSON object, prefs.json, in the data folder. Reads come from memory.
/// A save first rewrites prefs.json.bak with the last good contents, then writes a temporary file, syncs it
/// and renames it over prefs.json, then syncs the folder; a kill at any moment leaves a readable prefs.json.
/// A file that cannot be read is set aside as prefs.json.corrupt-&lt;UTC time&gt; and the backup is tried.
/// Nothing here throws: the game starts with whatever could be read, and a save that fails is retried,
/// with <see cref="SaveProblem"/> saying why until it works again.
/// </summary>
public sealed class JsonFilePreferenceStore : PreferenceValues, IPreferenceStore
{
    /// <summary>The name of the preferences file in the data folder.</summary>
    public const string FileName = "prefs.json";

    // After a failure, retry about once a second of frames rather than on every frame.
    private const int RetryEvery = 60;

    private readonly TextWriter warnings;
    private readonly string directory;
    private readonly Dictionary<string, object> read = new(StringComparer.Ordinal);
    private byte[]? lastGood;
    private bool damagedMainInPlace;
    private int skippedSaves;

    /// <summary>Opens the store in <paramref name="directory"/>; warnings go to <paramref name="warnings"/>.</summary>
    public JsonFilePreferenceStore(string directory, TextWriter warnings)
    {
        this.warnings = warnings;
        this.directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(this.directory, FileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        BackupTempPath = BackupPath + ".tmp";
        try
        {
            Directory.CreateDirectory(this.directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"cannot create the data folder {this.directory}: {e.Message}");
        }
        LoadFromDisk();
    }

    /// <summary>The preferences file.</summary>
    public string FilePath { get; }

    /// <summary>The previous good preferences file.</summary>
    public string BackupPath { get; }

    /// <summary>The file a save writes before renaming it over <see cref="FilePath"/>.</summary>
    public string TempPath { get; }

    /// <summary>The file a save writes before renaming it over <see cref="BackupPath"/>.</summary>
    public string BackupTempPath { get; }

    /// <summary>Why progress cannot be saved at the moment, in a few words; null while saving works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Writes the values to disk if anything changed; a failure is reported once and retried.</summary>
    public void Save()
    {
        if (!HasUnsavedChanges) return;
        if (SaveProblem is not null && ++skippedSaves % RetryEvery != 0) return;
        try
        {
            WriteDurably();
            HasUnsavedChanges = false;
            if (SaveProblem is not null) warnings.WriteLine($"Twinglow: progress is being saved again to {FilePath}");
            SaveProblem = null;
            skippedSaves = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = Reason(e);
            if (SaveProblem is null) warnings.WriteLine($"Twinglow: warning: progress cannot be saved to {FilePath}: {reason}; will keep trying");
            SaveProblem = reason;
        }
    }

    private void WriteDurably()
    {
        if (damagedMainInPlace)
        {
            SetAside(FilePath);
            damagedMainInPlace = false;
        }
        if (Directory.Exists(FilePath)) throw new IOException($"{FileName} is a folder, not a file");
        var bytes = PreferenceFile.Write(Values);
        if (lastGood is not null)
        {
            DiskSync.WriteFile(BackupTempPath, lastGood);
            File.Move(BackupTempPath, BackupPath, overwrite: true);
        }
        DiskSync.WriteFile(TempPath, bytes);
        File.Move(TempPath, FilePath, overwrite: true);
        DiskSync.SyncDirectory(directory);
        lastGood = bytes;
    }

    private void LoadFromDisk()
    {
        if (Directory.Exists(FilePath))
        {
            Warn($"{FilePath} is a folder, not a file; trying the backup");
        }
        else if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var error)) return;
            string kept;
            try
            {
                kept = $"kept it as {SetAside(FilePath)}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left where it is, and never overwritten: a save first has to move it aside.
                damagedMainInPlace = true;
                kept = $"could not set it aside ({e.Message}), so it stays as it is and will not be overwritten";
            }
            Warn($"preferences file {FilePath} could not be read ({error}); {kept}");
        }
        if (!File.Exists(BackupPath)) return;
        if (TryRead(BackupPath, out var backupError))
        {
            // The backup becomes the main file at the next save; it stays in place until then.
            HasUnsavedChanges = true;
            return;
        }
        string backupKept;
        try
        {
            backupKept = $"kept it as {SetAside(BackupPath)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            backupKept = $"could not set it aside ({e.Message})";
        }
        Warn($"backup preferences file {BackupPath} could not be read either ({backupError}); {backupKept}; starting with fresh preferences");
    }

    private bool TryRead(string path, out string error)
    {
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > PreferenceFile.MaxBytes)
            {
                error = $"it is larger than {PreferenceFile.MaxBytes / (1024 * 1024)} MB";
                return false;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        if (!PreferenceFile.TryParse(bytes, read, out int lostKeys, out error)) return false;
        LoadAll(read);
        lastGood = bytes;
        if (lostKeys > 0) KeepCopyOf(path, lostKeys);
        return true;
    }

    /// <summary>A file that loads but has keys a save cannot write back: its original bytes are kept beside it.</summary>
    private void KeepCopyOf(string path, int lostKeys)
    {
        try
        {
            var copy = AsideName(path);
            File.Copy(path, copy);
            Warn($"{path} has {lostKeys} key(s) that are not valid text and will not be saved again; the original is kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"{path} has {lostKeys} key(s) that are not valid text; they could not be kept aside ({e.Message})");
        }
    }

    private static string SetAside(string path)
    {
        var aside = AsideName(path);
        File.Move(path, aside);
        return aside;
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        return aside;
    }

    /// <summary>A short reason for the player: the common causes by name, anything else as the system says it.</summary>
    private string Reason(Exception e)
    {
        const int NoSpace = 28, ReadOnlyFileSystem = 30;
        const int DiskFullWindows = unchecked((int)0x80070070), HandleDiskFullWindows = unchecked((int)0x80070027);
        if (Directory.Exists(FilePath)) return $"{FileName} is a folder, not a file";
        if (e.HResult is NoSpace or DiskFullWindows or HandleDiskFullWindows) return "the disk is full";
        if (e.HResult == ReadOnlyFileSystem) return "the data folder is on a read-only disk";
        if (e is UnauthorizedAccessException) return "the data folder is not writable";
        return e.Message;
    }

    private void Warn(string message) => warnings.WriteLine($"Twinglow: warning: {message}");
}
