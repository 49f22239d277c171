namespace Twinglow.Game.Flow;

/// <summary>
/// Arcade: remembers the record a game set out to beat and shows the "New best!" badge on the game-over screen
/// when the game beat it. It stands outside the screen, so it keeps watching while the screen is hidden.
/// </summary>
public sealed class NewBest : Behaviour
{
    public GameObject EndScreen { get => Need(field); set; }
    public GameObject Badge { get => Need(field); set; }
    public ScoreRecord Records { get => Need(field); set; }

    private int recordBefore;

    /// <summary>The game that ended scored above the record it started with (a tie is no new best).</summary>
    public bool RecordFell => A_ScoreController.Score > 0 && A_ScoreController.Score > recordBefore;

    public override void Start() => recordBefore = Records.Best;

    public override void FixedUpdate()
    {
        // The controller writes the record as the game-over screen opens; until the game is lost it is the one to beat.
        if (!A_GameController.GameOver) recordBefore = Records.Best;
    }

    public override void Update()
    {
        if (EndScreen.ActiveInHierarchy) Badge.SetActive(RecordFell);
    }
}
