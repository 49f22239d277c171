namespace Twinglow.Engine;

/// <summary>A device that only records what was asked of it; used by tests.</summary>
public sealed class RecordingDevice : IDevice
{
    /// <summary>Vibrations asked for.</summary>
    public int Vibrations { get; private set; }
    /// <summary>Web addresses opened, in order; refused ones are not recorded.</summary>
    public List<string> OpenedPages { get; } = new();
    /// <summary>File names of the screen captures asked for, in order.</summary>
    public List<string> Captures { get; } = new();
    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Counts a vibration.</summary>
    public void Vibrate() => Vibrations++;

    /// <summary>False makes the device a machine with nothing to open pages with: safe addresses are still recorded.</summary>
    public bool CanOpenPages { get; set; } = true;

    /// <summary>Records a safe address and returns whether it could be opened; refuses any other.</summary>
    public bool OpenWebPage(string url)
    {
        if (!WebAddress.IsSafe(url)) return false;
        OpenedPages.Add(url);
        return CanOpenPages;
    }

    /// <summary>Records the quit request.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Records the capture's file name.</summary>
    public void CaptureScreen(string fileName) => Captures.Add(fileName);
}
