using System.Text.Json;
using System.Text.Unicode;

namespace Twinglow.Engine;

/// <summary>A JSON value of a type the game does not use, kept as written so that a save preserves it.</summary>
internal sealed record RawJson(string Text);

/// <summary>
/// The format of prefs.json: one flat JSON object of integers and texts. Parsing never throws; any byte
/// sequence either yields its values or a short reason why it is not a preferences file.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>Far above any real save; a larger file is not read into memory.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };

    /// <summary>
    /// Reads the values of <paramref name="bytes"/> into <paramref name="into"/>, or says why it cannot.
    /// <paramref name="lostKeys"/> counts keys whose names are not valid text: a save cannot keep them.
    /// </summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, Dictionary<string, object> into, out int lostKeys, out string error)
    {
        into.Clear();
        lostKeys = 0;
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        if (bytes.IsEmpty)
        {
            error = "the file is empty";
            return false;
        }
        if (!Utf8.IsValid(bytes.Span))
        {
            error = "it is not valid UTF-8 text";
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"the top level is {Describe(doc.RootElement.ValueKind)}, not an object";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!TryName(p, out var name))
                {
                    lostKeys++;
                    continue;
                }
                into[name] = Value(p.Value);
            }
        }
        catch (JsonException e)
        {
            into.Clear();
            error = $"it is not valid JSON: {e.Message}";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>The file contents for the given values, as UTF-8 without a byte-order mark.</summary>
    public static byte[] Write(Dictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WritePropertyName(key);
                switch (value)
                {
                    case int i: json.WriteNumberValue(i); break;
                    case string s: json.WriteStringValue(s); break;
                    case RawJson raw: json.WriteRawValue(raw.Text, skipInputValidation: true); break;
                }
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static bool TryName(JsonProperty p, out string name)
    {
        try
        {
            name = p.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate: valid JSON, but no text a key could be.
            name = "";
            return false;
        }
    }

    private static object Value(JsonElement v)
    {
        switch (v.ValueKind)
        {
            case JsonValueKind.Number when v.TryGetInt32(out var i):
                return i;
            case JsonValueKind.Number when v.TryGetDouble(out var d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue:
                // 12.0 or 1.2e1: a whole number written by another tool.
                return (int)d;
            case JsonValueKind.String:
                try
                {
                    return v.GetString() ?? "";
                }
                catch (InvalidOperationException)
                {
                    return new RawJson(v.GetRawText());
                }
            default:
                return new RawJson(v.GetRawText());
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Null => "null",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
