namespace Twinglow.Engine;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDevice
{
    /// <summary>Vibrates the device briefly.</summary>
    void Vibrate();

    /// <summary>
    /// Opens an address that <see cref="WebAddress.IsSafe"/> accepts with the system's opener; false when refused, or
    /// when nothing could open it.
    /// </summary>
    bool OpenWebPage(string url);

    /// <summary>Asks the application to quit after the current frame (preferences are saved first).</summary>
    void Quit();

    /// <summary>Captures the screen at its own resolution into the device's screenshot folder under the given file name.</summary>
    void CaptureScreen(string fileName);
}
