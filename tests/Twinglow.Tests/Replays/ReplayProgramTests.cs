using Twinglow.Tests.Window;

namespace Twinglow.Tests.Replays;

/// <summary>
/// The real program: runs played in its window (with the window's own frame times) leave replays in the data
/// folder that --verify-replay re-simulates headless to their outcome; --replay plays one headless to its end; a
/// damaged, truncated or foreign file is refused with one line and exit code 2.
/// </summary>
[Collection(RealWindow.Name)]
public sealed class ReplayProgramTests
{
    [SkippableTheory]
    [InlineData("Game Scene", true, "outcome=completed")]
    [InlineData("Arcade Game Scene", false, "outcome=game-over")]
    public void A_run_played_in_the_window_verifies_headless(string scene, bool autoplay, string outcome)
    {
        Skip.IfNot(DesktopProgram.HasDisplay, "no display to open a window on");
        var folder = Directory.CreateTempSubdirectory("twinglow-replay-");
        try
        {
            string[] args = ["--scene", scene, "--frames", "1300", "--data-dir", folder.FullName];
            var run = DesktopProgram.RunOnOwnDisplay(autoplay ? [.. args, "--autoplay"] : args);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
            var replays = Directory.GetFiles(Path.Combine(folder.FullName, "Replays"), "*.tgr");
            Assert.Contains(replays, r => Path.GetFileName(r).StartsWith("best-", StringComparison.Ordinal));
            Assert.Contains(replays, r => Path.GetFileName(r).StartsWith("last-", StringComparison.Ordinal));

            foreach (var replay in replays)
            {
                var verified = DesktopProgram.Run("--verify-replay", replay);
                Assert.True(verified.ExitCode == 0, $"{Path.GetFileName(replay)}: exit code {verified.ExitCode}: {verified.Output}{verified.Error}");
                Assert.Matches($"^mode=\\w+ level=\\d+ seed=-?\\d+ frames=\\d+ score=\\d+ coins=\\d+ {outcome}\\s*$", verified.Output);
            }

            var played = DesktopProgram.Run("--replay", replays[0], "--headless");
            Assert.True(played.ExitCode == 0, $"--replay exit code {played.ExitCode}: {played.Error}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public enum Damage { Missing, Folder, Garbage, Truncated, OtherVersion, NoGameData }

    [Theory]
    [InlineData(Damage.Missing, "the file is missing")]
    [InlineData(Damage.Folder, "not a file")]
    [InlineData(Damage.Garbage, "not a Twinglow replay")]
    [InlineData(Damage.Truncated, "replay is")]
    [InlineData(Damage.OtherVersion, "recorded by version \"0.0.1-old\"")]
    [InlineData(Damage.NoGameData, "holds no game data")]
    public void A_bad_replay_file_is_named_in_one_line_with_exit_code_2(Damage damage, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("twinglow-badreplay-");
        try
        {
            var path = Path.Combine(folder.FullName, "run.tgr");
            Plant(path, damage);
            foreach (var option in new[] { "--verify-replay", "--replay" })
            {
                var run = DesktopProgram.Run(option, path, "--headless");
                Assert.Equal(2, run.ExitCode);
                var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.Contains(expected, line);
                Assert.Empty(run.Output);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Plant(string path, Damage damage)
    {
        var header = new ReplayHeader(VersionOfTheProgram(), "arcade", 0, 1, "Default", new ReplayOutcome("game-over", 0, 0, 0));
        var frames = new ReplayRecorder().ToFile(header);
        switch (damage)
        {
            case Damage.Missing: return;
            case Damage.Folder: Directory.CreateDirectory(path); return;
            case Damage.Garbage: File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8]); return;
            case Damage.Truncated:
                var bytes = ReplayRuns.Bytes(frames);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                return;
            case Damage.OtherVersion:
                File.WriteAllBytes(path, ReplayRuns.Bytes(new ReplayRecorder().ToFile(header with { GameVersion = "0.0.1-old" })));
                return;
            case Damage.NoGameData: File.WriteAllBytes(path, ReplayRuns.Bytes(frames)); return;
        }
    }

    private static string VersionOfTheProgram() => DesktopProgram.Run("--version").Output.Trim()["Twinglow ".Length..];
}
