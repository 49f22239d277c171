using System.Security.Cryptography;
using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>
/// What a player level has earned, kept in a small file beside it (its file name plus <see cref="Extension"/>)
/// rather than in the preferences: the level text the bot last finished, and the best share of the climb.
/// A damaged or missing record reads as an empty one.
/// </summary>
/// <param name="CheckedText">A digest of the level as written when the bot finished it; null when never.</param>
public sealed record PlayerLevelRecord(string? CheckedText, float BestProgress)
{
    public const string Extension = ".record";
    private const long MaxBytes = 4096;
    private const string CheckedKey = "checked ";
    private const string BestKey = "best ";

    public static readonly PlayerLevelRecord Empty = new(null, 0f);

    /// <summary>Whether the bot finished this very level: any change since unchecks it.</summary>
    public bool IsCheckedFor(LevelFile level) => CheckedText == Digest(level);

    public static string PathFor(string levelPath) => levelPath + Extension;

    public static PlayerLevelRecord Read(string levelPath)
    {
        if (!SafeFile.TryRead(PathFor(levelPath), followLinks: false, MaxBytes, out var bytes, out _)) return Empty;
        string? check = null;
        float best = 0f;
        foreach (string line in System.Text.Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            if (line.StartsWith(CheckedKey, StringComparison.Ordinal)) check = line[CheckedKey.Length..].Trim();
            if (line.StartsWith(BestKey, StringComparison.Ordinal)
                && float.TryParse(line[BestKey.Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out float b) && b is >= 0f and <= 1f)
                best = b;
        }
        return new PlayerLevelRecord(check, best);
    }

    /// <summary>Writes the record through the same safe write as the level files.</summary>
    public void Write(string levelPath) =>
        SafeFile.Write(PathFor(levelPath), System.Text.Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"{CheckedKey}{CheckedText ?? "-"}\n{BestKey}{BestProgress:0.###}\n")));

    public PlayerLevelRecord Checked(LevelFile level) => this with { CheckedText = Digest(level) };

    public static string Digest(LevelFile level) =>
        Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(LevelWriter.ToText(level))));
}
