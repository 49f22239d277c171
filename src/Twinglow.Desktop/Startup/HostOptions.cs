using System.Globalization;

namespace Twinglow.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
public sealed class HostOptions
{
    public string? DataDirectory { get; set; }
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public string Scene { get; set; } = Twinglow.Game.Content.SceneNames.Main;
    public int? Seed { get; set; }
    public long? Frames { get; set; }
    public string? ScreenshotPath { get; set; }
    public bool Headless { get; set; }
    public bool Autoplay { get; set; }

    /// <summary>A level file to play instead of the menu; null for none.</summary>
    public string? LevelFile { get; set; }
    public bool Verbose { get; set; }
    public bool Help { get; set; }
    public bool Version { get; set; }
    public string? IconsDirectory { get; set; }
    public string? ReplayPath { get; set; }
    public string? VerifyReplayPath { get; set; }
}
