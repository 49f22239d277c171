namespace Twinglow.Engine;

/// <summary>A device that only records what was asked of it; used by tests and headless runs.</summary>
public sealed class RecordingDevice : IDevice
{
    public int Vibrations { get; private set; }
    public List<string> OpenedPages { get; } = new();
    public List<string> Captures { get; } = new();
    public bool QuitRequested { get; private set; }

    public void Vibrate() => Vibrations++;

    public bool OpenWebPage(string url)
    {
        if (!WebAddress.IsSafe(url)) return false;
        OpenedPages.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;

    public void CaptureScreen(string fileName) => Captures.Add(fileName);
}
