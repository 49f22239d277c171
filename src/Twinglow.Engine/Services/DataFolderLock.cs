using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Twinglow.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is using, so that neither overwrites
/// the other's progress. The lock is a file held open with an exclusive lock; the operating system lets go of
/// it when the process ends in any way, so a copy that was killed never blocks the next start. A lock that
/// cannot be taken is never taken for granted: <see cref="IsHeld"/> is then false and <see cref="Problem"/>
/// says why.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The name of the lock file in the data folder.</summary>
    public const string FileName = "twinglow.lock";

    private readonly IDisposable? held;

    private DataFolderLock(IDisposable? held, bool busy, string problem)
    {
        this.held = held;
        IsBusy = busy;
        Problem = problem;
    }

    /// <summary>True when another running copy holds the folder.</summary>
    public bool IsBusy { get; }

    /// <summary>Why the lock could not be taken, or the empty text when it is held.</summary>
    public string Problem { get; }

    /// <summary>True when this process holds the folder.</summary>
    public bool IsHeld => held is not null;

    /// <summary>
    /// Tries to take the folder. The lock file is never opened through a link, nor when it is a folder, a pipe
    /// or a device. In a read-only folder, where no lock file can be made, the folder itself is locked.
    /// </summary>
    public static DataFolderLock Take(string directory)
    {
        var path = Path.Combine(directory, FileName);
        var kind = SafeFile.Kind(path);
        if (kind is not (PathKind.Missing or PathKind.File))
            return Refused($"{path} is {SafeFile.Describe(kind)}, not a file; remove it");
        return OperatingSystem.IsLinux() ? TakeWithFlock(directory, path) : TakeWithSharing(path);
    }

    private static DataFolderLock TakeWithFlock(string directory, string path)
    {
        int noFollow = SafeFile.NoFollowFlag();
        int fd = open(path, ReadWrite | Create | noFollow | NonBlocking | CloseOnExec, 0b110_100_100);
        int errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        // A lock file that may not be written (or a read-only disk) still takes a lock when opened for reading.
        if (errno is AccessDenied or ReadOnlyDisk)
        {
            fd = open(path, ReadOnly | noFollow | NonBlocking | CloseOnExec, 0);
            errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
            // No lock file, and none can be made: the folder itself is locked instead.
            if (errno == NoEntry)
            {
                fd = open(directory, ReadOnly | CloseOnExec, 0);
                errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
            }
        }
        if (fd < 0) return Refused($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(errno)}");
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var kind = SafeFile.KindOf(handle);
        if (kind is not (PathKind.File or PathKind.Folder))
        {
            handle.Dispose();
            return Refused($"{path} is {SafeFile.Describe(kind)}, not a file; remove it");
        }
        if (flock(fd, Exclusive | DoNotWait) == 0) return new DataFolderLock(handle, false, "");
        errno = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return errno == WouldBlock
            ? new DataFolderLock(null, true, "another copy holds it")
            : Refused($"{path} cannot be locked: {Marshal.GetPInvokeErrorMessage(errno)}");
    }

    // Elsewhere an open without sharing is the lock.
    private static DataFolderLock TakeWithSharing(string path)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, "");
        }
        catch (IOException e) when (File.Exists(path))
        {
            return new DataFolderLock(null, true, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused($"{path} cannot be opened: {e.Message}");
        }
    }

    private static DataFolderLock Refused(string problem) => new(null, false, problem);

    /// <summary>Lets go of the folder.</summary>
    public void Dispose() => held?.Dispose();

    private const int ReadOnly = 0, ReadWrite = 2, Create = 0x40, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int Exclusive = 2, DoNotWait = 4;
    private const int NoEntry = 2, AccessDenied = 13, WouldBlock = 11, ReadOnlyDisk = 30;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);
}
