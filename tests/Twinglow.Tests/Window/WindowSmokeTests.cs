using System.Diagnostics;
using System.Text.Json;
using Twinglow.Tests.Desktop;

namespace Twinglow.Tests.Window;

/// <summary>
/// Runs the real program in a window: its last frame shows both bulbs, and, driven by xdotool as a player would,
/// a click shorter than a frame still counts while the lane keys press nothing in the menu.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class WindowSmokeTests
{
    [SkippableFact]
    public void GameSceneShowsBothBulbs()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        var folder = Directory.CreateTempSubdirectory("twinglow-smoke-");
        try
        {
            var shot = Path.Combine(folder.FullName, "last-frame.png");
            var run = DesktopProgram.RunOnOwnDisplay("--scene", "Game Scene", "--frames", "120", "--screenshot", shot, "--data-dir", folder.FullName);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");

            var image = PngImage.Read(shot);
            Assert.True(BrightPixels(image, 0, image.Width / 2) >= 20, "no bright bulb pixels in the left half");
            Assert.True(BrightPixels(image, image.Width / 2, image.Width) >= 20, "no bright bulb pixels in the right half");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void A_zero_length_click_accepts_the_privacy_notice_and_the_lane_keys_buy_nothing_in_the_shop()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        Skip.IfNot(Xdo.Usable, "xdotool is not installed");
        var program = DesktopProgram.ProgramPath;
        Assert.True(File.Exists(program), $"the desktop program was not built at {program}");

        var folder = Directory.CreateTempSubdirectory("twinglow-keys-");
        try
        {
            var prefs = Path.Combine(folder.FullName, "prefs.json");
            File.WriteAllText(prefs, """{"Game Booted": 1, "Currency": 5000, "SFX": 1, "Skin": "Default", "Particle": "Default", "DefaultBought": 1}""");
            // 270x480 fits the virtual display's default screen; the camera then shows 30 pixels per unit.
            using var process = Process.Start(ChildProcess.Game("--size", "270x480", "--frames", "3600", "--data-dir", folder.FullName))!;
            var stderr = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            try
            {
                var window = Xdo.WaitForWindow(process);
                Xdo.Xdotool("windowraise", window);
                Thread.Sleep(1500);
                // The notice's Accept button at world (0, -3.8): a press and release with nothing between them.
                Xdo.Xdotool("mousemove", "--window", window, "135", "354");
                Thread.Sleep(200);
                Xdo.Xdotool("click", "1");
                Thread.Sleep(1000);
                // The start screen's Skins button at (-2.8, -5.6) takes the camera to the shop.
                Xdo.Xdotool("mousemove", "--window", window, "51", "408");
                Thread.Sleep(200);
                Xdo.Xdotool("click", "1");
                Thread.Sleep(2000);
                Xdo.Xdotool("mousemove", "--window", window, "2", "2");
                foreach (var key in new[] { "a", "d", "Left", "Right", "a", "d", "Left", "Right" })
                {
                    Xdo.Xdotool("key", key);
                    Thread.Sleep(100);
                }
                Thread.Sleep(500);
                Xdo.Xdotool("key", "Escape");
                Assert.True(process.WaitForExit(30_000), "Escape did not quit the program");
            }
            finally
            {
                if (!process.HasExited) process.Kill();
            }
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {stderr.Result}");

            using var saved = JsonDocument.Parse(File.ReadAllText(prefs));
            Assert.Equal(1, saved.RootElement.GetProperty("Privacy & Policy").GetInt32());
            Assert.Equal(5000, saved.RootElement.GetProperty("Currency").GetInt32());
            Assert.Equal("Default", saved.RootElement.GetProperty("Skin").GetString());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Pixels of a lit bulb: one channel near full, in the lower part of the screen where the bulbs start.</summary>
    private static int BrightPixels(PngImage image, int fromX, int toX)
    {
        int count = 0;
        for (int y = image.Height * 2 / 5; y < image.Height; y++)
        {
            for (int x = fromX; x < toX; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (Math.Max(r, Math.Max(g, b)) >= 235) count++;
            }
        }
        return count;
    }
}
