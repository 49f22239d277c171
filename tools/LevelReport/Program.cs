/*
 * Parses the arguments, loads every built-in level and computes its figures, then takes one of two
 * paths. Given level files, it prints one line for each, judged against the shortest gap among the
 * built-in chapters and classic levels, and stops there. Otherwise it prints the built-in levels,
 * the arcade pool times and, on request, the chart. Exit code 2 means bad arguments, 1 content or
 * a chart that failed to load or be written, and 0 success.
 */
using System.Globalization;
using Twinglow.Game.Content;
using Twinglow.Game.Content.Levels;
using Twinglow.Game.Editor;
using Twinglow.LevelReport;

// Prints the difficulty figures of every level and, with --chart, draws them per mode as an SVG; given level
// files, it reports on those instead, warning of lane gaps tighter than the built-in levels leave.
string? chart = null;
var files = new List<string>();
string levels = Path.Combine(GameContent.DefaultDirectory, "levels");
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard sends an option with no value after it to the default case. Taking args[++i]
        // consumes the value, so in "--chart out.svg a.json" only a.json is listed as a level
        // file.
        case "--chart" when i + 1 < args.Length: chart = args[++i]; break;
        case "--levels" when i + 1 < args.Length: levels = args[++i]; break;
        case "--help":
            Console.WriteLine("usage: LevelReport [--levels DIR] [--chart FILE.svg] [FILE.json...]");
            return 0;
        case var file when !file.StartsWith("--", StringComparison.Ordinal): files.Add(file); break;
        default:
            Console.Error.WriteLine($"LevelReport: unknown or incomplete option \"{args[i]}\" (try --help)");
            return 2;
    }
}

FigureLine[] chapters, classic, arcade;
LevelFile[] obstacles;
try
{
    chapters = CourseFigures.Chapters(LevelLoader.LoadLevels(levels, LevelLoader.ChaptersFolder));
    classic = CourseFigures.Classic(LevelLoader.LoadLevels(levels, LevelLoader.ClassicFolder));
    obstacles = LevelLoader.LoadObstacles(levels);
    arcade = CourseFigures.Arcade(obstacles);
}
catch (ContentException e)
{
    Console.Error.WriteLine($"LevelReport: {e.Message}");
    return 1;
}

Console.WriteLine(ReportText.Header);
if (files.Count > 0)
{
    // The built-in levels are needed even when only player files are reported, because this limit
    // comes from them; arcade is left out of it.
    float shortest = CourseFigures.ShortestGap(chapters, classic);
    int faulty = 0;
    foreach (string file in files)
    {
        // Caught per file, so one unreadable level does not keep the rest from being reported; it
        // only turns the exit code into 1. Tight-gap warnings leave the code at 0.
        try
        {
            Console.WriteLine(ReportText.PlayerLine(file, EditorFigures.Of(LevelFileReader.Read(file), shortest)));
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"LevelReport: {e.Message}");
            faulty++;
        }
    }
    return faulty == 0 ? 0 : 1;
}
foreach (var line in chapters) Console.WriteLine(ReportText.Line(line));
foreach (var line in classic) Console.WriteLine(ReportText.Line(line));
foreach (var line in arcade) Console.WriteLine(ReportText.Line(line));
var (part, full) = CourseFigures.ArcadePoolTimes(obstacles);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"arcade pool: 11 obstacles in use after about {part:0} s, all 14 after about {full:0} s"));

if (chart is not null)
{
    try
    {
        File.WriteAllText(chart, SvgChart.Draw(chapters, classic, arcade));
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"LevelReport: cannot write {chart} ({e.Message})");
        return 1;
    }
    Console.WriteLine($"chart written to {chart}");
}
return 0;
