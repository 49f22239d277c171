/*
 * Turns level figures into fixed-width text rows, through one shared formatter, so that built-in
 * levels and player files line up under the same header. Numbers are written with the invariant
 * culture, which keeps the decimal point the same on every machine.
 */
using System.Globalization;
using Twinglow.Game.Content;
using Twinglow.Game.Content.Levels;
using Twinglow.Game.Editor;

namespace Twinglow.LevelReport;

/// <summary>One text line per level.</summary>
public static class ReportText
{
    /// <summary>
    /// The column positions match the widths in Format, so a change to one needs the same change in
    /// the other.
    /// </summary>
    public const string Header = "mode      level  entry  length  seconds  gap(s)  changes/s  slide rotate fall hidden  reaction(s)  top";

    public static string Line(FigureLine line)
    {
        string mode = line.Mode switch { Mode.Chapters => "chapters", Mode.Classic => "classic", _ => "arcade" };
        string level = line.Tutorial ? $"{line.Level}T" : line.Level.ToString(CultureInfo.InvariantCulture);
        return Format(mode, level, line.EntrySpeed, line.Figures);
    }

    /// <summary>A player's level file, named in the level column, with the lane gaps tighter than any built-in level's.</summary>
    public static string PlayerLine(string file, EditorFigures figures)
    {
        // The path goes after the last column, where its length cannot shift the figures; the
        // level column holds only a dash. Each warning then adds a line of its own.
        string line = Format("file", "-", figures.EntrySpeed, figures.Figures) + "  " + file;
        foreach (var gap in figures.TightGaps)
            line += string.Create(CultureInfo.InvariantCulture,
                $"\n  warning: row {gap.Row} ({LevelLoader.NameOf(gap.Lane)} lane) leaves {gap.Seconds:0.00} s, the built-in levels at least {figures.ShortestBuiltInGap:0.00} s");
        return line;
    }

    private static string Format(string mode, string level, float entry, LevelFigures f)
    {
        // Positive infinity stands for a level with no such value and prints as "-". Both figures
        // become strings first, so that a dash and a number such as 0.85 are right-aligned by the
        // same width.
        string reaction = float.IsPositiveInfinity(f.ShortestHiddenReaction) ? "-" : f.ShortestHiddenReaction.ToString("0.00", CultureInfo.InvariantCulture);
        string gap = float.IsPositiveInfinity(f.ShortestLaneGap) ? "-" : f.ShortestLaneGap.ToString("0.00", CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture,
            $"{mode,-9} {level,5}  {entry,5:0.0}  {f.Length,6:0.0}  {f.Seconds,7:0.0}  {gap,6}  {f.ColourChangesPerSecond,9:0.00}  {f.SlideWalls,5} {f.RotateWalls,6} {f.FallWalls,4} {f.HiddenFallWalls,6}  {reaction,11}  {f.TopSpeed,4:0.0}");
    }
}
