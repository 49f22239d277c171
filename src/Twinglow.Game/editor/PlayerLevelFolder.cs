using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>
/// The *.json files of the player's levels folder, each read through the same loader as the built-in levels.
/// Whatever is planted there becomes a listed problem, never an exception: links are not followed, only regular
/// files of a bounded size are opened (anything reporting no size, such as a pipe, is not), and the count is
/// capped. A file whose size and time are unchanged is not read again, so a changed one shows at the next listing.
/// </summary>
public sealed class PlayerLevelFolder(string directory)
{
    public const string FolderName = "Levels";
    public const long MaxFileBytes = 256 * 1024;
    public const int MaxFiles = 200;
    private const string Extension = ".json";

    private readonly Dictionary<string, (long Length, DateTime Written, PlayerLevelEntry Entry)> read = new(StringComparer.Ordinal);

    public string Directory { get; } = directory;

    /// <summary>Why the last listing is incomplete (the folder unreadable, too many files), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>Files opened and read so far; unchanged files are not counted again.</summary>
    public int FilesRead { get; private set; }

    /// <summary>The folder's level files, ordered by file name.</summary>
    public IReadOnlyList<PlayerLevelEntry> List()
    {
        Problem = null;
        var found = new List<FileSystemInfo>();
        try
        {
            if (!System.IO.Directory.Exists(Directory)) return [];
            var options = new EnumerationOptions { MatchCasing = MatchCasing.CaseInsensitive, IgnoreInaccessible = true, AttributesToSkip = 0 };
            foreach (var info in new DirectoryInfo(Directory).EnumerateFileSystemInfos("*" + Extension, options))
            {
                if (found.Count == MaxFiles)
                {
                    Problem = $"{FolderName}/: more than {MaxFiles} level files; only {MaxFiles} are listed";
                    break;
                }
                found.Add(info);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"{FolderName}/: cannot be listed ({e.Message})";
        }
        found.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        var entries = new List<PlayerLevelEntry>(found.Count);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var info in found)
        {
            seen.Add(info.Name);
            entries.Add(Entry(info));
        }
        foreach (string gone in read.Keys.Where(k => !seen.Contains(k)).ToArray()) read.Remove(gone);
        return UniqueNames(entries);
    }

    /// <summary>A file name for a level called <paramref name="levelName"/> that no file of the folder has yet.</summary>
    public string FreeFileName(string levelName)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = levelName.Trim().ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (Array.IndexOf(invalid, chars[i]) >= 0 || chars[i] is '\\' or ':' or '*' or '?' or '"' or '<' or '>' or '|') chars[i] = '_';
        string stem = new string(chars).Trim('.', ' ');
        if (stem.Length == 0) stem = "level";
        for (int n = 1; ; n++)
        {
            string name = (n == 1 ? stem : $"{stem} {n}") + Extension;
            if (!File.Exists(Path.Combine(Directory, name)) && !System.IO.Directory.Exists(Path.Combine(Directory, name))) return name;
        }
    }

    private PlayerLevelEntry Entry(FileSystemInfo info)
    {
        string name = info.Name, shown = $"{FolderName}/{name}";
        string stem = Path.GetFileNameWithoutExtension(name);
        try
        {
            if (info is DirectoryInfo) return Refused(name, stem, $"{shown}: is a folder, not a level file");
            if (info.LinkTarget is not null || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                return Refused(name, stem, $"{shown}: is a link; links are not followed");
            var file = (FileInfo)info;
            long length = file.Length;
            DateTime written = file.LastWriteTimeUtc;
            if (read.TryGetValue(name, out var known) && known.Length == length && known.Written == written) return known.Entry;
            var entry = Read(file, name, stem, shown, length);
            read[name] = (length, written, entry);
            return entry;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(name, stem, $"{shown}: cannot be read ({e.Message})");
        }
    }

    private PlayerLevelEntry Read(FileInfo file, string name, string stem, string shown, long length)
    {
        if (length == 0) return Refused(name, stem, $"{shown}: is empty or not a regular file; not read");
        if (length > MaxFileBytes) return Refused(name, stem, $"{shown}: is {length} bytes, at most {MaxFileBytes} are read");
        FilesRead++;
        var bytes = new byte[MaxFileBytes + 1];
        int total = 0;
        using (var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None))
        {
            int n;
            while (total < bytes.Length && (n = stream.Read(bytes, total, bytes.Length - total)) > 0) total += n;
        }
        if (total > MaxFileBytes) return Refused(name, stem, $"{shown}: is over {MaxFileBytes} bytes, at most {MaxFileBytes} are read");
        try
        {
            var level = LevelLoader.Parse(System.Text.Encoding.UTF8.GetString(bytes, 0, total), shown);
            return new PlayerLevelEntry(name, level.Name ?? stem, level, null);
        }
        catch (ContentException e)
        {
            return Refused(name, stem, e.Message);
        }
    }

    private static PlayerLevelEntry Refused(string name, string stem, string problem) => new(name, stem, null, problem);

    /// <summary>Two levels of one name are told apart by a number, in file-name order.</summary>
    private static PlayerLevelEntry[] UniqueNames(List<PlayerLevelEntry> entries)
    {
        var taken = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var result = new PlayerLevelEntry[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            string name = entry.Name;
            for (int n = 2; !taken.Add(name); n++) name = $"{entry.Name} ({n})";
            result[i] = name == entry.Name ? entry : entry with { Name = name };
        }
        return result;
    }
}
