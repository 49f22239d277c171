namespace Twinglow.Game.Menu;

/// <summary>
/// A button of the privacy notice: "Link" opens the shipped policy page with the system's opener, or the in-game
/// page when nothing can open it; any other accepts and hides the notice.
/// </summary>
public sealed class PrivacyPolicyButton : Behaviour
{
    public GameObject PrivacyPolicyMenu { get => Need(field); set; }

    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    /// <summary>The file address of the shipped policy page.</summary>
    public string PrivacyPolicyAddress { get => Need(field); set; }

    /// <summary>The same text on a screen of the game, for a machine with nothing to open the page with.</summary>
    public GameObject PrivacyPage { get => Need(field); set; }

    public override void Start()
    {
        if (GameObject.Name == ObjectNames.Link) return;
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void OnClick()
    {
        if (GameObject.Name == ObjectNames.Link)
        {
            if (!Device.OpenWebPage(PrivacyPolicyAddress)) PrivacyPage.SetActive(true);
            return;
        }
        PressFeedback.Give(Anim, AS, Prefs, Random);
        StartCoroutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(PressFeedback.ActDelay);
        Prefs.SetInt(PrefKeys.PrivacyPolicy, 1);
        PrivacyPolicyMenu.SetActive(false);
    }
}
