namespace Twinglow.Game.Play;

/// <summary>Chapters tap control: a touch that begins on a half, or a lane tap, toggles that bulb between white and the palette colour.</summary>
public sealed class BulbColorController : BulbColorControllerBase<ChaptersMode>
{
    private AudioSource AS { get => Need(field); set; }

    public override void Awake() => AS = GameObject.Require<AudioSource>();

    public override void Update()
    {
        if (GameController.Paused) return;
        TapToggle.TapAll(Runtime, GameController.GameOver || GameController.LevelCompleted, SR1, Anim1, SR2, Anim2, AS, Prefs, Random);
    }
}
