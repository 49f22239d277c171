namespace Twinglow.Game.Menu;

/// <summary>A classic level button: locked until the levels before it are done; a tap starts the level.</summary>
public sealed class ClassicLevelButton : Behaviour
{
    public int LevelNumber;
    public GameObject Lock { get => Need(field); set; }
    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    private SpriteRenderer SR { get => Need(field); set; }
    private UIText ChildText { get => Need(field); set; }
    private ButtonTap Tap;

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
        SR = GameObject.Require<SpriteRenderer>();
        ChildText = GameObject.GetComponentInChildren<UIText>()
            ?? throw new InvalidOperationException($"ClassicLevelButton on \"{GameObject.Name}\" has no UI text");

        if (!LevelButtons.Unlocked(Prefs, PrefKeys.CompletedClassicLevels, LevelNumber)) LevelButtons.ShowLocked(ChildText, SR, Transform);
    }

    public override void OnPress()
    {
        if (!LevelButtons.Select(Prefs, PrefKeys.CompletedClassicLevels, PrefKeys.SelectedClassicLevel, LevelNumber, Anim, AnimatorTriggers.Pop))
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
        LoadScene(SceneNames.Classic);
    }
}
