namespace Twinglow.Game.Menu;

/// <summary>
/// Background music from two sources in relay while "Music" is on: each starts when the other has played 100 s.
/// Both play at the player's music volume, followed every frame so a change is heard at once.
/// </summary>
public sealed class Music : Behaviour
{
    private const float RelayAfter = 100f;

    private AudioSource AS { get => Need(field); set; }
    private AudioSource AS2 { get => Need(field); set; }

    public override void Start()
    {
        AS = GameObject.Require<AudioSource>();
        AS2 = Transform.GetChild(0).GameObject.Require<AudioSource>();
    }

    public override void Update()
    {
        AS.Volume = AS2.Volume = Comfort.Volume(Prefs, PrefKeys.MusicVolumeDown);
        if (Prefs.GetInt(PrefKeys.Music) == 1)
        {
            if (!AS.IsPlaying && (AS2.PlaybackTime > RelayAfter || !AS2.IsPlaying)) AS.Play();
            if (!AS2.IsPlaying && AS.PlaybackTime > RelayAfter) AS2.Play();
        }
        else if (AS.IsPlaying)
        {
            AS.Stop();
        }
        else if (AS2.IsPlaying)
        {
            AS2.Stop();
        }
    }
}
