namespace Twinglow.Game.Menu;

/// <summary>A chapters level button: locked until the levels before it are done; a tap starts the level.</summary>
public sealed class LevelButton : Behaviour
{
    public int LevelNumber;
    public GameObject Lock { get => Need(field); set; }
    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    private SpriteRenderer SR { get => Need(field); set; }
    private TextLabel ChildText { get => Need(field); set; }
    private ButtonTap Tap;

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
        SR = GameObject.Require<SpriteRenderer>();
        ChildText = GameObject.GetComponentInChildren<TextLabel>()
            ?? throw new InvalidOperationException($"LevelButton on \"{GameObject.Name}\" has no text label");

        // A player who finished the classic tutorial finds the chapters tutorial counted as done.
        LevelButtons.CreditTutorial(Prefs, LevelNumber, PrefKeys.CompletedClassicLevels, PrefKeys.CompletedLevels);
        if (!LevelButtons.Unlocked(Prefs, PrefKeys.CompletedLevels, LevelNumber)) LevelButtons.ShowLocked(ChildText, SR, Transform);
    }

    public override void OnPress()
    {
        if (!LevelButtons.Select(Prefs, PrefKeys.CompletedLevels, PrefKeys.SelectedLevel, LevelNumber, Anim, AnimatorTriggers.BigPop))
            return;
        Tap.Press(Input, MainCamera);
        StartCoroutine(Wait());
    }

    public override void OnRelease() => Tap.Release(Input, MainCamera);

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(LevelButtons.TapTime);
        if (Tap.NotATap(Input)) yield break;
        yield return LevelButtons.Confirm(AS, Prefs, Random);
        LoadScene(SceneNames.Chapters);
    }
}
