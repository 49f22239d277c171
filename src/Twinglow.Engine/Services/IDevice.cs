namespace Twinglow.Engine;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDevice
{
    /// <summary>Vibrates the device briefly.</summary>
    void Vibrate();

    /// <summary>Opens an absolute http or https address in the browser; returns false when refused.</summary>
    bool OpenWebPage(string url);

    /// <summary>Asks the application to quit after the current frame (preferences are saved first).</summary>
    void Quit();

    /// <summary>Captures the screen at its own resolution into the device's screenshot folder under the given file name.</summary>
    void CaptureScreen(string fileName);
}
