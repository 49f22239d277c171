namespace Twinglow.Game.Flow;

/// <summary>A button that pops, then puts one screen over play in the place of another (settings and Controls).</summary>
public sealed class ScreenSwapButton : Behaviour
{
    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    public GameObject From { get => Need(field); set; }
    public GameObject To { get => Need(field); set; }

    public override void Start()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void OnPress()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        ScreenSteps.Replace(From, To);
    }
}
