namespace Twinglow.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is using, so that neither overwrites
/// the other's progress. The lock is a file held open without sharing; the operating system lets go of it
/// when the process ends in any way, so a copy that was killed never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The name of the lock file in the data folder.</summary>
    public const string FileName = "twinglow.lock";

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held, bool busy, string problem)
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
    /// Tries to take the folder. A folder where no lock file can be made (read-only, say) is not busy:
    /// the game then runs, and the store reports that it cannot save.
    /// </summary>
    public static DataFolderLock Take(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false, "");
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataFolderLock(null, false, e.Message);
        }
        catch (IOException e) when (File.Exists(path) && HeldByAnother(path))
        {
            return new DataFolderLock(null, true, e.Message);
        }
        catch (IOException e)
        {
            return new DataFolderLock(null, false, e.Message);
        }
    }

    // The open above fails both when another copy holds the file and when the folder cannot be written;
    // only an open for reading tells the two apart.
    private static bool HeldByAnother(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Lets go of the folder.</summary>
    public void Dispose() => held?.Dispose();
}
