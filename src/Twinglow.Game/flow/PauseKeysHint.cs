namespace Twinglow.Game.Flow;

/// <summary>The pause screen's line about its keys, naming the pause key the player has chosen each time it shows.</summary>
public sealed class PauseKeysHint : Behaviour
{
    public TextLabel Label { get => Need(field); set; }

    public override void Awake() => Show();

    public override void OnActivated() => Show();

    private void Show() => Label.Text = $"Esc quits · {KeyNames.Name(KeyBindings.Pause.Code(Prefs))} resumes";
}
