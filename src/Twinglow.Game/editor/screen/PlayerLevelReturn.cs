namespace Twinglow.Game.Editor;

/// <summary>In the menu after a player level's run: the classic selection it borrowed goes back, and a test run
/// from the editor goes on to the editor, where it left.</summary>
public sealed class PlayerLevelReturn : Behaviour
{
    public override void Awake()
    {
        if (PlayerLevelRun.Leave(Prefs)) LoadScene(Content.Scenes.EditorScene.Name);
    }
}
