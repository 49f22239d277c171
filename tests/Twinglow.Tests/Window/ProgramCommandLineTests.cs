/*
 * Runs the desktop program with command lines that end before a game starts, and checks its exit
 * code, output and error text. The codes pinned here are 0 for an answer, 2 for a misused option
 * and 1 for icons that could not be written. The tests share no state, and those that touch the
 * disk remove what they made in a finally block.
 */
using System.Reflection;

namespace Twinglow.Tests.Window;

/// <summary>The options that answer without starting the game: the version, the help and their misuse.</summary>
public sealed class ProgramCommandLineTests
{
    [Fact]
    public void VersionIsTheOneSetForEveryProject()
    {
        // The tests are built from the same Directory.Build.props as the program.
        var expected = typeof(ProgramCommandLineTests).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        var result = DesktopProgram.Run("--version");
        Assert.Equal(0, result.ExitCode);
        Assert.Equal($"Twinglow {expected}", result.Output.Trim());
        Assert.Equal("", result.Error);
    }

    [Fact]
    public void ShortHelpIsTheHelp()
    {
        var full = DesktopProgram.Run("--help");
        var brief = DesktopProgram.Run("-h");
        Assert.Equal(0, brief.ExitCode);
        // Since both outputs must be equal, the text checks below hold for --help as well.
        Assert.Equal(full.Output, brief.Output);
        Assert.Contains("-h, --help", brief.Output);
        Assert.Contains("--version", brief.Output);
        Assert.Contains("--write-icons DIR", brief.Output);
        foreach (var scene in new[] { SceneNames.Main, SceneNames.Chapters, SceneNames.Classic, SceneNames.Arcade })
            Assert.Contains($"\"{scene}\"", brief.Output);
    }

    /// <summary>
    /// A long option given an unwanted value is still recognised and refused for that value, while
    /// -h=1 is reported whole as unknown.
    /// </summary>
    [Theory]
    [InlineData("--version=yes", "--version takes no value")]
    [InlineData("--write-icons", "--write-icons needs a value")]
    [InlineData("-v", "unknown option \"-v\"")]
    [InlineData("-h=1", "unknown option \"-h=1\"")]
    [InlineData("--autoplay", "--autoplay plays a game scene, not the menu: add --scene with one of")]
    public void MisusedOptionsSayWhatIsWrong(string arg, string message)
    {
        var result = DesktopProgram.Run(arg);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Error);
        // The complaint belongs on the error stream alone, so a script reading the output gets
        // nothing.
        Assert.Equal("", result.Output);
    }

    [Fact]
    public void IconsIntoAFolderThatCannotBeMadeFailWithTheFolderNamed()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The parent of this path is an ordinary file, so the folder cannot be created,
            // whatever rights the user has.
            var folder = Path.Combine(file, "icons");
            var result = DesktopProgram.Run("--write-icons", folder);
            Assert.Equal(1, result.ExitCode);
            Assert.Contains($"cannot write the icons to {folder}", result.Error);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [SkippableFact]
    public void IconsWithoutADisplaySaySoInsteadOfCrashing()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display is named by DISPLAY on Linux only");
        var folder = Directory.CreateTempSubdirectory("twinglow-icons-");
        try
        {
            var result = DesktopProgram.RunWithout("DISPLAY", "--write-icons", folder.FullName);
            Assert.Equal(1, result.ExitCode);
            Assert.Contains("needs a display", result.Error);
            // A failed run must leave no partial set of icons behind.
            Assert.Empty(folder.GetFiles());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
