namespace Twinglow.Tests.Persistence;

/// <summary>What a test leaves at one of the game's file names in place of a regular file.</summary>
public enum Planted
{
    LinkToFileOutside,
    LinkLoop,
    Pipe,
    Folder,
    Device,
    Socket,
    Unreadable,
}
