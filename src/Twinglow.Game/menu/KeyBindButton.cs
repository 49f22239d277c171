namespace Twinglow.Game.Menu;

/// <summary>A button of a Controls screen: a row that waits for its new key, or the one that restores the defaults.</summary>
public sealed class KeyBindButton : Behaviour
{
    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    public ControlsPanel Panel { get => Need(field); set; }

    public override void Start()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void OnPress()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        Panel.Choose(GameObject.Name);
    }
}
