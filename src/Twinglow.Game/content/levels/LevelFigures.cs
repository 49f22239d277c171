namespace Twinglow.Game.Content.Levels;

/// <summary>The numbers that make a level hard, worked out from its file the way play will meet it.</summary>
/// <param name="Length">Height of the finish line (or the last row of an obstacle), in units.</param>
/// <param name="Seconds">Time from the start to the finish line (or the last row).</param>
/// <param name="ShortestLaneGap">Least time between meeting one wall and the next in the same lane, at the speed of arrival.</param>
/// <param name="ColourChangesPerSecond">Expected taps a second: authored colours counted as they stand, drawn ones as even odds.</param>
/// <param name="SlideWalls">Walls named "Slide Wall".</param>
/// <param name="RotateWalls">Walls named "Rotate Wall".</param>
/// <param name="FallWalls">Walls named "Fall Wall", hidden ones included.</param>
/// <param name="HiddenFallWalls">Fall walls that stay invisible until they move.</param>
/// <param name="ShortestHiddenReaction">Least time from a hidden fall wall appearing to its contact; infinite without one.</param>
/// <param name="TopSpeed">The speed at the last wall.</param>
/// <param name="Contacts">Bulb-wall contacts on the way, each of which speeds the bulbs up.</param>
public readonly record struct LevelFigures(
    float Length, float Seconds, float ShortestLaneGap, float ColourChangesPerSecond,
    int SlideWalls, int RotateWalls, int FallWalls, int HiddenFallWalls, float ShortestHiddenReaction,
    float TopSpeed, int Contacts)
{
    public int MovingWalls => SlideWalls + RotateWalls + FallWalls;

    public int MovingKinds => (SlideWalls > 0 ? 1 : 0) + (RotateWalls > 0 ? 1 : 0) + (FallWalls > 0 ? 1 : 0);

    private const float BulbX = 2f;
    private const float BulbStartY = -3f;
    private const float BulbRadius = BulbTemplates.ColliderRadius;
    private const float SpeedCap = ModeRules.TopSpeed;
    // Where moving walls end up, as the wall abilities move them.
    private const float SideX = WallMotion.SideX;
    private const float ActivationDistance = WallMotion.ActivationDistance;
    private const int HiddenFallOrder = WallMotion.HiddenFallOrder;

    /// <summary>Figures of a level or obstacle whose bulbs start at <paramref name="startSpeed"/> and gain
    /// <paramref name="increment"/> per wall passed; <paramref name="authoredColours"/> for the tutorials.</summary>
    public static LevelFigures Of(LevelFile file, float startSpeed, float increment, bool authoredColours) =>
        Of(file, startSpeed, increment, authoredColours, null);

    /// <summary>The same figures, and every lane gap on the way added to <paramref name="gaps"/> when given.</summary>
    public static LevelFigures Of(LevelFile file, float startSpeed, float increment, bool authoredColours, List<LaneGap>? gaps)
    {
        var contacts = new List<Contact>();
        int slide = 0, rotate = 0, fall = 0, hidden = 0;
        for (int r = 0; r < file.Rows.Count; r++)
        {
            var row = file.Rows[r];
            foreach (var wall in row.Walls)
            {
                var (x, halfW, halfH, isHidden) = FinalBox(wall);
                if (wall.Kind == ObjectNames.SlideWall) slide++;
                if (wall.Kind == ObjectNames.RotateWall) rotate++;
                if (wall.Kind == ObjectNames.FallWall) fall++;
                if (isHidden) hidden++;
                for (int lane = 0; lane < 2; lane++)
                {
                    float laneX = lane == 0 ? -BulbX : BulbX;
                    if (MathF.Abs(x - laneX) >= halfW + BulbRadius) continue;
                    contacts.Add(new Contact(lane, r, row.Y - halfH - BulbRadius, row.Y, wall.Color, isHidden, true));
                }
            }
        }
        float end = file.Rows[^1].Y;
        if (file.Finish is { } finish)
        {
            end = finish.Y;
            float at = finish.Y - CourseLayout.FinishHeight / 2f - BulbRadius;
            contacts.Add(new Contact(0, file.Rows.Count, at, finish.Y, finish.Color, false, false));
            contacts.Add(new Contact(1, file.Rows.Count, at, finish.Y, finish.Color, false, false));
        }
        contacts.Sort((a, b) => a.At.CompareTo(b.At));

        float speed = startSpeed, clock = 0f, y = BulbStartY, gap = float.PositiveInfinity, reaction = float.PositiveInfinity;
        float changes = 0f;
        int passed = 0;
        Span<float> lastAt = [float.NaN, float.NaN];
        Span<int> lastColour = [(int)WallColor.White, (int)WallColor.White];
        Span<bool> lastAuthored = [true, true];
        foreach (var c in contacts)
        {
            if (c.At > y)
            {
                clock += (c.At - y) / speed;
                y = c.At;
            }
            if (!float.IsNaN(lastAt[c.Lane]))
            {
                float seconds = (c.At - lastAt[c.Lane]) / speed;
                gap = MathF.Min(gap, seconds);
                gaps?.Add(new LaneGap(c.Row, c.Lane == 0 ? Lane.Left : Lane.Right, seconds));
            }
            if (c.Hidden) reaction = MathF.Min(reaction, (c.At - (c.WallY - ActivationDistance)) / speed);
            bool authored = authoredColours || !c.IsWall;
            changes += authored && lastAuthored[c.Lane] ? ((int)c.Colour != lastColour[c.Lane] ? 1f : 0f) : 0.5f;
            lastAt[c.Lane] = c.At;
            lastColour[c.Lane] = (int)c.Colour;
            lastAuthored[c.Lane] = authored;
            if (!c.IsWall) continue;
            passed++;
            if (speed < SpeedCap) speed += increment;
        }
        return new LevelFigures(end, clock, gap, clock > 0f ? changes / clock : 0f,
            slide, rotate, fall, hidden, reaction, speed, passed);
    }

    private readonly record struct Contact(int Lane, int Row, float At, float WallY, WallColor Colour, bool Hidden, bool IsWall);

    /// <summary>Where a wall ends up once its ability has moved it: centre x and half extents, as the ability sets it up.</summary>
    private static (float x, float halfW, float halfH, bool hidden) FinalBox(WallPiece wall)
    {
        float x = wall.X, angle = wall.Angle;
        bool hidden = false;
        if (wall.Kind != LevelLoader.PlainWallName)
        {
            float direction = 0f, target = 0f;
            if (wall.X > 0f) (direction, target) = (-SideX, WallMotion.TurnedOver);
            else if (wall.X < 0f) (direction, target) = (SideX, WallMotion.TurnedOver);
            else if (wall.Kind == ObjectNames.FallWall)
            {
                hidden = wall.SortingOrder == HiddenFallOrder;
                (direction, target) = hidden ? (SideX, -WallMotion.FallAngle) : (-SideX, WallMotion.FallAngle);
            }
            x = direction;
            if (wall.Kind != ObjectNames.SlideWall) angle = target;
        }
        float rad = angle * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
        float hw = wall.Width / 2f, hh = CourseLayout.WallHeight / 2f;
        return (x, c * hw + s * hh, s * hw + c * hh, hidden);
    }
}
