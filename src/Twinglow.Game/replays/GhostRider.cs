namespace Twinglow.Game.Replays;

/// <summary>
/// The two faint ghost bulbs of a level run: each physics step of the run (paused steps excepted) they take the
/// next sample of the ghost's track, its heights and the colours its bulbs showed; a ghost bulb that shattered in
/// its run is hidden from then on. Hidden while the run has no ghost. Allocates nothing per step.
/// </summary>
public sealed class GhostRider<TMode> : Behaviour where TMode : IMode
{
    /// <summary>How much of a bulb's colour a ghost shows.</summary>
    public const float Faintness = 0.35f;

    public SpriteRenderer Left { get => Need(field); set; }
    public SpriteRenderer Right { get => Need(field); set; }
    private RunRecordings? recordings;
    private GhostTrack? riding;
    private int step;

    public override void Awake() => recordings = RunRecordings.For(Runtime);

    public override void FixedUpdate()
    {
        var ghost = recordings?.Ghost;
        if (ghost != riding)
        {
            riding = ghost;
            step = 0;
        }
        if (ghost is null || ghost.Count == 0)
        {
            Left.Enabled = Right.Enabled = false;
            return;
        }
        var sample = ghost[step];
        if (!GameControllerBase<TMode>.Paused) step++;
        Place(Left, sample.Has(GhostSample.LeftAlive), sample.LeftY, sample.Has(GhostSample.LeftColoured));
        Place(Right, sample.Has(GhostSample.RightAlive), sample.RightY, sample.Has(GhostSample.RightColoured));
    }

    private static void Place(SpriteRenderer sr, bool alive, float y, bool coloured)
    {
        sr.Enabled = alive;
        if (!alive) return;
        var p = sr.GameObject.Transform.Position;
        sr.GameObject.Transform.Position = p with { Y = y };
        var c = coloured ? ColorController.CurrentColor : Color.White;
        sr.Color = c with { A = Faintness };
    }
}
