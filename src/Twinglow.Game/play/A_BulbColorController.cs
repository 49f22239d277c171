namespace Twinglow.Game.Play;

/// <summary>Arcade tap control: a touch that begins on a half, or a lane tap, toggles that bulb between white and the palette colour.</summary>
public sealed class A_BulbColorController : BulbColorControllerBase<ArcadeMode>
{
    private AudioSource AS { get => Need(field); set; }

    public override void Awake() => AS = GameObject.Require<AudioSource>();

    public override void Update()
    {
        if (A_GameController.Paused) return;
        TapToggle.TapAll(Runtime, A_GameController.GameOver, SR1, Anim1, SR2, Anim2, AS, Prefs, Random);
    }
}
