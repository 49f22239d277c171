namespace Twinglow.Game.Editor;

/// <summary>
/// What the editor scene opens: the level being edited and its file name in the player's folder, kept in
/// class-wide fields so the editor comes back where it was after a scene change. Null opens a new level.
/// </summary>
public static class EditorSession
{
    /// <summary>The player's levels folder; the host sets it once, before the first scene, so it outlives the boot's reset.</summary>
    public static readonly LevelsFolderSetting Folder = new();

    public static LevelDocument? Document { get; set; }

    /// <summary>The file the document is saved to, inside <see cref="Folder"/>; null until first saved.</summary>
    public static string? FileName { get; set; }

    /// <summary>The height the editor's cursor stood at.</summary>
    public static float CursorY { get; set; }

    /// <summary>Opens a level of the folder (or a new one when <paramref name="entry"/> is null) for the editor scene.</summary>
    public static void Open(PlayerLevelEntry? entry)
    {
        Document = entry?.Level is { } level ? LevelDocument.Open(level) : null;
        FileName = entry?.Level is null ? null : entry.FileName;
        CursorY = LevelDocument.NewFirstRow;
    }
}
