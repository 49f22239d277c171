namespace Twinglow.Game.Flow;

/// <summary>
/// Plays its sound each time its screen opens. Standing outside the screen, it sees the screen open and close;
/// a game-over screen that shows a new record plays the record's fanfare in place of its own sound.
/// </summary>
public sealed class ScreenCue : Behaviour
{
    public GameObject EndScreen { get => Need(field); set; }
    public AudioSource Sound { get => Need(field); set; }
    public NewBest? Record { get; set; }
    public AudioSource? RecordSound { get; set; }

    private bool wasShown;

    public override void Update()
    {
        bool shown = EndScreen.ActiveInHierarchy;
        if (shown && !wasShown)
            Jingle.Play(Record is { IsAlive: true, RecordFell: true } && RecordSound is not null ? RecordSound : Sound, Prefs);
        wasShown = shown;
    }
}
