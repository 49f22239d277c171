using System.Text.Encodings.Web;
using System.Text.Json;
using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>
/// Writes a level in the layout of the built-in files: two-space indents, fields in the loader's order, optional
/// fields only when they differ from what the loader would fill in, heights with at least one decimal.
/// A built-in file read and written again comes out byte for byte the same.
/// </summary>
public static class LevelWriter
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        IndentSize = 2,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(LevelFile level, Stream stream)
    {
        using (var json = new Utf8JsonWriter(stream, Options))
        {
            json.WriteStartObject();
            if (level.Name is { } name) json.WriteString("name", name);
            json.WriteStartArray("rows");
            foreach (var row in level.Rows) WriteRow(json, row);
            json.WriteEndArray();
            if (level.Finish is { } finish)
            {
                json.WriteStartObject("finish");
                WriteNumber(json, "y", finish.Y);
                json.WriteString("color", LevelLoader.NameOf(finish.Color));
                json.WriteEndObject();
            }
            if (level.Speed is { } speed) WriteNumber(json, "speed", speed);
            if (level.Palette is { } palette) json.WriteString("palette", LevelLoader.PaletteName(palette));
            if (level.Hints.Length > 0)
            {
                json.WriteStartArray("hints");
                foreach (var hint in level.Hints)
                {
                    json.WriteStartObject();
                    json.WriteString("text", string.Join('\n', hint.Lines));
                    WriteNumber(json, "from", hint.From);
                    WriteNumber(json, "to", hint.To);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
            json.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
    }

    public static string ToText(LevelFile level)
    {
        using var memory = new MemoryStream();
        Write(level, memory);
        return System.Text.Encoding.UTF8.GetString(memory.GetBuffer(), 0, (int)memory.Length);
    }

    private static void WriteRow(Utf8JsonWriter json, WallRow row)
    {
        json.WriteStartObject();
        WriteNumber(json, "y", row.Y);
        json.WriteStartArray("walls");
        foreach (var wall in row.Walls)
        {
            json.WriteStartObject();
            json.WriteString("lane", LevelLoader.NameOf(wall.Lane));
            json.WriteString("kind", wall.Kind == LevelLoader.PlainWallName ? LevelLoader.PlainKind : wall.Kind);
            json.WriteString("color", LevelLoader.NameOf(wall.Color));
            if (wall.X != CourseLayout.CentreX(wall.Lane)) WriteNumber(json, "x", wall.X);
            if (wall.Width != CourseLayout.DefaultWidth(wall.Lane)) WriteNumber(json, "width", wall.Width);
            if (wall.Angle != 0f) WriteNumber(json, "angle", wall.Angle);
            if (wall.SortingOrder != 0) json.WriteNumber("sortingOrder", wall.SortingOrder);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The shortest text that reads back as the same float, with ".0" on whole numbers as the files have them.</summary>
    private static void WriteNumber(Utf8JsonWriter json, string field, float value)
    {
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        if (text.IndexOfAny(['.', 'E']) < 0) text += ".0";
        json.WritePropertyName(field);
        json.WriteRawValue(text, skipInputValidation: true);
    }
}
