namespace Twinglow.Game.Replays;

/// <summary>
/// A stats panel button that plays the kept replay of one of the ten best arcade runs. A file that went missing or
/// cannot be read since the panel opened has its line on the log, and the button hides.
/// </summary>
public sealed class TopRunWatch : Behaviour
{
    /// <summary>The run's place among the ten best (0 is the best).</summary>
    public int Place { get; set; }

    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    public override void Awake()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void OnRelease()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        if (!ReplayWatch.TopRun(Runtime, Place)) GameObject.SetActive(false);
    }
}
