namespace Twinglow.Game.Editor;

/// <summary>One button of the editor's toolbar: a click hands its action to the editor screen.</summary>
public sealed class EditorButton : Behaviour
{
    public EditorAction Action { get; set; }

    public EditorScreen Editor { get => Need(field); set; }

    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
    }

    public override void OnClick()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        Editor.Act(Action);
    }
}
