namespace Twinglow.Game.Menu;

/// <summary>A button of the in-game privacy page: Back closes it, the others move its text a page up or down.</summary>
public sealed class PrivacyPageButton : Behaviour
{
    public GameObject Page { get => Need(field); set; }
    public PrivacyPageScroll Scroll { get => Need(field); set; }
    /// <summary>Pages to move by: 1 down the text, -1 back up; 0 for Back.</summary>
    public int Pages;

    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    public override void Start()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void OnRelease()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        if (Pages == 0) Page.SetActive(false);
        else Scroll.Page(Pages);
    }
}
