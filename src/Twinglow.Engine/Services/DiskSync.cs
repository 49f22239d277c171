using System.Runtime.InteropServices;

namespace Twinglow.Engine;

/// <summary>
/// Writes that reach the disk before anything depends on them. A failed flush or sync is an error like a
/// failed write, so the caller never renames a file whose contents may not be there.
/// </summary>
internal static class DiskSync
{
    /// <summary>
    /// Creates <paramref name="path"/>, which must not exist yet (so a link planted there is never written
    /// through), writes the bytes and syncs them to disk. A write that fails removes the file it created.
    /// </summary>
    public static void WriteNewFile(string path, byte[] bytes)
    {
        var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                if (OperatingSystem.IsWindows())
                {
                    stream.Flush(flushToDisk: true);
                    return;
                }
                stream.Flush(flushToDisk: false);
                if (fsync(stream.SafeFileHandle) != 0) throw LastError($"could not sync {path} to disk");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            RemoveQuietly(path);
            // .NET reports a write past the system's file size limit as an argument out of range.
            if (e is ArgumentOutOfRangeException) throw new IOException($"could not write {path}: the file is larger than this system allows", e);
            throw;
        }
    }

    /// <summary>Deletes a file this process made, when it can; the error that made it worthless is the one to report.</summary>
    public static void RemoveQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Makes renames inside <paramref name="directory"/> durable. Windows has no handle on a folder to sync;
    /// its renames are journalled by the file system.
    /// </summary>
    public static void SyncDirectory(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(directory, ReadOnly);
        if (fd < 0) throw LastError($"could not open the folder {directory} to sync it");
        try
        {
            if (fsync(fd) != 0) throw LastError($"could not sync the folder {directory} to disk");
        }
        finally
        {
            close(fd);
        }
    }

    private static IOException LastError(string what)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"{what}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    private const int ReadOnly = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(Microsoft.Win32.SafeHandles.SafeFileHandle fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
