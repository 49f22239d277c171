namespace Twinglow.Engine;

public sealed partial class GameRuntime
{
    private readonly ReplayAdverts adverts;
    private ReplayRecorder? frameRecorder;

    /// <summary>
    /// Records every frame from the next one on while set; null stops recording. Cannot be set while a
    /// <see cref="Player"/> plays.
    /// </summary>
    public ReplayRecorder? Recorder
    {
        get;
        set
        {
            if (value is not null && Player is not null) throw new InvalidOperationException("A replay is playing; it cannot be recorded as well");
            field = value;
        }
    }

    /// <summary>
    /// Plays recorded frames from the next one on while set, in place of the host's time steps, input and
    /// adverts; null hands the game back to the host. Cannot be set while a <see cref="Recorder"/> records.
    /// </summary>
    public ReplayPlayer? Player
    {
        get;
        set
        {
            if (value is not null && Recorder is not null) throw new InvalidOperationException("A run is being recorded; a replay cannot play over it");
            field = value;
        }
    }

    /// <summary>
    /// Fixes what records or plays in this frame (a change made during the frame counts from the next) and takes
    /// the recorded time step when playing. False when the player has played every frame.
    /// </summary>
    private bool BeginReplayFrame(ref float elapsed)
    {
        var player = Player;
        frameRecorder = Recorder is { } r && r.BeginFrame(elapsed) ? r : null;
        adverts.BeginFrame(frameRecorder, player);
        return player is null || player.BeginFrame(out elapsed);
    }

    /// <summary>The one place the frame takes its input: from the host's queue, or from the replay.</summary>
    private void TakeInput()
    {
        if (Player is { } player) Input.BeginReplayFrame(player.Frames, player.Current);
        else Input.BeginFrame();
        frameRecorder?.CaptureInput(Input);
    }
}
