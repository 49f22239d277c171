/*
 * Releasing the button gives the press feedback and starts a coroutine that, after
 * PressFeedback.ActDelay, matches the object's name against three known names to swap screens or
 * load the main scene; any other name does nothing.
 */
namespace Twinglow.Game.Flow;

/// <summary>A button of the pause screen; its role comes from its object name: continue, the main menu or settings.</summary>
public abstract class PauseMenuButtonBase<TMode> : Behaviour where TMode : IMode
{
    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    public GameObject Countdown { get => Need(field); set; }
    public GameObject PauseScreen { get => Need(field); set; }
    public GameObject SettingsScreen { get => Need(field); set; }

    public override void Start()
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
        string name = GameObject.Name;
        // The flag is static on a generic class, so each TMode has its own and this sets only that
        // mode's.
        if (name == ObjectNames.ContinueButton) ScreenSteps.Continue(Countdown, PauseScreen, ref CountdownerBase<TMode>.StartCountdown);
        else if (name == ObjectNames.MainMenuButton) LoadScene(SceneNames.Main);
        else if (name == ObjectNames.SettingsButton) ScreenSteps.Replace(PauseScreen, SettingsScreen);
    }
}
