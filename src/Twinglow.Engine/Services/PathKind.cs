namespace Twinglow.Engine;

/// <summary>What a path names, seen without following a symbolic link.</summary>
public enum PathKind
{
    /// <summary>Nothing is there.</summary>
    Missing,
    /// <summary>A regular file.</summary>
    File,
    /// <summary>A folder.</summary>
    Folder,
    /// <summary>A symbolic link, whatever it points to (or if it points nowhere).</summary>
    Link,
    /// <summary>A named pipe.</summary>
    Pipe,
    /// <summary>A character or block device.</summary>
    Device,
    /// <summary>A socket.</summary>
    Socket,
}
