namespace Twinglow.Game.Menu;

/// <summary>
/// A settings toggle ("SFX", "Music", "Vibration", "Progress Bar", "Colour Assist", "Reduce Motion"), a volume
/// step ("Music Quieter", "Music Louder", "SFX Quieter", "SFX Louder") or the in-game settings screen's "Back Button".
/// </summary>
public sealed class SettingScreenButtons : Behaviour
{
    private Animator? Anim;
    private AudioSource? AS;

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
        if (name == ObjectNames.ProgressBarToggle)
        {
            Toggle(Prefs, PrefKeys.ProgressBar);
            ProgressBar.Toggle = true;
        }
        if (name == ObjectNames.Music) Toggle(Prefs, PrefKeys.Music);
        if (name == ObjectNames.Sfx) Toggle(Prefs, PrefKeys.Sfx);
        if (name == ObjectNames.Vibration) Toggle(Prefs, PrefKeys.Vibration);
        if (name == ObjectNames.ColourAssist) Toggle(Prefs, PrefKeys.ColourAssist);
        if (name == ObjectNames.ReduceMotion) Toggle(Prefs, PrefKeys.ReduceMotion);
        if (name == ObjectNames.MusicQuieter) Comfort.StepVolume(Prefs, PrefKeys.MusicVolumeDown, -1);
        if (name == ObjectNames.MusicLouder) Comfort.StepVolume(Prefs, PrefKeys.MusicVolumeDown, 1);
        if (name == ObjectNames.SfxQuieter) Comfort.StepVolume(Prefs, PrefKeys.SfxVolumeDown, -1);
        if (name == ObjectNames.SfxLouder) Comfort.StepVolume(Prefs, PrefKeys.SfxVolumeDown, 1);
        Sfx.Play(AS, Prefs, Random, PressFeedback.MinPitch, PressFeedback.MaxPitch);
    }

    /// <summary>0 becomes 1 and 1 becomes 0; any other stored value is left as it is.</summary>
    public static void Toggle(IPreferenceStore prefs, string key)
    {
        int value = prefs.GetInt(key);
        if (value == 0) prefs.SetInt(key, 1);
        else if (value == 1) prefs.SetInt(key, 0);
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        PauseScreen.SetActive(true);
        SettingsScreen.SetActive(false);
    }
}
