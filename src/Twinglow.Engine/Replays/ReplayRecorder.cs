namespace Twinglow.Engine;

/// <summary>
/// Records a run while it is set as <see cref="GameRuntime.Recorder"/>: each frame's time step, the frame's input
/// as <see cref="InputState"/> reports it to the game, whether an advert froze it, and everything the advertising
/// service told the game. Recording starts with the next frame and allocates nothing per frame once its buffers
/// have grown to the run's size; <paramref name="expectedFrames"/> sizes them up front.
/// </summary>
public sealed class ReplayRecorder(int expectedFrames = 4096)
{
    /// <summary>The frames recorded so far.</summary>
    public ReplayFrames Frames { get; } = new(expectedFrames);

    /// <summary>Number of frames recorded.</summary>
    public int FrameCount => Frames.Count;

    /// <summary>True once <see cref="ReplayFrames.MaxFrames"/> frames are held; later frames are not recorded.</summary>
    public bool Full => Frames.Count == ReplayFrames.MaxFrames;

    /// <summary>
    /// The recording so far as a file with the given header; the outcome's frame count is set to the frames held.
    /// The file keeps a copy, so recording may go on; <paramref name="attachment"/> is the game's own data.
    /// </summary>
    public ReplayFile ToFile(ReplayHeader header, byte[]? attachment = null) =>
        new(header with { Outcome = header.Outcome with { Frames = Frames.Count } }, Frames.Copy(), attachment);

    internal bool BeginFrame(float elapsed) => Frames.BeginFrame(elapsed);

    internal void MarkFrozen() => Frames.SetFrozen();

    internal void AddAdvert(in AdvertEvent advert) => Frames.AddAdvert(advert);

    /// <summary>Takes the frame's input just as <see cref="InputState.BeginFrame"/> worked it out.</summary>
    internal void CaptureInput(InputState input)
    {
        for (int i = 0; i < input.TouchCount; i++) Frames.AddTouch(input.GetTouch(i));
        for (int i = 0; i < input.ActionCount; i++) Frames.AddAction(input.GetAction(i));
        int mask = 0;
        for (int k = 0; k < InputState.KeyCount; k++)
            if (input.GetKeyDown((Key)k)) mask |= 1 << k;
        Frames.SetKeyMask(mask);
        Frames.SetPointer(input.HasPointer, input.PointerMoved, input.PointerPosition);
    }
}
