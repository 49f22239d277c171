using Twinglow.Game.Editor;

namespace Twinglow.Game.Content.Scenes;

/// <summary>
/// The player's own levels: "Create" opens the editor on a new level, and each file of the levels folder is a
/// row that opens it in the editor, with a Play button once the bot has finished it; a damaged file shows the
/// loader's line instead. The folder is read each time the menu is built, so a file dropped in shows next time.
/// </summary>
public sealed class MyLevelsRoom : MenuKit
{
    public const string PanelName = "My Levels";
    public const string BackName = "My Levels Back";
    public const string CreateName = "Create Level";
    public const string NavName = "My Levels Button";
    public const string NoteName = "Levels Note";

    public static string EntryName(int index) => $"My Level {index + 1}";

    public static string PlayName(int index) => $"Play My Level {index + 1}";

    public static GameObject Build()
    {
        var panel = Panel(PanelName, MainLayout.MyLevels, "My levels");
        panel.AddComponent<PlayerLevelReturn>();
        MenuButton(panel, CreateName, MainLayout.CreateLevel, MainLayout.CreateLevelSize, MenuPalette.Green, "Create", SpriteNames.IconPlay,
            MainLayout.BackTextSize).AddComponent<MyLevelButton>();

        string? folder = EditorSession.Folder.Path;
        var listing = folder is null ? new PlayerLevelFolder("") : new PlayerLevelFolder(folder);
        var entries = folder is null ? [] : listing.List();
        int shown = Math.Min(entries.Count, MainLayout.MyLevelRows);
        for (int i = 0; i < shown; i++) Entry(panel, i, entries[i], folder!);

        string note = folder is null ? "No data folder: levels cannot be kept"
            : listing.Problem ?? (entries.Count > shown ? $"{entries.Count - shown} more in {PlayerLevelFolder.FolderName}/"
            : entries.Count == 0 ? $"Made levels are kept in {PlayerLevelFolder.FolderName}/ in the data folder" : "Check a level in the editor to play it");
        Text(panel, NoteName, note, MainLayout.MyLevelsNote, MainLayout.MyLevelsNoteSize, MenuPalette.Muted);
        Back(panel, BackName, -1, 1);
        return panel;
    }

    private static void Entry(GameObject panel, int index, PlayerLevelEntry entry, string folder)
    {
        var record = entry.Level is null ? PlayerLevelRecord.Empty : PlayerLevelRecord.Read(Path.Combine(folder, entry.FileName));
        bool playable = entry.Level is { } loaded && record.IsCheckedFor(loaded);
        // A row with a Play button leaves it room on the right.
        var at = MainLayout.MyLevelRow(index, playable);
        var size = playable ? MainLayout.MyLevelSize : MainLayout.MyLevelWideSize;
        var row = MenuButton(panel, EntryName(index), at, size, MenuPalette.Card, "", null, MainLayout.MyLevelTextSize);
        var label = Find(row, "Label").Require<TextLabel>();
        (label.Text, label.Alignment, label.Transform.LocalPosition) = (entry.Name, TextAlignment.Left, MainLayout.MyLevelName(size));
        var open = row.AddComponent<MyLevelButton>();
        open.Entry = entry;
        string caption = entry.Problem is { } problem ? TwoLines(problem, MainLayout.MyLevelProblemLetters)
            : !playable ? "not checked yet: open it and press Check"
            : record.BestProgress > 0f ? $"checked · best {MathF.Round(record.BestProgress * 100f):0}%" : "checked · not played yet";
        if (entry.Problem is not null) label.Color = MenuPalette.Pink;
        Text(row, "Caption", caption, MainLayout.MyLevelCaption(size), MainLayout.MyLevelProblemSize, MenuPalette.Muted).Alignment = TextAlignment.Left;
        if (!playable) return;
        var play = MenuButton(panel, PlayName(index), at + MainLayout.MyLevelPlay, MainLayout.MyLevelPlaySize, MenuPalette.Cyan, "Play", null,
            MainLayout.MyLevelTextSize);
        var button = play.AddComponent<MyLevelButton>();
        (button.Entry, button.Plays) = (entry, true);
    }

    /// <summary>The message broken at a space into at most two lines of <paramref name="letters"/>, the rest cut.</summary>
    public static string TwoLines(string text, int letters)
    {
        if (text.Length <= letters) return text;
        int cut = text.LastIndexOf(' ', letters);
        if (cut <= 0) cut = letters;
        string rest = text[cut..].TrimStart();
        return text[..cut] + "\n" + (rest.Length <= letters ? rest : rest[..(letters - 3)] + "...");
    }
}
