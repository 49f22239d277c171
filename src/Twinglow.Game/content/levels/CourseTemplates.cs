/*
 * Turns level and obstacle files into templates, each a name and a callback that fills a root
 * object. Both kinds of callback tag the root and go through AddRows to Wall, which gives each
 * piece its sprite, trigger box and sound before the mode's rules add behaviour. Levels also get a
 * finish band and, when the file has them, hints.
 */
namespace Twinglow.Game.Content.Levels;

/// <summary>Turns level and obstacle files into templates with the wall behaviours of the mode.</summary>
public static class CourseTemplates
{
    public static Template[] Levels(LevelFile[] files, Mode mode, string namePrefix)
    {
        var templates = new Template[files.Length];
        for (int i = 0; i < files.Length; i++)
        {
            // A local per pass gives each callback its own file; capturing i instead would make a
            // callback run after the loop index past the end.
            var file = files[i];
            templates[i] = new Template($"{namePrefix} {i:00}", root =>
            {
                root.Tag = GameTags.Level;
                AddRows(root, file, mode);
                // A level needs a finish: the ! only quiets the compiler, and a null band would
                // throw in FinishLine when the callback runs.
                root.AddChild(FinishLine(file.Finish!));
                if (file.Hints.Length > 0) root.AddChild(CourseObjects.Hints(file.Hints));
            });
        }
        return templates;
    }

    public static Template[] Obstacles(LevelFile[] files)
    {
        var templates = new Template[files.Length];
        for (int i = 0; i < files.Length; i++)
        {
            var file = files[i];
            templates[i] = new Template($"Obstacle {i:00}", root =>
            {
                root.Tag = GameTags.Obstacle;
                root.AddComponent<A_Obstacle>();
                AddRows(root, file, Mode.Arcade);
            });
        }
        return templates;
    }

    private static void AddRows(GameObject root, LevelFile file, Mode mode)
    {
        // Walls become direct children of the root, and those of one row share its Y.
        foreach (var row in file.Rows)
            foreach (var wall in row.Walls)
                root.AddChild(Wall(wall, row.Y, mode));
    }

    public static GameObject Wall(WallPiece piece, float y, Mode mode)
    {
        var wall = new GameObject(piece.Kind, GameTags.Wall);
        wall.Transform.LocalPosition = new Vector3(piece.X, y, 0f);
        wall.Transform.LocalRotation = Mathf.RotationZ(piece.Angle);
        var sr = wall.AddComponent<SpriteRenderer>();
        sr.Sprite = SpriteNames.Wall;
        sr.Size = CourseLayout.WallSize(piece);
        sr.Color = piece.Color == WallColor.White ? Color.White : CourseLayout.ColoredPlaceholder;
        sr.SortingOrder = piece.SortingOrder;
        sr.Patterned = true;
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = CourseLayout.WallSize(piece);
        box.IsTrigger = true;
        wall.AddComponent<AudioSource>().Clip = Sounds.WallHit;
        ModeRules.For(mode).AddWall(wall);
        // The kind is also the object's name. A plain wall stops here with just what AddWall gave
        // it; other kinds go on to get the mode's ability as well.
        if (piece.Kind == LevelLoader.PlainWallName) return wall;
        ModeRules.For(mode).AddWallAbility(wall);
        return wall;
    }

    public static GameObject FinishLine(FinishBand band)
    {
        var line = new GameObject(ObjectNames.FinishLine);
        line.Transform.LocalPosition = new Vector3(0f, band.Y, 0f);
        var size = new Vector2(CourseLayout.FinishWidth, CourseLayout.FinishHeight);
        var sr = line.AddComponent<SpriteRenderer>();
        sr.Sprite = SpriteNames.FinishLine;
        sr.Size = size;
        sr.Color = band.Color == WallColor.White ? Color.White : CourseLayout.ColoredPlaceholder;
        sr.Patterned = true;
        var box = line.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        line.AddComponent<Course.FinishLine>();
        CourseObjects.FinishLabel(line);
        return line;
    }
}
