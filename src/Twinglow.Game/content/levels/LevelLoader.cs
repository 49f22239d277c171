/*
 * Turns the JSON of levels and arcade obstacles into checked LevelFile records. LoadLevels and
 * LoadObstacles pick the files of a folder and hand each to LoadFile, which reads the bytes and
 * passes the text to Parse. Parse walks the document top down through the Read methods, and these
 * take each value through a FieldReader that knows the file's name. The first mistake ends the
 * load with an exception, so no half-read level is ever returned. The class keeps no state between
 * calls; its static tables only pair the words of a file with enum values.
 */
using System.Text.Json;

namespace Twinglow.Game.Content.Levels;

/// <summary>
/// Reads level and obstacle files. Every mistake throws a <see cref="ContentException"/> that names the file
/// (relative to the levels folder) and the field, so an author can find it at once.
/// </summary>
public static class LevelLoader
{
    public const string ChaptersFolder = "chapters";
    public const string ClassicFolder = "classic";
    public const string ArcadeFolder = "arcade";
    /// <summary>
    /// LoadObstacles accepts exactly this many files and throws for one fewer.
    /// </summary>
    public const int MinObstacles = 14;

    /// <summary>The wall kinds a file may name; "wall" is a plain wall named "Wall".</summary>
    public const string PlainKind = "wall";
    /// <summary>
    /// What WallPiece.Kind holds for a plain wall. LevelFigures compares against it to decide
    /// whether a wall moves, so the file's lower-case word must not reach the record.
    /// </summary>
    public const string PlainWallName = "Wall";

    /// <summary>Bounds that keep any file, a player's included, small enough to read and build at once.</summary>
    public const int MaxRows = 500;
    public const int MaxWallsPerRow = 4;
    public const int MaxHints = 20;
    /// <summary>
    /// Used on both sides of zero: rows, finish and hints may lie from -5000 to 5000, as heights
    /// are relative to the template's origin.
    /// </summary>
    public const float MaxHeight = 5000f;
    public const float MaxAngle = 360f;
    public const int MaxNameLetters = 24;
    public const float MinSpeed = 3f;
    /// <summary>
    /// The same number as ModeRules.TopSpeed, the speed from which LevelFigures adds nothing more
    /// per wall; look at both when changing one.
    /// </summary>
    public const float MaxSpeed = 11f;

    /// <summary>
    /// These names go into WallPiece.Kind unchanged, and LevelFigures counts and places moving
    /// walls by comparing with the same constants.
    /// </summary>
    private static readonly string[] MovingKinds = [ObjectNames.SlideWall, ObjectNames.RotateWall, ObjectNames.FallWall];
    private static readonly string[] WallFields = ["lane", "kind", "color", "x", "width", "angle", "sortingOrder"];

    /// <summary>
    /// level00.json, level01.json, ... of the folder, in order, for as long as they exist: the files are the
    /// levels, and their number is the mode's level count. No files at all, or a number left out before a
    /// later file, is a mistake.
    /// </summary>
    public static LevelFile[] LoadLevels(string levelsDirectory, string folder)
    {
        // The count of levels read so far is also the number of the next file to look for, so the
        // list index and the number in the file name stay equal.
        var levels = new List<LevelFile>();
        while (Present(Path.Combine(levelsDirectory, LevelFileName(folder, levels.Count))))
            levels.Add(LoadFile(levelsDirectory, LevelFileName(folder, levels.Count), needsFinish: true));
        if (levels.Count == 0) throw new ContentException($"{folder}/: no level files found, the first must be {LevelFileName(folder, 0)}");
        string dir = Path.Combine(levelsDirectory, folder);
        // Looks for files stranded behind a gap. The folder is sure to be there, since at least
        // one level was read from it. Folders are listed too, in keeping with what Present
        // accepts.
        foreach (string file in Directory.GetFileSystemEntries(dir, "level*.json"))
        {
            // The search pattern guarantees the "level" prefix, so the slice cannot run out of
            // range: "level07.json" gives "07".
            string digits = Path.GetFileNameWithoutExtension(file)["level".Length..];
            // NumberStyles.None takes digits only, so a name such as "level-copy.json" is passed
            // over. With level00, level01 and level03 present, two levels were read and 3 > 2, so
            // level02 is reported as missing.
            if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > levels.Count)
                throw new ContentException($"{folder}/: {LevelFileName(folder, levels.Count)} is missing, but {folder}/{Path.GetFileName(file)} follows it");
        }
        return [.. levels];
    }

    /// <summary>
    /// Pads to two digits and grows beyond them: 7 gives level07.json, 100 gives level100.json. The
    /// forward slash keeps messages the same on every platform.
    /// </summary>
    private static string LevelFileName(string folder, int level) => $"{folder}/level{level:00}.json";

    // Anything at a level's name counts, so a folder or a dangling link there is reported by LoadFile as what it is
    // rather than ending the level list early.
    private static bool Present(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Every obstacle file of the folder, ordered by file name (the pool's order, easy to hard).</summary>
    public static LevelFile[] LoadObstacles(string levelsDirectory)
    {
        // A missing folder counts as zero files, so it ends in the same message about too few
        // obstacles instead of a bare directory error.
        string dir = Path.Combine(levelsDirectory, ArcadeFolder);
        string[] files = Directory.Exists(dir) ? Directory.GetFiles(dir, "*.json") : [];
        if (files.Length < MinObstacles)
            throw new ContentException($"{ArcadeFolder}/: {files.Length} obstacle files found, at least {MinObstacles} are needed");
        // The file system promises no order, and ordinal comparison does not depend on the
        // culture. It compares character by character, so "10.json" comes before "2.json"; numbers
        // in names need padding to sort by value.
        Array.Sort(files, StringComparer.Ordinal);
        var obstacles = new LevelFile[files.Length];
        for (int i = 0; i < files.Length; i++)
            obstacles[i] = LoadFile(levelsDirectory, $"{ArcadeFolder}/{Path.GetFileName(files[i])}", needsFinish: false);
        return obstacles;
    }

    // Far above any level; a larger file is refused rather than read into memory.
    private const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>
    /// The relative path serves twice: joined to the levels folder to find the file, and as the
    /// name that messages and LevelFile.Path carry.
    /// </summary>
    public static LevelFile LoadFile(string levelsDirectory, string relative, bool needsFinish)
    {
        string path = Path.Combine(levelsDirectory, relative);
        if (!SafeFile.TryRead(path, followLinks: true, MaxFileBytes, out var bytes, out var problem))
            throw new ContentException($"{relative}: {problem}");
        // Decodes as UTF-8 unless a byte order mark says otherwise. The reader also swallows the
        // mark, which the JSON parser would refuse as the first character of a string.
        using var text = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
        return Parse(text.ReadToEnd(), relative, needsFinish);
    }

    /// <summary>A level (with its finish line) from text; <paramref name="name"/> is what messages call the file.</summary>
    public static LevelFile Parse(string json, string name) => Parse(json, name, needsFinish: true);

    /// <summary>
    /// needsFinish chooses between the two shapes: a level must have a finish and may have the
    /// optional fields, while an obstacle holds rows and nothing else.
    /// </summary>
    public static LevelFile Parse(string json, string relative, bool needsFinish)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            // The exception counts lines from zero, so 1 is added to match what an editor shows.
            throw new ContentException($"{relative}: not valid JSON (line {e.LineNumber + 1}: {e.Message})");
        }
        // The elements are views into the document and die with it. The records built below hold
        // only copied numbers, strings and enum values, so they outlive the dispose.
        using (doc)
        {
            var reader = new FieldReader(relative);
            var root = doc.RootElement;
            reader.Expect(root, JsonValueKind.Object, "");
            // Runs after the check for an object, because listing the fields of anything else
            // throws an exception that names no file.
            reader.OnlyFields(root, "", needsFinish ? LevelFields : ["rows"]);
            var rows = ReadRows(reader, reader.Required(root, "", "rows"));
            FinishBand? finish = null;
            LevelHint[] hints = [];
            string? name = null;
            float? speed = null;
            Mode? palette = null;
            if (needsFinish)
            {
                finish = ReadFinish(reader, reader.Required(root, "", "finish"));
                // ReadRows has made sure that there is a row and that heights rise, so the last
                // one is the highest. A finish at the same height is refused too.
                if (finish.Y <= rows[^1].Y) reader.Fail("finish.y", $"the finish line ({Num(finish.Y)}) must stand above the last row ({Num(rows[^1].Y)})");
                // From here on a field left out keeps its default, but one written as null counts
                // as present and fails its type check.
                if (root.TryGetProperty("hints", out var hintsElement)) hints = ReadHints(reader, hintsElement);
                if (root.TryGetProperty("name", out var nameElement)) name = ReadName(reader, nameElement);
                if (root.TryGetProperty("speed", out var speedElement)) speed = reader.Within(speedElement, "speed", MinSpeed, MaxSpeed);
                if (root.TryGetProperty("palette", out var paletteElement))
                    palette = reader.Choice(paletteElement, "palette", "palette", PaletteNames, Palettes);
            }
            return new LevelFile(relative, rows, finish, hints) { Name = name, Speed = speed, Palette = palette };
        }
    }

    /// <summary>
    /// Returns at least one row, in strictly rising order. Parse and LevelFigures both take the
    /// last row as the top of the course and rely on this.
    /// </summary>
    private static WallRow[] ReadRows(FieldReader reader, JsonElement rowsElement)
    {
        reader.Expect(rowsElement, JsonValueKind.Array, "rows");
        int count = rowsElement.GetArrayLength();
        if (count == 0) reader.Fail("rows", "needs at least one row");
        if (count > MaxRows) reader.Fail("rows", $"has {count} rows, at most {MaxRows} are allowed");
        var rows = new WallRow[count];
        for (int r = 0; r < count; r++)
        {
            string at = $"rows[{r}]";
            var row = rowsElement[r];
            reader.Expect(row, JsonValueKind.Object, at);
            reader.OnlyFields(row, at, ["y", "walls"]);
            float y = reader.Within(reader.Required(row, at, "y"), at + ".y", -MaxHeight, MaxHeight);
            // Comparing with the row just before is enough to order the whole list. Equal heights
            // fail as well, so walls at one height must share a row.
            if (r > 0 && y <= rows[r - 1].Y) reader.Fail(at + ".y", $"rows must rise: {Num(y)} is not above {Num(rows[r - 1].Y)}");
            var wallsElement = reader.Required(row, at, "walls");
            reader.Expect(wallsElement, JsonValueKind.Array, at + ".walls");
            int wallCount = wallsElement.GetArrayLength();
            if (wallCount == 0) reader.Fail(at + ".walls", "needs at least one wall");
            if (wallCount > MaxWallsPerRow) reader.Fail(at + ".walls", $"has {wallCount} walls, at most {MaxWallsPerRow} are allowed in a row");
            var walls = new WallPiece[wallCount];
            for (int w = 0; w < wallCount; w++) walls[w] = ReadWall(reader, wallsElement[w], $"{at}.walls[{w}]");
            rows[r] = new WallRow(y, walls);
        }
        return rows;
    }

    /// <summary>
    /// Lane, kind and colour are required. The lane also supplies the centre and width when the
    /// file leaves them out, so it has to be read first.
    /// </summary>
    private static WallPiece ReadWall(FieldReader reader, JsonElement wall, string at)
    {
        reader.Expect(wall, JsonValueKind.Object, at);
        reader.OnlyFields(wall, at, WallFields);
        var lane = reader.Choice(reader.Required(wall, at, "lane"), at + ".lane", "lane", LaneNames, Lanes);
        string kind = reader.Text(reader.Required(wall, at, "kind"), at + ".kind");
        // Only "wall" is translated; the moving kinds keep their spelling, compared with case. The
        // exception is thrown in place because Fail returns nothing and cannot stand in a
        // conditional expression.
        string name = kind == PlainKind ? PlainWallName : Array.IndexOf(MovingKinds, kind) >= 0 ? kind
            : throw new ContentException($"{reader.File}: {at}.kind: unknown wall kind {ShownValue.Quote(kind)}");
        var color = reader.Choice(reader.Required(wall, at, "color"), at + ".color", "colour", ColorNames, Colors);
        const float halfCourse = CourseLayout.FullWallWidth / 2f;
        // The range holds the wall's centre, not its edges, so a wide wall placed off centre may
        // reach past the course.
        float x = wall.TryGetProperty("x", out var xe) ? reader.Within(xe, at + ".x", -halfCourse, halfCourse) : CourseLayout.CentreX(lane);
        float width = wall.TryGetProperty("width", out var we) ? reader.Within(we, at + ".width", 0f, CourseLayout.FullWallWidth) : CourseLayout.DefaultWidth(lane);
        // Within includes its lower bound, so a width of exactly 0 gets through it and has to be
        // caught here.
        if (width <= 0f) reader.Fail(at + ".width", "must be above 0");
        float angle = wall.TryGetProperty("angle", out var ae) ? reader.Within(ae, at + ".angle", -MaxAngle, MaxAngle) : 0f;
        int order = wall.TryGetProperty("sortingOrder", out var oe) ? reader.Integer(oe, at + ".sortingOrder") : 0;
        // Both limits are themselves refused. Comparing with each side, rather than taking the
        // absolute value, also copes with the smallest int, which has no positive counterpart.
        if (order >= CourseObjects.CourseOrderLimit || order <= -CourseObjects.CourseOrderLimit)
            reader.Fail(at + ".sortingOrder", $"{order} would draw the wall over the HUD or under the backdrop; keep it between {-CourseObjects.CourseOrderLimit} and {CourseObjects.CourseOrderLimit}");
        return new WallPiece(lane, name, color, x, width, angle, order);
    }

    /// <summary>
    /// Gives hints in rising order without overlap; an empty list is allowed.
    /// </summary>
    private static LevelHint[] ReadHints(FieldReader reader, JsonElement hintsElement)
    {
        reader.Expect(hintsElement, JsonValueKind.Array, "hints");
        var hints = new LevelHint[hintsElement.GetArrayLength()];
        if (hints.Length > MaxHints) reader.Fail("hints", $"has {hints.Length} hints, at most {MaxHints} are allowed");
        for (int h = 0; h < hints.Length; h++)
        {
            string at = $"hints[{h}]";
            var hint = hintsElement[h];
            reader.Expect(hint, JsonValueKind.Object, at);
            reader.OnlyFields(hint, at, ["text", "from", "to"]);
            // Splits at the line breaks of the decoded text. Empty text still gives one empty
            // line, which CheckHintLine refuses.
            string[] lines = reader.Text(reader.Required(hint, at, "text"), at + ".text").Split('\n');
            if (lines.Length > HintLayout.MaxLines) reader.Fail(at + ".text", $"has {lines.Length} lines, at most {HintLayout.MaxLines} fit");
            for (int l = 0; l < lines.Length; l++) CheckHintLine(reader, lines[l], $"{at}.text: line {l + 1}");
            float from = reader.Within(reader.Required(hint, at, "from"), at + ".from", -MaxHeight, MaxHeight);
            float to = reader.Within(reader.Required(hint, at, "to"), at + ".to", -MaxHeight, MaxHeight);
            if (to <= from) reader.Fail(at + ".to", $"{Num(to)} must be above from ({Num(from)})");
            // A hint may start right where the last one ends, since its upper end is exclusive: 0
            // to 10 followed by 10 to 20 passes, a second start of 9 fails. With every end above
            // its start, checking the neighbour orders them all.
            if (h > 0 && from < hints[h - 1].To)
                reader.Fail(at + ".from", $"{Num(from)} is below the end of the hint before ({Num(hints[h - 1].To)}); hints follow one another");
            hints[h] = new LevelHint(lines, from, to);
        }
        return hints;
    }

    /// <summary>
    /// Shares its rules with NameProblem, which reports by return value, so a name can be tested
    /// without catching an exception. The name is kept as written, outer spaces included.
    /// </summary>
    private static string ReadName(FieldReader reader, JsonElement element)
    {
        string name = reader.Text(element, "name");
        if (NameProblem(name) is { } problem) reader.Fail("name", problem);
        return name;
    }

    /// <summary>What is wrong with a level name, or null when it will do.</summary>
    public static string? NameProblem(string name)
    {
        // Trimming is only for this test; the length below counts outer spaces, so 24 characters
        // pass and 25 do not.
        if (name.Trim().Length == 0) return "is empty";
        if (name.Length > MaxNameLetters) return $"has {name.Length} letters, at most {MaxNameLetters} are allowed";
        foreach (char c in name)
            if (c < HintLayout.FirstLetter || c > HintLayout.LastLetter) return $"uses '{c}', which the font does not have";
        return null;
    }

    /// <summary>
    /// Blank lines are refused, so a hint cannot use one as spacing. The letters are checked before
    /// the width is measured.
    /// </summary>
    private static void CheckHintLine(FieldReader reader, string line, string field)
    {
        if (line.Trim().Length == 0) reader.Fail(field, "is empty");
        foreach (char c in line)
            if (c < HintLayout.FirstLetter || c > HintLayout.LastLetter) reader.Fail(field, $"uses '{c}', which the font does not have");
        if (!HintLayout.Fits(line))
            reader.Fail(field, $"{ShownValue.Quote(line)} is too wide for the narrowest screen (at most {HintLayout.MaxLetters} letters)");
    }

    /// <summary>
    /// Checks the finish on its own; Parse compares its height with the rows.
    /// </summary>
    private static FinishBand ReadFinish(FieldReader reader, JsonElement finish)
    {
        reader.Expect(finish, JsonValueKind.Object, "finish");
        reader.OnlyFields(finish, "finish", ["y", "color"]);
        float y = reader.Within(reader.Required(finish, "finish", "y"), "finish.y", -MaxHeight, MaxHeight);
        var color = reader.Choice(reader.Required(finish, "finish", "color"), "finish.color", "colour", ColorNames, Colors);
        return new FinishBand(y, color);
    }

    /// <summary>The top-level fields of a level file, in the order a saved file writes them.</summary>
    public static readonly string[] LevelFields = ["name", "rows", "finish", "speed", "palette", "hints"];

    /// <summary>How a file names a palette: the mode whose palette it is.</summary>
    public static readonly string[] PaletteNames = ["chapters", "classic", "arcade"];
    /// <summary>
    /// Paired with PaletteNames by position, so both must change together. Daily has no entry: a
    /// file cannot name it, and PaletteName must not be given it.
    /// </summary>
    private static readonly Mode[] Palettes = [Mode.Chapters, Mode.Classic, Mode.Arcade];

    /// <summary>
    /// This array and the next are read by the same index, as are the colour arrays below. Choice
    /// goes from word to value and NameOf goes back, so a reordering must touch both arrays of a
    /// pair.
    /// </summary>
    private static readonly string[] LaneNames = ["left", "right", "both", "center"];
    private static readonly Lane[] Lanes = [Lane.Left, Lane.Right, Lane.Both, Lane.Center];
    private static readonly string[] ColorNames = ["white", "colored"];
    private static readonly WallColor[] Colors = [WallColor.White, WallColor.Colored];

    /// <summary>The words a file uses for a lane, a colour and a palette, for anything that writes one.</summary>
    public static string NameOf(Lane lane) => LaneNames[Array.IndexOf(Lanes, lane)];

    public static string NameOf(WallColor color) => ColorNames[Array.IndexOf(Colors, color)];

    public static string PaletteName(Mode palette) => PaletteNames[Array.IndexOf(Palettes, palette)];

    /// <summary>
    /// Writes a point as the decimal sign whatever the system language, so a message shows 2.5 the
    /// way the file does.
    /// </summary>
    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Typed field access that reports the file and the field path on any mistake.</summary>
    private readonly struct FieldReader(string file)
    {
        public string File => file;

        /// <summary>
        /// Always throws, but the compiler cannot tell, so the methods below still need a return
        /// after calling it; that return is never reached with a bad value.
        /// </summary>
        public void Fail(string field, string problem) => throw new ContentException($"{file}: {field}: {problem}");

        /// <summary>
        /// Meant for objects and lists only, as the message calls everything other than an object a
        /// list. An empty field stands for the root.
        /// </summary>
        public void Expect(JsonElement e, JsonValueKind kind, string field)
        {
            if (e.ValueKind == kind) return;
            string what = kind == JsonValueKind.Object ? "an object" : "a list";
            if (field.Length == 0) throw new ContentException($"{file}: the file must hold {what}");
            Fail(field, $"must be {what}");
        }

        /// <summary>
        /// The parent must already have passed Expect as an object, or the lookup itself throws. An
        /// empty path means the root, giving "rows" rather than ".rows".
        /// </summary>
        public JsonElement Required(JsonElement parent, string at, string name)
        {
            if (!parent.TryGetProperty(name, out var value)) Fail(at.Length == 0 ? name : $"{at}.{name}", "is missing");
            return value;
        }

        /// <summary>
        /// Catches misspelt optional fields, which would otherwise fall back to their defaults
        /// unnoticed. Case matters, so "Width" is unknown. A field given twice passes, and lookups
        /// then take the last one.
        /// </summary>
        public void OnlyFields(JsonElement obj, string at, string[] allowed)
        {
            foreach (var p in obj.EnumerateObject())
                if (Array.IndexOf(allowed, p.Name) < 0)
                    Fail(ShownValue.Cut(at.Length == 0 ? p.Name : $"{at}.{p.Name}"), "unknown field");
        }

        public float Number(JsonElement e, string field)
        {
            // The kind is tested first because TryGetSingle throws on anything but a number.
            // IsFinite refuses values too large for a float, such as 1e39.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float v) || !float.IsFinite(v)) Fail(field, "must be a number");
            return e.GetSingle();
        }

        /// <summary>
        /// Both bounds are allowed: a speed of 3 or 11 passes, 11.5 fails.
        /// </summary>
        public float Within(JsonElement e, string field, float min, float max)
        {
            float v = Number(e, field);
            if (v < min || v > max) Fail(field, $"{Num(v)} is out of range ({Num(min)} to {Num(max)})");
            return v;
        }

        public int Integer(JsonElement e, string field)
        {
            // Also refuses 2.0 and 1e2, which are whole in value but not written as plain
            // integers, and anything beyond the range of an int.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int v)) Fail(field, "must be a whole number");
            return e.GetInt32();
        }

        public string Text(JsonElement e, string field)
        {
            if (e.ValueKind != JsonValueKind.String) Fail(field, "must be a text");
            return e.GetString() ?? "";
        }

        /// <summary>
        /// Finds the word in names and returns the value at the same index: "right" is at 1 in
        /// LaneNames, and Lanes[1] is Lane.Right. The match is exact, and the message lists the
        /// accepted words.
        /// </summary>
        public T Choice<T>(JsonElement e, string field, string what, string[] names, T[] values)
        {
            string text = Text(e, field);
            int i = Array.IndexOf(names, text);
            if (i < 0) Fail(field, $"unknown {what} {ShownValue.Quote(text)} (expected {string.Join(", ", names)})");
            return values[i];
        }
    }
}
