namespace Twinglow.Engine;

public sealed partial class GameRuntime
{
    private readonly ReplayAdverts adverts;
    private ReplayRecorder? frameRecorder;
    private (ReplayPlayer? Player, ReplaySandbox? Sandbox, string Scene)? pendingSwitch;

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

    /// <summary>Services the game sees in place of the host's while set (see <see cref="ReplaySandbox"/>).</summary>
    public ReplaySandbox? Sandbox { get; set; }

    /// <summary>Called with a scene's name just before it is built, once the old scene's objects are gone.</summary>
    public Action<string>? SceneLoading { get; set; }

    /// <summary>
    /// At the end of this frame stops any recording, sets the sandbox and the player, resets the class-wide state
    /// as at start-up and builds <paramref name="scene"/>: the replay then plays from the state its run began in.
    /// </summary>
    public void PlayReplay(ReplayPlayer player, ReplaySandbox sandbox, string scene)
    {
        RequireScene(scene);
        pendingSwitch = (player, sandbox, scene);
    }

    /// <summary>At the end of this frame ends a playback: the host's services and input return and <paramref name="scene"/> is built afresh.</summary>
    public void StopReplay(string scene)
    {
        RequireScene(scene);
        pendingSwitch = (null, null, scene);
    }

    /// <summary>
    /// The topmost pressable object under a point of the screen, through the main camera: for controls that read
    /// the host's input themselves while a replay plays.
    /// </summary>
    public GameObject? ObjectAt(Vector2 screenPosition) => MainCamera is { } camera ? HitAt(camera, screenPosition) : null;

    /// <summary>
    /// Drops the part of a physics step the frames so far had bought, so that the next frame's steps are counted
    /// from nothing, as in a runtime just made: a recording or a playback starts there.
    /// </summary>
    public void AlignFixedSteps() => accumulator = 0;

    private void ApplyPendingReplaySwitch()
    {
        if (pendingSwitch is not { } s) return;
        pendingSwitch = null;
        Recorder = null;
        Player = s.Player;
        Sandbox = s.Sandbox;
        pendingScene = null;
        AlignFixedSteps();
        Boot(s.Scene);
    }

    /// <summary>
    /// How many frames this tick runs: one, or what the player asks for after its controls have seen the host's
    /// input (none once they have stopped it).
    /// </summary>
    private int ReplayFramesThisTick()
    {
        if (Player is not { } player) return 1;
        if (player.Controls is { } controls)
        {
            Input.BeginFrame();
            controls.Steer(Input, player);
        }
        // Stopped by its controls: the switch is made now, as a paused or finished replay runs no frame to make it in.
        if (pendingSwitch is not null)
        {
            ApplyPendingReplaySwitch();
            return 0;
        }
        return player.FramesThisTick();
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
