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
