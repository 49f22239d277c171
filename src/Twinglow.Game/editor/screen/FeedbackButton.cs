namespace Twinglow.Game.Editor;

/// <summary>A button of the editor or of "My levels": a click pops it, sounds and then does what it is for.</summary>
public abstract class FeedbackButton : Behaviour
{
    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }

    /// <summary>What the click does, after the feedback.</summary>
    protected abstract void Press();

    /// <summary>Whether a click does anything at all; a button that does not neither pops nor sounds.</summary>
    protected virtual bool Takes => true;

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
    }

    public override void OnClick()
    {
        if (!Takes) return;
        PressFeedback.Give(Anim, AS, Prefs, Random);
        Press();
    }
}
