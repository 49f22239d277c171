/*
 * Checks replay files both from outside and from inside the program. The first two tests start it
 * through DesktopProgram with command-line options and judge exit code, output and error text; the
 * theory calls ReplayPlayback.ReadFile and Check directly, so it can look at the exception's
 * message. Plant supplies the bad files for both ways, while the good ones come from a run the bot
 * plays in a window. Each test puts its files in a temporary folder and deletes it in a finally
 * block, also when an assertion fails.
 */
using Twinglow.Game.Replays;
using Twinglow.Tests.Window;

namespace Twinglow.Tests.Replays;

/// <summary>
/// The real program: a run played in its window (with the window's own frame times) leaves replays in the data
/// folder that --verify-replay re-simulates headless to their outcome; --replay plays one headless to its end; a
/// damaged, truncated or foreign file is named in one line (exit code 2 from the program).
/// </summary>
[Collection(RealWindow.Name)]
public sealed class ReplayProgramTests
{
    [SkippableFact]
    public void A_run_played_in_the_window_verifies_headless()
    {
        Skip.IfNot(DesktopProgram.HasDisplay, "no display to open a window on");
        var folder = Directory.CreateTempSubdirectory("twinglow-replay-");
        try
        {
            // The bot completes the first level in about 840 frames of the window's own lengths.
            var run = DesktopProgram.RunOnOwnDisplay("--scene", "Game Scene", "--autoplay", "--frames", "960", "--data-dir", folder.FullName);
            // The failure message carries the program's own error text, which a bare comparison of
            // exit codes would hide.
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}");
            var replays = Directory.GetFiles(Path.Combine(folder.FullName, "Replays"), "*.tgr");
            Assert.Contains(replays, r => Path.GetFileName(r).StartsWith("best-", StringComparison.Ordinal));
            Assert.Contains(replays, r => Path.GetFileName(r).StartsWith("last-", StringComparison.Ordinal));

            foreach (var replay in replays)
            {
                var verified = DesktopProgram.Run("--verify-replay", replay);
                Assert.True(verified.ExitCode == 0, $"{Path.GetFileName(replay)}: exit code {verified.ExitCode}: {verified.Output}{verified.Error}");
                // A bot run through the first level must come out as completed with score 100,
                // while the seed, which may be negative, and the numbers of frames and coins are
                // left open. The end of the pattern lets the output's line break through.
                Assert.Matches("^mode=chapters level=0 seed=-?\\d+ frames=\\d+ score=100 coins=\\d+ outcome=completed\\s*$", verified.Output);
            }

            var played = DesktopProgram.Run("--replay", replays[0], "--headless");
            Assert.True(played.ExitCode == 0, $"--replay exit code {played.ExitCode}: {played.Error}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Missing and Folder concern what lies at the path, Garbage and Truncated the bytes, and the
    /// last three are files written whole whose content is refused.
    /// </summary>
    public enum Damage { Missing, Folder, Garbage, Truncated, OtherVersion, NoGameData, UnknownMode }

    [Fact]
    public void The_program_refuses_a_bad_replay_with_one_line_and_exit_code_2()
    {
        var folder = Directory.CreateTempSubdirectory("twinglow-badreplay-");
        try
        {
            var path = Path.Combine(folder.FullName, "run.tgr");
            Plant(path, Damage.OtherVersion, VersionOfTheProgram());
            foreach (var option in new[] { "--verify-replay", "--replay" })
            {
                var run = DesktopProgram.Run(option, path, "--headless");
                Assert.Equal(2, run.ExitCode);
                var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.Contains("recorded by version \"0.0.1-old\"", line);
                Assert.Empty(run.Output);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(Damage.Missing, "the file is missing")]
    [InlineData(Damage.Folder, "not a file")]
    [InlineData(Damage.Garbage, "not a Twinglow replay")]
    [InlineData(Damage.Truncated, "replay is")]
    [InlineData(Damage.OtherVersion, "recorded by version \"0.0.1-old\"")]
    [InlineData(Damage.NoGameData, "holds no game data")]
    [InlineData(Damage.UnknownMode, "mode \"speedrun\" is not one of this game's")]
    public void A_bad_replay_file_is_named_in_one_line(Damage damage, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("twinglow-badreplay-");
        try
        {
            var path = Path.Combine(folder.FullName, "run.tgr");
            Plant(path, damage, "test");
            // The version checked against is the one planted, so a version mismatch can be the
            // cause in the OtherVersion row alone. Either call may throw, as both run inside the
            // lambda.
            var e = Assert.Throws<ReplayException>(() => ReplayPlayback.Check(ReplayPlayback.ReadFile(path), "test"));
            Assert.Contains(expected, e.Message);
            Assert.DoesNotContain('\n', e.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Puts the chosen damage at path, where nothing may lie yet if Missing is to hold. The files
    /// come from a recorder that recorded nothing, with no run data attached. OtherVersion and
    /// UnknownMode therefore lack game data too, and their rows pass just when version and mode are
    /// judged before that lack.
    /// </summary>
    private static void Plant(string path, Damage damage, string version)
    {
        var header = new ReplayHeader(version, "arcade", 0, 1, "Default", new ReplayOutcome("game-over", 0, 0, 0));
        var frames = new ReplayRecorder().ToFile(header);
        switch (damage)
        {
            case Damage.Missing: return;
            case Damage.Folder: Directory.CreateDirectory(path); return;
            case Damage.Garbage: File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8]); return;
            case Damage.Truncated:
                // Integer division keeps the first half, so 101 bytes would be cut to 50.
                var bytes = ReplayRuns.Bytes(frames);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                return;
            case Damage.OtherVersion:
                File.WriteAllBytes(path, ReplayRuns.Bytes(new ReplayRecorder().ToFile(header with { GameVersion = "0.0.1-old" })));
                return;
            case Damage.NoGameData: File.WriteAllBytes(path, ReplayRuns.Bytes(frames)); return;
            case Damage.UnknownMode:
                File.WriteAllBytes(path, ReplayRuns.Bytes(new ReplayRecorder().ToFile(header with { Mode = "speedrun" })));
                return;
        }
    }

    /// <summary>
    /// Cuts the nine characters of "Twinglow " off the trimmed output, so "Twinglow 1.2.3" gives
    /// "1.2.3". Output shorter than that prefix makes the range throw.
    /// </summary>
    private static string VersionOfTheProgram() => DesktopProgram.Run("--version").Output.Trim()["Twinglow ".Length..];
}
