/*
 * Starts the real program with bad arguments, without a display or beside another copy, and checks
 * the exit code and the error text. Most tests build a command with ChildProcess.Game, adjust its
 * environment where needed and run it to the end. The two-copy test instead keeps a first process
 * alive, waits in WaitUntilHeld until that process owns the folder, and then starts a second. The
 * last tests take DataFolderLock directly in the test process, to tell apart held, busy and
 * impossible.
 */
using System.Diagnostics;

namespace Twinglow.Tests.Desktop;

/// <summary>The program's start: clear one-line errors with their exit codes, and one copy per data folder.</summary>
public sealed class StartUpTests() : TempFolderTest("twinglow-start-")
{
    [Theory]
    [InlineData("--frames 3000000000", "--frames 3000000000 is out of range")]
    [InlineData("--frames 0", "--frames 0 is out of range")]
    [InlineData("--seed 99999999999", "--seed 99999999999 is out of range")]
    [InlineData("--size 99999999999x960", "is out of range")]
    [InlineData("--frames ten", "--frames expects a whole number")]
    [InlineData("--screenshot /no/such/folder/shot.png", "the folder /no/such/folder does not exist")]
    [InlineData("--screenshot shot.bmp", "must end in .png")]
    public void A_bad_value_is_named_in_one_line_and_exits_with_2(string arguments, string message)
    {
        // The text is split at spaces, so "--frames 0" becomes two arguments and no value in these
        // cases may contain a space itself.
        var (code, errors) = ChildProcess.Run(ChildProcess.Game([.. arguments.Split(' '), "--data-dir", Dir]));
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [SkippableTheory]
    [InlineData("--headless --scene Nope", 2, "unknown scene \"Nope\"")]
    [InlineData("--write-icons ICONS", 1, "--write-icons draws on the graphics card and needs a display")]
    [InlineData("--frames 5", 1, "no display")]
    public void A_refused_start_makes_nothing_on_disk(string arguments, int exitCode, string message)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display variables are a Linux matter");
        var data = Path.Combine(Dir, "data");
        // The icon path is filled in before the split, so it reaches the program as one argument
        // only while the temporary path has no spaces.
        var start = ChildProcess.Game([.. arguments.Replace("ICONS", Path.Combine(Dir, "icons")).Split(' '), "--data-dir", data]);
        // The child inherits the test's environment, so both display variables must be removed for
        // it to find no display.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        var (code, errors) = ChildProcess.Run(start);
        Assert.Equal(exitCode, code);
        Assert.Contains(message, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The parent folder must be empty, which covers the data folder and the icons folder at
        // once.
        Assert.Empty(Directory.GetFileSystemEntries(Dir));
    }

    [Fact]
    public void A_faulty_value_is_cut_to_a_readable_length_in_its_line()
    {
        var (code, errors) = ChildProcess.Run(ChildProcess.Game("--frames", new string('9', 100_000), "--data-dir", Dir));
        Assert.Equal(2, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(line.Length < 200, line);
        // The shown value is MaxLength - 1 nines followed by one ellipsis character, so it is
        // MaxLength characters long in all.
        Assert.Contains($"{new string('9', ShownValue.MaxLength - 1)}…", line);
    }

    [SkippableTheory]
    [InlineData(null, "Twinglow: no display: set DISPLAY or use --headless")]
    [InlineData(":987", "Twinglow: no display: set DISPLAY or use --headless (cannot open the display \":987\")")]
    public void Without_a_display_the_game_says_so_and_exits_with_1(string? display, string message)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display variables are a Linux matter");
        var start = ChildProcess.Game("--frames", "5", "--data-dir", Dir);
        start.Environment.Remove("WAYLAND_DISPLAY");
        // Null means that the variable is absent, which is a different case from one naming a
        // display that cannot be opened; only the latter adds the reason in brackets.
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        var (code, errors) = ChildProcess.Run(start);
        Assert.Equal(1, code);
        Assert.Equal(message, errors.Trim());
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_says_why_and_exits_with_1()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        var shot = Path.Combine(Dir, "shot.png");
        // A folder stands at the picture's path. The name ends in .png and its parent exists, so
        // the argument checks pass and the failure comes when the picture is written.
        Directory.CreateDirectory(shot);
        var (code, errors) = ChildProcess.Run(ChildProcess.Game("--frames", "3", "--screenshot", shot, "--data-dir", Dir));
        Assert.Equal(1, code);
        Assert.Contains($"could not write the screen capture {shot}", errors);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_exits_and_a_killed_copy_does_not_block_the_next_start()
    {
        // Two thousand million frames still fit in an int, whose limit is 2,147,483,647, and keep
        // the first copy running until it is killed.
        using var first = Process.Start(ChildProcess.Game("--headless", "--frames", "2000000000", "--data-dir", Dir))!;
        try
        {
            // Both redirected streams are drained, since a child that fills a pipe nobody reads
            // would block.
            _ = first.StandardOutput.ReadToEndAsync();
            _ = first.StandardError.ReadToEndAsync();
            // Without this wait the second copy could reach the folder first, and the wrong
            // process would be turned away.
            WaitUntilHeld();

            var (code, errors) = ChildProcess.Run(ChildProcess.Game("--headless", "--frames", "5", "--data-dir", Dir));
            Assert.Equal(2, code);
            Assert.Contains("another copy of the game is using the data folder", errors);
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Kill only asks for the end. The wait makes sure the process is gone, and its lock
            // with it, before the next start is tried.
            first.WaitForExit();
        }
        Assert.Equal(0, ChildProcess.Run(ChildProcess.Game("--headless", "--frames", "5", "--data-dir", Dir)).Code);
    }

    [Fact]
    public void The_folder_lock_is_taken_once_and_free_again_when_let_go()
    {
        using (var held = DataFolderLock.Take(Dir))
        {
            Assert.True(held.IsHeld, held.Problem);
            // The lock also excludes a second taker in the same process, which must be reported as
            // busy and not as held.
            using var second = DataFolderLock.Take(Dir);
            Assert.True(second.IsBusy, second.Problem);
            Assert.False(second.IsHeld);
        }
        // A process that another test starts at this moment shares the lock's open file until its exec, so
        // the release can take a moment to be seen.
        var clock = Stopwatch.StartNew();
        var again = DataFolderLock.Take(Dir);
        while (!again.IsHeld && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            // A failed attempt is disposed before the next one, so just the last result is left
            // for the final check, which shows its problem text if five seconds were not enough.
            again.Dispose();
            Thread.Sleep(20);
            again = DataFolderLock.Take(Dir);
        }
        using (again) Assert.True(again.IsHeld, again.Problem);
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_is_not_taken_for_a_busy_one()
    {
        // A folder at the lock file's name makes locking impossible. The result must be neither
        // held nor busy, and its problem text must say why.
        Directory.CreateDirectory(Path.Combine(Dir, DataFolderLock.FileName));
        using var folderLock = DataFolderLock.Take(Dir);
        Assert.False(folderLock.IsBusy);
        Assert.False(folderLock.IsHeld);
        Assert.NotEqual("", folderLock.Problem);
    }

    private void WaitUntilHeld()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            // When the folder is free, the probe itself takes the lock. It is let go before the
            // sleep, so that the first copy can have it.
            using (var probe = DataFolderLock.Take(Dir))
                if (probe.IsBusy) return;
            Thread.Sleep(50);
        }
        throw new TimeoutException("the first copy never took the data folder");
    }
}
