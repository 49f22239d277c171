namespace Twinglow.Game.Menu;

/// <summary>A button of the privacy notice: "Link" opens the policy page, any other accepts and hides the notice.</summary>
public sealed class PrivacyPolicyButton : Behaviour
{
    public GameObject PrivacyPolicyMenu { get => Need(field); set; }

    private Animator? Anim { get; set; }
    private AudioSource? AS { get; set; }

    /// <summary>The privacy policy page; the device opens only absolute http or https addresses.</summary>
    public string PrivacyPolicyAddress { get => Need(field); set; }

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
            Device.OpenWebPage(PrivacyPolicyAddress);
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
