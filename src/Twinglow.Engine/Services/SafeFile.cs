using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Twinglow.Engine;

/// <summary>
/// File access that nothing planted in a folder can bend: a read opens only a regular file and never waits (a
/// named pipe, a device or a socket is refused at once), a path is judged without following a link, and a
/// rename never replaces what is already there.
/// </summary>
public static class SafeFile
{
    /// <summary>What <paramref name="path"/> names, without following a link.</summary>
    public static PathKind Kind(string path)
    {
        if (!OperatingSystem.IsLinux()) return PortableKind(path);
        var status = new byte[StatusSize];
        if (statx(CurrentFolder, path, NoFollow, TypeAndSize, status) != 0) return PathKind.Missing;
        return KindOf(status);
    }

    /// <summary>The kind in words, as a message would put it: "a folder", "a symbolic link"...</summary>
    public static string Describe(PathKind kind) => kind switch
    {
        PathKind.Missing => "missing",
        PathKind.File => "a file",
        PathKind.Folder => "a folder",
        PathKind.Link => "a symbolic link",
        PathKind.Pipe => "a named pipe",
        PathKind.Device => "a device",
        _ => "a socket",
    };

    /// <summary>
    /// Reads the whole of <paramref name="path"/> if it is a regular file of at most <paramref name="maxBytes"/>;
    /// otherwise says why not in a few words. A link is followed only when <paramref name="followLinks"/> is set.
    /// </summary>
    public static bool TryRead(string path, bool followLinks, long maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        if (!OperatingSystem.IsLinux()) return TryReadPortable(path, maxBytes, ref bytes, out problem);
        int fd = open(path, ReadOnly | NonBlocking | CloseOnExec | (followLinks ? 0 : NoFollowFlag()), 0);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            problem = errno switch
            {
                NoEntry => "the file is missing",
                LinkLoop when !followLinks => "it is a symbolic link, not a file",
                NoDeviceOrAddress => "it is a socket, not a file",
                _ => $"it cannot be read ({Marshal.GetPInvokeErrorMessage(errno)})",
            };
            return false;
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        var status = new byte[StatusSize];
        if (statx(fd, "", EmptyPath, TypeAndSize, status) != 0)
        {
            problem = $"it cannot be read ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})";
            return false;
        }
        var kind = KindOf(status);
        if (kind != PathKind.File)
        {
            problem = $"it is {Describe(kind)}, not a file";
            return false;
        }
        long length = BitConverter.ToInt64(status, SizeOffset);
        if (length > maxBytes)
        {
            problem = TooLarge(maxBytes);
            return false;
        }
        try
        {
            bytes = ReadAll(handle, length);
        }
        catch (IOException e)
        {
            problem = $"it cannot be read ({e.Message})";
            return false;
        }
        problem = "";
        return true;
    }

    /// <summary>
    /// Puts <paramref name="bytes"/> at <paramref name="path"/> as the preference file is saved: a new temporary
    /// file beside it, synced, renamed over the old one, the folder synced. Anything but a regular file at either
    /// name is refused rather than written through or replaced; a link at <paramref name="path"/> is replaced
    /// itself (never followed) when <paramref name="replaceLink"/> is set, else refused. Throws an
    /// <see cref="IOException"/> naming what failed.
    /// </summary>
    public static void Write(string path, byte[] bytes, bool replaceLink = false)
    {
        string temporary = path + ".tmp";
        var kind = Kind(path);
        if (kind is not (PathKind.Missing or PathKind.File) && !(replaceLink && kind == PathKind.Link))
            throw new IOException($"{path} is {Describe(kind)}, not a file; it is left as it is");
        var leftOver = Kind(temporary);
        if (leftOver == PathKind.File) DiskSync.RemoveQuietly(temporary);
        else if (leftOver != PathKind.Missing) throw new IOException($"{temporary} is {Describe(leftOver)}; it is left as it is");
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
        var kind = Kind(path);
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

    /// <summary>
    /// Renames <paramref name="from"/> (the link itself, never what it points to) to <paramref name="to"/>,
    /// failing rather than replacing anything already at <paramref name="to"/>.
    /// </summary>
    public static void MoveAside(string from, string to)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (Directory.Exists(from)) Directory.Move(from, to);
            else File.Move(from, to);
            return;
        }
        if (renameat2(CurrentFolder, from, CurrentFolder, to, NoReplace) == 0) return;
        int errno = Marshal.GetLastPInvokeError();
        // File systems without the no-replace flag: the caller has picked a free name, so a plain rename is safe.
        if (errno == InvalidArgument && Kind(to) == PathKind.Missing)
        {
            if (rename(from, to) == 0) return;
            errno = Marshal.GetLastPInvokeError();
        }
        throw new IOException($"could not rename {from}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    /// <summary>The flag that makes an open refuse a symbolic link; its value differs between processors.</summary>
    internal static int NoFollowFlag() =>
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>The kind of what an open descriptor refers to.</summary>
    internal static PathKind KindOf(SafeFileHandle handle)
    {
        var status = new byte[StatusSize];
        return statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeAndSize, status) == 0 ? KindOf(status) : PathKind.Missing;
    }

    private static byte[] ReadAll(SafeFileHandle handle, long length)
    {
        var bytes = new byte[length];
        int done = 0;
        while (done < bytes.Length)
        {
            int n = RandomAccess.Read(handle, bytes.AsSpan(done), done);
            // The file shrank while it was read: what was there is all there is.
            if (n == 0) return bytes[..done];
            done += n;
        }
        return bytes;
    }

    private static string TooLarge(long maxBytes) =>
        maxBytes >= 1024 * 1024 ? $"it is larger than {maxBytes / (1024 * 1024)} MB" : $"it is larger than {maxBytes / 1024} KB";

    private static PathKind KindOf(byte[] status) => (BitConverter.ToUInt16(status, ModeOffset) & TypeMask) switch
    {
        0x8000 => PathKind.File,
        0x4000 => PathKind.Folder,
        0xA000 => PathKind.Link,
        0x1000 => PathKind.Pipe,
        0xC000 => PathKind.Socket,
        _ => PathKind.Device,
    };

    private static PathKind PortableKind(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return PathKind.Link;
        if (Directory.Exists(path)) return PathKind.Folder;
        return info.Exists ? PathKind.File : PathKind.Missing;
    }

    private static bool TryReadPortable(string path, long maxBytes, ref byte[] bytes, out string problem)
    {
        var kind = PortableKind(path);
        if (kind != PathKind.File)
        {
            problem = kind == PathKind.Missing ? "the file is missing" : $"it is {Describe(kind)}, not a file";
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                problem = TooLarge(maxBytes);
                return false;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({e.Message})";
            return false;
        }
        problem = "";
        return true;
    }

    // Linux's statx has one layout on every processor, unlike stat.
    private const int StatusSize = 256, ModeOffset = 28, SizeOffset = 40, TypeMask = 0xF000;
    private const int CurrentFolder = -100, NoFollow = 0x100, EmptyPath = 0x1000;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const uint NoReplace = 1;
    private const int NoEntry = 2, NoDeviceOrAddress = 6, InvalidArgument = 22, LinkLoop = 40;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat2(int fromFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string from, int toFolder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string to, uint flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);
}
