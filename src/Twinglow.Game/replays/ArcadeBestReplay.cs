namespace Twinglow.Game.Replays;

/// <summary>The modes panel's button that plays the best arcade run kept; it is hidden while there is none.</summary>
public sealed class ArcadeBestReplay : Behaviour
{
    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    public override void Awake()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
        if (RunRecordings.For(Runtime)?.Store?.Best(Mode.Arcade, 0) is null) GameObject.SetActive(false);
    }

    public override void OnRelease()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        ReplayWatch.ArcadeBest(Runtime);
    }
}
