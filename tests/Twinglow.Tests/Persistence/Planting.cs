using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Twinglow.Tests.Persistence;

/// <summary>
/// Puts a <see cref="Planted"/> thing at a path, and keeps a file outside the data folder whose bytes and time
/// must never change, whatever the game does with a link to it.
/// </summary>
public sealed class Planting : IDisposable
{
    private readonly string outsideFolder = Directory.CreateTempSubdirectory("twinglow-outside-").FullName;
    private byte[] outsideBytes = [];
    private DateTime outsideTime;

    public Planting(string outsideText = """{ "Currency": 1234 }""")
    {
        Outside = Path.Combine(outsideFolder, "elsewhere.json");
        File.WriteAllText(Outside, outsideText);
        Remember();
    }

    /// <summary>The file a planted link points to.</summary>
    public string Outside { get; }

    public static IEnumerable<Planted> All => Enum.GetValues<Planted>();

    /// <summary>Skips a case this user or system cannot set up, or where it proves nothing.</summary>
    public static void SkipIfMeaningless(Planted kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes, devices and sockets as files are set up here the Linux way");
        Skip.If(kind == Planted.Unreadable && Environment.UserName == "root", "root reads a file whatever its permissions say");
    }

    /// <summary>Plants <paramref name="kind"/> at <paramref name="path"/>; for an unreadable file, one holding <paramref name="text"/>.</summary>
    public void At(string path, Planted kind, string text = """{ "Currency": 77 }""")
    {
        switch (kind)
        {
            case Planted.LinkToFileOutside:
                File.CreateSymbolicLink(path, Outside);
                break;
            case Planted.LinkLoop:
                File.CreateSymbolicLink(path, path);
                break;
            case Planted.Pipe:
                Assert.Equal(0, mkfifo(path, 0b110_100_100));
                break;
            case Planted.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Planted.Device:
                // The same device as /dev/zero: endless bytes for whoever reads it.
                if (mknod(path, CharacterDevice | 0b110_110_110, (1 << 8) | 5) != 0)
                    throw new SkipException("this user may not make device files");
                break;
            case Planted.Socket:
                // Bound elsewhere and moved into place: closing the socket removes the file it was bound at.
                var bound = Path.Combine(outsideFolder, "bound.sock");
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(bound));
                    File.Move(bound, path);
                }
                break;
            case Planted.Unreadable:
                File.WriteAllText(path, text);
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }
    }

    /// <summary>The kind <paramref name="path"/> still has once it has been set aside.</summary>
    public static PathKind KindAfterMove(Planted kind) => kind switch
    {
        Planted.LinkToFileOutside or Planted.LinkLoop => PathKind.Link,
        Planted.Pipe => PathKind.Pipe,
        Planted.Folder => PathKind.Folder,
        Planted.Device => PathKind.Device,
        Planted.Socket => PathKind.Socket,
        _ => PathKind.File,
    };

    /// <summary>The file outside is as it was: same bytes, same time, still a plain file.</summary>
    public void AssertOutsideUntouched()
    {
        Assert.Equal(PathKind.File, SafeFile.Kind(Outside));
        Assert.Equal(outsideBytes, File.ReadAllBytes(Outside));
        Assert.Equal(outsideTime, File.GetLastWriteTimeUtc(Outside));
        Assert.Single(Directory.GetFileSystemEntries(outsideFolder));
    }

    /// <summary>Makes a folder left with unreadable or odd entries deletable again.</summary>
    public static void Unplant(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var entry in Directory.GetFileSystemEntries(folder))
            if (!OperatingSystem.IsWindows() && SafeFile.Kind(entry) == PathKind.File) File.SetUnixFileMode(entry, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(folder, recursive: true);
    }

    public void Dispose() => Directory.Delete(outsideFolder, recursive: true);

    private void Remember()
    {
        outsideBytes = File.ReadAllBytes(Outside);
        outsideTime = File.GetLastWriteTimeUtc(Outside);
    }

    private const int CharacterDevice = 0x2000;

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int mknod([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode, ulong device);
}
