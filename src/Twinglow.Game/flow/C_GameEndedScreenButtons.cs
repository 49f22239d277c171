using System.Collections;
using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Persistence;
using Twinglow.Game.Play;

namespace Twinglow.Game.Flow;

/// <summary>A button of a classic end screen: retry or next level.</summary>
public sealed class C_GameEndedScreenButtons : Behaviour
{
    /// <summary>Adverts start coming once this many game overs have gathered.</summary>
    public const int AdvertAfterGameOvers = 6;

    private Animator? Anim;
    private AudioSource? AS;

    public Animator ReloadScreen { get => Need(field); set; }

    private bool ButtonTapped;

    public override void Start()
    {
        Anim = GetComponent<Animator>();
        AS = GetComponent<AudioSource>();
    }

    public override void FixedUpdate()
    {
        string name = GameObject.Name;
        if ((name == ObjectNames.RetryButton || name == ObjectNames.NextLevelButton)
            && Prefs.GetInt(PrefKeys.GameOverCount) > AdvertAfterGameOvers)
            StartCoroutine(RandomAd());
    }

    public override void OnRelease()
    {
        PressFeedback.Give(Anim, AS, Prefs, Random);
        StartCoroutine(Wait());
    }

    private static IEnumerator RandomAd()
    {
        yield return Engine.Wait.Seconds(0.5f);
        // The wrapper is built into every scene; without one there is simply no advert.
        if (AdController.instance is { IsAlive: true } wrapper) wrapper.ShowAdvertisement(AdController.Video);
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(0.3f);
        string name = GameObject.Name;
        if ((name == ObjectNames.RetryButton || name == ObjectNames.NextLevelButton) && !ButtonTapped)
        {
            StartCoroutine(RetryAndNext());
            ButtonTapped = true;
        }
    }

    private IEnumerator RetryAndNext()
    {
        ReloadScreen.SetTrigger(AnimatorTriggers.Reload);
        yield return Engine.Wait.Seconds(0.4f);
        if (GameObject.Name == ObjectNames.RetryButton) C_GameController.Retry = true;
        else C_GameController.Next = true;
        ButtonTapped = false;
    }
}
