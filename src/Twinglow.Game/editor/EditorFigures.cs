using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>The figures shown beside the course, with the lane gaps shorter than any built-in level asks for.</summary>
/// <param name="ShortestBuiltInGap">The shortest lane gap of the built-in levels, in seconds.</param>
/// <param name="TightGaps">Each gap below it: the row it ends at, the lane and its seconds.</param>
public sealed record EditorFigures(float EntrySpeed, LevelFigures Figures, float ShortestBuiltInGap, IReadOnlyList<LaneGap> TightGaps)
{
    public bool HasWarning => TightGaps.Count > 0;

    /// <summary>Works the figures out as the difficulty report does for a player's level.</summary>
    public static EditorFigures Of(LevelFile level, float shortestBuiltInGap)
    {
        var gaps = new List<LaneGap>();
        var figures = CourseFigures.Player(level, gaps);
        var tight = new List<LaneGap>();
        foreach (var gap in gaps)
            if (gap.Seconds < shortestBuiltInGap) tight.Add(gap);
        return new EditorFigures(CourseFigures.PlayerStartSpeed(level), figures, shortestBuiltInGap, tight);
    }

    /// <summary>The shortest lane gap of the game's own chapters and classic levels.</summary>
    public static float ShortestBuiltInGapOf(GameContent content) =>
        CourseFigures.ShortestGap(CourseFigures.Chapters([.. content.ChaptersLayouts]), CourseFigures.Classic([.. content.ClassicLayouts]));
}
