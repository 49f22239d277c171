namespace Twinglow.Game.Content.Levels;

/// <summary>One line of the difficulty report.</summary>
public readonly record struct FigureLine(Mode Mode, int Level, bool Tutorial, float EntrySpeed, LevelFigures Figures);

/// <summary>
/// The figures of every level of a mode, with the speeds the bulbs of that mode start at and gain per wall.
/// The speed rules are the modes' own; the report and the tests read them here.
/// </summary>
public static class CourseFigures
{
    public static float ChaptersIncrement => ModeRules.Chapters.SpeedPerWall;
    public static float ClassicIncrement => ModeRules.Classic.SpeedPerWall;
    public static float ArcadeIncrement => ModeRules.Arcade.SpeedPerWall;
    public const float ArcadeTopSpeed = ModeRules.TopSpeed;

    public static float ChaptersStartSpeed(int level) => ModeRules.Chapters.StartSpeed(level);

    public static float ClassicStartSpeed(int level) => ModeRules.Classic.StartSpeed(level);

    /// <summary>A player's level plays like a classic one, starting at its own speed or at the first classic levels' speed.</summary>
    public static float PlayerStartSpeed(LevelFile level) => level.Speed ?? ClassicStartSpeed(1);

    public static LevelFigures Player(LevelFile level, List<LaneGap>? gaps = null) =>
        LevelFigures.Of(level, PlayerStartSpeed(level), ClassicIncrement, false, gaps);

    /// <summary>The shortest lane gap any of the given levels asks of a player.</summary>
    public static float ShortestGap(FigureLine[] chapters, FigureLine[] classic)
    {
        float gap = float.PositiveInfinity;
        foreach (var line in chapters) gap = MathF.Min(gap, line.Figures.ShortestLaneGap);
        foreach (var line in classic) gap = MathF.Min(gap, line.Figures.ShortestLaneGap);
        return gap;
    }

    public static FigureLine[] Chapters(LevelFile[] levels) => Levels(ModeRules.Chapters, levels);

    public static FigureLine[] Classic(LevelFile[] levels) => Levels(ModeRules.Classic, levels);

    private static FigureLine[] Levels(ModeRules rules, LevelFile[] levels)
    {
        var lines = new FigureLine[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            float speed = rules.StartSpeed(i);
            bool tutorial = rules.IsTutorial(i);
            lines[i] = new FigureLine(rules.Mode, i, tutorial, speed, LevelFigures.Of(levels[i], speed, rules.SpeedPerWall, tutorial));
        }
        return lines;
    }

    /// <summary>Each obstacle at the lowest speed it can first be met at and at the top speed; the two lines
    /// of obstacle i are 2i and 2i + 1.</summary>
    public static FigureLine[] Arcade(LevelFile[] obstacles)
    {
        var lines = new FigureLine[obstacles.Length * 2];
        for (int i = 0; i < obstacles.Length; i++)
        {
            float entry = ArcadeUnlockSpeed(i);
            lines[2 * i] = new FigureLine(Mode.Arcade, i, false, entry, LevelFigures.Of(obstacles[i], entry, ArcadeIncrement, false));
            lines[2 * i + 1] = new FigureLine(Mode.Arcade, i, false, ArcadeTopSpeed, LevelFigures.Of(obstacles[i], ArcadeTopSpeed, 0f, false));
        }
        return lines;
    }

    /// <summary>The pool grows by six entries after the second speed step (6.5) and by three after the fifth (9.5).</summary>
    public static float ArcadeUnlockSpeed(int index) => index < 5 ? 5f : index < 11 ? 6.5f : 9.5f;

    /// <summary>Expected play time until the arcade pool is fully in use, from the spawner's pacing rule and the
    /// average number of contacts per obstacle in the part of the pool in use.</summary>
    public static (float PartPool, float FullPool) ArcadePoolTimes(LevelFile[] obstacles)
    {
        float speed = 5f, delay = 2f, clock = 0f, part = float.PositiveInfinity;
        int last = 5, counter = 0, group = 5;
        // The spawner stands nine units above the bulbs, so the walls of an obstacle are met that much later.
        const float lead = 9f;
        while (clock < 3600f)
        {
            float contacts = 0f;
            for (int i = 0; i < group && i < obstacles.Length; i++)
                contacts += LevelFigures.Of(obstacles[i], speed, 0f, false).Contacts;
            contacts /= Math.Min(group, obstacles.Length);
            for (int k = 0; k < contacts && speed < ArcadeTopSpeed; k++) speed += ArcadeIncrement;
            clock += delay;
            while (speed > last + 0.5f)
            {
                int c = counter;
                last++;
                counter++;
                if (delay >= 1f) delay -= 0.2f;
                if (c == 1) group += 6;
                if (c == 4) group += 3;
                if (group >= 11 && float.IsPositiveInfinity(part)) part = clock + lead / speed;
                if (group >= 14) return (part, clock + lead / speed);
            }
            if (speed >= ArcadeTopSpeed) break;
        }
        return (part, float.PositiveInfinity);
    }
}
