namespace Twinglow.Game.Menu;

/// <summary>
/// A settings toggle or volume step, found by its object name among the setting rows, or the in-game settings
/// screen's "Back Button".
/// </summary>
public sealed class SettingScreenButtons : Behaviour
{
    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    public GameObject PauseScreen { get => Need(field); set; }
    public GameObject SettingsScreen { get => Need(field); set; }

    public override void Start()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void OnPress()
    {
        string name = GameObject.Name;
        Anim?.SetTrigger(AnimatorTriggers.Pop);
        if (name == ObjectNames.BackButton) StartCoroutine(Wait());
        SettingRows.Toggle(name)?.Toggle(Prefs);
        if (SettingRows.VolumeStep(name, out int steps) is { } volume) Comfort.StepVolume(Prefs, volume.Key, steps);
        Sfx.Play(AS, Prefs, Random, PressFeedback.MinPitch, PressFeedback.MaxPitch);
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        PauseScreen.SetActive(true);
        SettingsScreen.SetActive(false);
    }
}
