namespace Twinglow.Engine;

/// <summary>
/// Plays recorded frames back while it is set as <see cref="GameRuntime.Player"/>: each <see cref="GameRuntime.Tick"/>
/// runs the next recorded frame with its own time step, input and advert events, whatever the host passed or
/// queued. Once every frame has run, further ticks leave the game standing on the last one.
/// </summary>
public sealed class ReplayPlayer
{
    private int advertCursor;
    private int advertEnd;

    /// <summary>Plays the frames of a replay file.</summary>
    public ReplayPlayer(ReplayFile file) : this(file.Frames) { }

    /// <summary>Plays the given frames.</summary>
    public ReplayPlayer(ReplayFrames frames) => Frames = frames;

    /// <summary>The frames being played.</summary>
    public ReplayFrames Frames { get; }

    /// <summary>Number of frames played so far.</summary>
    public int Position { get; private set; }

    /// <summary>True once every frame has been played.</summary>
    public bool Finished => Position >= Frames.Count;

    /// <summary>
    /// True when the game asked the advertising service something the recording has no answer for, or left a
    /// recorded answer unasked: the replayed run has gone another way than the recorded one.
    /// </summary>
    public bool Diverged { get; private set; }

    /// <summary>The frames before this one run all in the first tick, unseen: a replay can show a run that began late in its recording.</summary>
    public int StartFrame { get; init; }

    /// <summary>While true a tick runs no frame: the replay stands still.</summary>
    public bool Paused { get; set; }

    /// <summary>Frames played per tick, 1 to 4: 2 plays at twice the speed.</summary>
    public int Speed
    {
        get;
        set => field = Math.Clamp(value, 1, 4);
    } = 1;

    /// <summary>Steers the playback from the host's input, when set.</summary>
    public IReplayControls? Controls { get; set; }

    /// <summary>True once the frames before <see cref="StartFrame"/> have run.</summary>
    public bool AtRun => Position >= StartFrame;

    /// <summary>The frames the next tick runs.</summary>
    internal int FramesThisTick()
    {
        if (!AtRun) return StartFrame - Position + Speed;
        return Paused ? 0 : Speed;
    }

    /// <summary>The frame now running (the last one started).</summary>
    internal int Current => Position - 1;

    /// <summary>Starts the next frame and gives its time step; false once every frame has been played.</summary>
    internal bool BeginFrame(out float elapsed)
    {
        if (advertCursor < advertEnd) Diverged = true;
        elapsed = 0f;
        if (Finished) return false;
        var f = Frames[Position++];
        elapsed = f.Elapsed;
        advertCursor = f.AdvertStart;
        advertEnd = f.AdvertStart + f.AdvertCount;
        return true;
    }

    /// <summary>The next advert event of the frame, without taking it.</summary>
    internal bool PeekAdvert(out AdvertEvent advert)
    {
        if (advertCursor < advertEnd)
        {
            advert = Frames.AdvertAt(advertCursor);
            return true;
        }
        advert = default;
        return false;
    }

    /// <summary>Takes the event <see cref="PeekAdvert"/> showed.</summary>
    internal void TakeAdvert() => advertCursor++;

    /// <summary>Notes that the replayed run asked or skipped something the recording does not match.</summary>
    internal void MarkDiverged() => Diverged = true;
}
