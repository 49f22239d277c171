namespace Twinglow.Game.Daily;

/// <summary>The daily challenge's button on the modes panel: shows the streak as it stands today and starts the day's run.</summary>
public sealed class DailyChallengeButton : Behaviour
{
    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    public TextLabel StreakText { get => Need(field); set; }

    private readonly NumberText streak = new("Streak ");

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
        StreakText.Text = streak.Of(DailyBook.Streak(Stats, UtcDay.Today(Clock)));
    }

    public override void OnRelease()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        LoadScene(SceneNames.Daily);
    }
}
