using System.Diagnostics;

namespace Twinglow.Tests.Window;

/// <summary>Runs the real program in a window and checks that its last frame shows both bulbs.</summary>
public sealed class WindowSmokeTests
{
    [SkippableFact]
    public void GameSceneShowsBothBulbs()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        var program = ProgramPath();
        Assert.True(File.Exists(program), $"the desktop program was not built at {program}");

        var folder = Directory.CreateTempSubdirectory("twinglow-smoke-");
        try
        {
            var shot = Path.Combine(folder.FullName, "last-frame.png");
            var start = new ProcessStartInfo(program)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var arg in new[] { "--scene", "Game Scene", "--frames", "120", "--screenshot", shot, "--data-dir", folder.FullName })
                start.ArgumentList.Add(arg);
            start.Environment["LP_NUM_THREADS"] = "0";
            using var process = Process.Start(start)!;
            var stderr = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            Assert.True(process.WaitForExit(120_000), "the program did not finish its 120 frames within two minutes");
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {stderr.Result}");

            var image = PngImage.Read(shot);
            Assert.True(BrightPixels(image, 0, image.Width / 2) >= 20, "no bright bulb pixels in the left half");
            Assert.True(BrightPixels(image, image.Width / 2, image.Width) >= 20, "no bright bulb pixels in the right half");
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

    internal static string ProgramPath()
    {
        // tests/Twinglow.Tests/bin/<config>/net10.0/ -> src/Twinglow.Desktop/bin/<config>/net10.0/
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var config = output.Parent!.Name;
        var root = output.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        var name = OperatingSystem.IsWindows() ? "Twinglow.exe" : "Twinglow";
        return Path.Combine(root, "src", "Twinglow.Desktop", "bin", config, framework, name);
    }
}
