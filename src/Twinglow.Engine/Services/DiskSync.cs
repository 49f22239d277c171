using System.Runtime.InteropServices;

namespace Twinglow.Engine;

/// <summary>
/// Writes that reach the disk before anything depends on them. A failed flush or sync is an error like a
/// failed write, so the caller never renames a file whose contents may not be there.
/// </summary>
internal static class DiskSync
{
    /// <summary>Creates or truncates <paramref name="path"/>, writes the bytes and syncs them to disk.</summary>
    public static void WriteFile(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        if (OperatingSystem.IsWindows())
        {
            stream.Flush(flushToDisk: true);
            return;
        }
        stream.Flush(flushToDisk: false);
        if (fsync(stream.SafeFileHandle) != 0) throw LastError($"could not sync {path} to disk");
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
