using Twinglow.Game.Content.Scenes;

namespace Twinglow.Game.Editor;

/// <summary>A button of the "My levels" panel: opens its level (or a new one) in the editor, or plays it.</summary>
public sealed class MyLevelButton : Behaviour
{
    /// <summary>The listed file; null for "Create".</summary>
    public PlayerLevelEntry? Entry { get; set; }

    public bool Plays { get; set; }

    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
    }

    public override void OnClick()
    {
        if (Entry is { IsLoaded: false }) return;
        PressFeedback.Give(Anim, AS, Prefs, Random);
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
