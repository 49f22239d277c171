using System.Globalization;
using Twinglow.Game.Content;
using Twinglow.Game.Content.Levels;

namespace Twinglow.LevelReport;

/// <summary>One text line per level.</summary>
public static class ReportText
{
    public const string Header = "mode      level  entry  length  seconds  gap(s)  changes/s  slide rotate fall hidden  reaction(s)  top";

    public static string Line(FigureLine line)
    {
        var f = line.Figures;
        string mode = line.Mode switch { Mode.Chapters => "chapters", Mode.Classic => "classic", _ => "arcade" };
        string level = line.Tutorial ? $"{line.Level}T" : line.Level.ToString(CultureInfo.InvariantCulture);
        string reaction = float.IsPositiveInfinity(f.ShortestHiddenReaction) ? "-" : f.ShortestHiddenReaction.ToString("0.00", CultureInfo.InvariantCulture);
        string gap = float.IsPositiveInfinity(f.ShortestLaneGap) ? "-" : f.ShortestLaneGap.ToString("0.00", CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture,
            $"{mode,-9} {level,5}  {line.EntrySpeed,5:0.0}  {f.Length,6:0.0}  {f.Seconds,7:0.0}  {gap,6}  {f.ColourChangesPerSecond,9:0.00}  {f.SlideWalls,5} {f.RotateWalls,6} {f.FallWalls,4} {f.HiddenFallWalls,6}  {reaction,11}  {f.TopSpeed,4:0.0}");
    }
}
