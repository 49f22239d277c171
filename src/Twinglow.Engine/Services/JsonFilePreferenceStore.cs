#pragma warning disable CS1591
using System.Text;
using System.Text.Json;

namespace Twinglow.Engine;

/// <summary>
/// Preferences kept in one flat JSON object, prefs.json, in the data folder. Reads come from memory.
/// A save writes a temporary file, flushes it to disk and renames it over prefs.json, keeping the previous
/// file as prefs.json.bak. A file that cannot be read is set aside as prefs.json.corrupt-&lt;UTC time&gt; and the
/// backup is tried; the game starts either way and a warning goes to the given writer.
/// </summary>
public sealed class JsonFilePreferenceStore : PreferenceValues, IPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly TextWriter warnings;
    private readonly HashSet<string> warned = new();
    private int failedSaves;

    public JsonFilePreferenceStore(string directory, TextWriter warnings)
    {
        Directory.CreateDirectory(directory);
        this.warnings = warnings;
        FilePath = Path.Combine(directory, FileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        LoadFromDisk();
    }

    public string FilePath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>A JSON value of a type the game does not use, kept as written so that a save preserves it.</summary>
    private sealed record RawJson(string Text);

    public void Save()
    {
        if (!HasUnsavedChanges) return;
        // After a failure, retry now and then rather than on every frame.
        if (failedSaves > 0 && failedSaves++ % 60 != 0) return;
        try
        {
            WriteAtomically();
            HasUnsavedChanges = false;
            failedSaves = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failedSaves = Math.Max(failedSaves, 1);
            Warn($"could not save preferences to {FilePath}: {e.Message}; will retry");
        }
    }

    private void WriteAtomically()
    {
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                foreach (var (key, value) in Values)
                {
                    json.WritePropertyName(key);
                    switch (value)
                    {
                        case int i: json.WriteNumberValue(i); break;
                        case string s: json.WriteStringValue(s); break;
                        case RawJson raw: json.WriteRawValue(raw.Text); break;
                    }
                }
                json.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath)) File.Replace(TempPath, FilePath, BackupPath);
        else File.Move(TempPath, FilePath);
    }

    private void LoadFromDisk()
    {
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var error)) return;
            var aside = SetAside(FilePath);
            Warn($"preferences file {FilePath} could not be read ({error}); kept it as {aside}");
        }
        if (!File.Exists(BackupPath)) return;
        if (TryRead(BackupPath, out var backupError))
        {
            // The backup becomes the main file at the next save; it stays in place until then.
            HasUnsavedChanges = true;
            return;
        }
        var backupAside = SetAside(BackupPath);
        Warn($"backup preferences file {BackupPath} could not be read either ({backupError}); kept it as {backupAside}; starting with fresh preferences");
    }

    private bool TryRead(string path, out string error)
    {
        ClearAll();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"the top level is {doc.RootElement.ValueKind}, not an object";
                return false;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                object value = p.Value.ValueKind switch
                {
                    JsonValueKind.Number when p.Value.TryGetInt32(out var i) => i,
                    JsonValueKind.String => p.Value.GetString() ?? "",
                    _ => new RawJson(p.Value.GetRawText()),
                };
                Load(p.Name, value);
            }
            error = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            ClearAll();
            error = e.Message;
            return false;
        }
    }

    private static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }

    private void Warn(string message)
    {
        if (warned.Add(message)) warnings.WriteLine($"Twinglow: warning: {message}");
    }
}
