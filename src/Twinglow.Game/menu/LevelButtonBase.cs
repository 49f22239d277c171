namespace Twinglow.Game.Menu;

/// <summary>
/// A level button: locked until the levels before it are done; a press on an unlocked one stores its level as the
/// one to play, and a tap (not a drag) starts the mode's scene.
/// </summary>
public abstract class LevelButtonBase<TMode> : Behaviour where TMode : IMode
{
    public int LevelNumber;
    public GameObject Lock { get => Need(field); set; }
    /// <summary>The tick of a level done.</summary>
    public GameObject Done { get => Need(field); set; }
    /// <summary>The halo of the next level to play: the first not yet done.</summary>
    public GameObject Current { get => Need(field); set; }
    /// <summary>What a tutorial shows in place of a number, hidden with the number while locked.</summary>
    public GameObject? Icon { get; set; }
    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    private SpriteRenderer SR { get => Need(field); set; }
    private TextLabel ChildText { get => Need(field); set; }
    private ButtonTap tap;

    /// <summary>The mode's count of levels completed in order.</summary>
    protected abstract string CompletedKey { get; }
    /// <summary>The mode's level to play next.</summary>
    protected abstract string SelectedKey { get; }
    /// <summary>The other mode's count whose tutorial counts for this mode's, if this button credits it.</summary>
    protected virtual string? CreditedFromKey => null;
    protected virtual string PressTrigger => AnimatorTriggers.BigPop;

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
        SR = GameObject.Require<SpriteRenderer>();
        ChildText = FindLabel() ?? throw new InvalidOperationException($"{GetType().Name} on \"{GameObject.Name}\" has no text label");

        if (CreditedFromKey is { } other) LevelButtons.CreditTutorial(Prefs, LevelNumber, other, CompletedKey);
        int completed = SafePrefs.Count(Prefs, CompletedKey);
        Done.SetActive(LevelNumber < completed);
        Current.SetActive(LevelNumber == completed);
        if (LevelButtons.Unlocked(Prefs, CompletedKey, LevelNumber)) return;
        LevelButtons.ShowLocked(ChildText, SR, Transform);
        Icon?.SetActive(false);
    }

    /// <summary>The level number's label among the button's children.</summary>
    protected virtual TextLabel? FindLabel() => GameObject.GetComponentInChildren<TextLabel>();

    public override void OnPress()
    {
        if (!LevelButtons.Select(Prefs, CompletedKey, SelectedKey, LevelNumber, Anim, PressTrigger)) return;
        tap.Press(Input, MainCamera);
        StartCoroutine(Wait());
    }

    public override void OnRelease() => tap.Release(Input, MainCamera);

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(LevelButtons.TapTime);
        if (tap.NotATap(Input)) yield break;
        yield return LevelButtons.Confirm(AS, Prefs, Random);
        LoadScene(TMode.Rules.SceneName);
    }
}
