namespace Twinglow.Engine;

/// <summary>
/// Preferences kept in one flat JSON object, prefs.json, in the data folder. Reads come from memory.
/// A save first rewrites prefs.json.bak with the last good contents, then writes a temporary file, syncs it
/// and renames it over prefs.json, then syncs the folder; a kill at any moment leaves a readable prefs.json.
/// A file that cannot be read is set aside as prefs.json.corrupt-&lt;UTC time&gt; and the backup is tried; so is
/// anything at one of the store's names that is not a regular file (a link, a folder, a pipe, a device), and
/// no file is ever opened through a link or created where something already is.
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
    private readonly string kindName;
    private readonly FileMark? mark;
    private readonly Dictionary<string, object> read = new(StringComparer.Ordinal);
    private byte[]? lastGood;
    private bool damagedMainInPlace;
    private int skippedSaves;

    /// <summary>
    /// Opens the store in <paramref name="directory"/>; warnings go to <paramref name="warnings"/>. Another file of
    /// the same kind takes its <paramref name="fileName"/>, the word its messages call it by
    /// (<paramref name="kind"/>) and the <paramref name="mark"/> without which a file there is not one of its own.
    /// </summary>
    public JsonFilePreferenceStore(string directory, TextWriter warnings, string fileName = FileName, string kind = "preferences", FileMark? mark = null)
    {
        this.warnings = warnings;
        kindName = kind;
        this.mark = mark;
        this.directory = Path.GetFullPath(directory);
        FilePath = Path.Combine(this.directory, fileName);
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
        // Written with the first save, so that a store nobody wrote to leaves no file.
        if (mark is not null) Values[mark.Key] = mark.Value;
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
        Write();
    }

    /// <summary>One last try on quitting, whenever the previous failed one was.</summary>
    public void SaveBeforeQuit()
    {
        if (HasUnsavedChanges) Write();
    }

    private void Write()
    {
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
        ClearWay(FilePath, temporary: false);
        ClearWay(BackupPath, temporary: false);
        ClearWay(TempPath, temporary: true);
        ClearWay(BackupTempPath, temporary: true);
        var bytes = PreferenceFile.Write(Values);
        try
        {
            if (lastGood is not null)
            {
                DiskSync.WriteNewFile(BackupTempPath, lastGood);
                File.Move(BackupTempPath, BackupPath, overwrite: true);
            }
            DiskSync.WriteNewFile(TempPath, bytes);
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only regular files are left at these names by now, and this save made them.
            DiskSync.RemoveQuietly(BackupTempPath);
            DiskSync.RemoveQuietly(TempPath);
            throw;
        }
        DiskSync.SyncDirectory(directory);
        lastGood = bytes;
    }

    /// <summary>
    /// Makes room for a save's regular file at <paramref name="path"/>: a link, folder, pipe, device or socket
    /// there is set aside (the link itself, never what it points to), and a temporary file left by an
    /// interrupted save is removed.
    /// </summary>
    private void ClearWay(string path, bool temporary)
    {
        var kind = SafeFile.Kind(path);
        if (kind == PathKind.Missing) return;
        if (kind == PathKind.File)
        {
            if (temporary) File.Delete(path);
            return;
        }
        Warn($"{path} is {SafeFile.Describe(kind)}, not a file; kept it as {SetAside(path)}");
    }

    private void LoadFromDisk()
    {
        var kind = SafeFile.Kind(FilePath);
        if (kind == PathKind.File)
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
            Warn($"{kindName} file {FilePath} could not be read ({error}); {kept}");
        }
        else if (kind != PathKind.Missing)
        {
            // A save tries again to set it aside before it writes.
            Warn($"{FilePath} is {SafeFile.Describe(kind)}, not a file; {TrySetAside(FilePath)}; trying the backup");
        }
        var backupKind = SafeFile.Kind(BackupPath);
        if (backupKind == PathKind.Missing) return;
        string backupError;
        if (backupKind != PathKind.File) backupError = $"it is {SafeFile.Describe(backupKind)}, not a file";
        else if (TryRead(BackupPath, out backupError))
        {
            // The backup becomes the main file at the next save; it stays in place until then.
            HasUnsavedChanges = true;
            return;
        }
        Warn($"backup {kindName} file {BackupPath} could not be read either ({backupError}); {TrySetAside(BackupPath)}; starting with fresh {kindName}");
    }

    private bool TryRead(string path, out string error)
    {
        if (!SafeFile.TryRead(path, followLinks: false, PreferenceFile.MaxBytes, out var bytes, out error)) return false;
        if (!PreferenceFile.TryParse(bytes, read, out int lostKeys, out error)) return false;
        if (mark is not null && !mark.IsOn(read))
        {
            error = $"it is not a {kindName} file: it lacks \"{mark.Key}\": \"{mark.Value}\"";
            return false;
        }
        LoadAll(read);
        lastGood = bytes;
        if (lostKeys > 0) KeepCopyOf(path, bytes, lostKeys);
        return true;
    }

    /// <summary>A file that loads but has keys a save cannot write back: its original bytes are kept beside it.</summary>
    private void KeepCopyOf(string path, byte[] bytes, int lostKeys)
    {
        try
        {
            var copy = AsideName(path);
            DiskSync.WriteNewFile(copy, bytes);
            Warn($"{path} has {lostKeys} key(s) that are not valid text and will not be saved again; the original is kept as {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"{path} has {lostKeys} key(s) that are not valid text; they could not be kept aside ({e.Message})");
        }
    }

    private static string TrySetAside(string path)
    {
        try
        {
            return $"kept it as {SetAside(path)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not set it aside ({e.Message})";
        }
    }

    private static string SetAside(string path)
    {
        var aside = AsideName(path);
        SafeFile.MoveAside(path, aside);
        return aside;
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; SafeFile.Kind(aside) != PathKind.Missing; n++) aside = $"{path}.corrupt-{stamp}-{n}";
        return aside;
    }

    /// <summary>A short reason for the player: the common causes by name, anything else as the system says it.</summary>
    private string Reason(Exception e)
    {
        const int NoSpace = 28, ReadOnlyFileSystem = 30;
        const int DiskFullWindows = unchecked((int)0x80070070), HandleDiskFullWindows = unchecked((int)0x80070027);
        foreach (var path in (string[])[FilePath, BackupPath, TempPath, BackupTempPath])
        {
            var kind = SafeFile.Kind(path);
            if (kind is not (PathKind.Missing or PathKind.File)) return $"{Path.GetFileName(path)} is {SafeFile.Describe(kind)}, not a file";
        }
        if (e.HResult is NoSpace or DiskFullWindows or HandleDiskFullWindows) return "the disk is full";
        if (e.HResult == ReadOnlyFileSystem) return "the data folder is on a read-only disk";
        if (e is UnauthorizedAccessException) return "the data folder is not writable";
        return e.Message;
    }

    private void Warn(string message) => warnings.WriteLine($"Twinglow: warning: {message}");
}
