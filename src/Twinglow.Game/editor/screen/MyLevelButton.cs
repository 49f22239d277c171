using Twinglow.Game.Content.Scenes;

namespace Twinglow.Game.Editor;

/// <summary>A button of the "My levels" panel: opens its level (or a new one) in the editor, or plays it.</summary>
public sealed class MyLevelButton : FeedbackButton
{
    /// <summary>The listed file; null for "Create".</summary>
    public PlayerLevelEntry? Entry { get; set; }

    public bool Plays { get; set; }

    /// <summary>A damaged file's row only shows its line.</summary>
    protected override bool Takes => Entry is not { IsLoaded: false };

    protected override void Press()
    {
        if (Plays && Entry?.Level is { } level)
        {
            PlayerLevelRun.Start(level, EditorSession.Folder.Path is { } folder ? Path.Combine(folder, Entry.FileName) : null, fromEditor: false);
            LoadScene(PlayerLevelScene.Name);
            return;
        }
        EditorSession.Open(Entry);
        LoadScene(EditorScene.Name);
    }
}
