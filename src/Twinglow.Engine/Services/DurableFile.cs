namespace Twinglow.Engine;

/// <summary>
/// Whole-file writes for the game's own files beside the preferences, made the same way: a temporary file created
/// new (never through a link planted there), synced, renamed over the old one, and the folder synced.
/// </summary>
public static class DurableFile
{
    /// <summary>Replaces (or creates) <paramref name="path"/> with <paramref name="bytes"/>; throws an <see cref="IOException"/> naming what failed.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        string temporary = path + ".tmp";
        var kind = SafeFile.Kind(temporary);
        if (kind == PathKind.File) File.Delete(temporary);
        else if (kind != PathKind.Missing) throw new IOException($"{temporary} is {SafeFile.Describe(kind)}, where a temporary file would go");
        var target = SafeFile.Kind(path);
        if (target is not (PathKind.Missing or PathKind.File or PathKind.Link))
            throw new IOException($"{path} is {SafeFile.Describe(target)}, not a file");
        DiskSync.WriteNewFile(temporary, bytes);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DiskSync.RemoveQuietly(temporary);
            throw;
        }
        DiskSync.SyncDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
    }

    /// <summary>Deletes a regular file at <paramref name="path"/> (a link there is removed, never followed); false when it could not.</summary>
    public static bool Remove(string path)
    {
        var kind = SafeFile.Kind(path);
        if (kind is not (PathKind.File or PathKind.Link)) return kind == PathKind.Missing;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
