namespace Twinglow.Engine;

/// <summary>
/// The frames of a recorded run in growable buffers: one entry per frame, with the frames' touches, actions and
/// advert events kept end to end in buffers of their own. Growing doubles a buffer, so appending allocates
/// only now and then, never per frame once the buffers have reached the run's size.
/// </summary>
public sealed class ReplayFrames
{
    /// <summary>Most frames a replay holds: a bit over four hours at 60 frames a second.</summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>Most advert events kept for one frame; further ones are dropped.</summary>
    public const int MaxAdvertsPerFrame = 16;

    private ReplayFrame[] frames;
    private Touch[] touches;
    private InputAction[] actions;
    private AdvertEvent[] adverts;
    private int touchTotal;
    private int actionTotal;
    private int advertTotal;

    /// <summary>Empty buffers sized for <paramref name="expectedFrames"/> frames.</summary>
    public ReplayFrames(int expectedFrames = 4096)
    {
        int size = Math.Clamp(expectedFrames, 16, MaxFrames);
        frames = new ReplayFrame[size];
        touches = new Touch[size / 8 + 16];
        actions = new InputAction[size / 32 + 16];
        adverts = new AdvertEvent[64];
    }

    /// <summary>Number of frames held.</summary>
    public int Count { get; private set; }

    /// <summary>The frame at the given index, from 0 up to one below <see cref="Count"/>.</summary>
    public ReplayFrame this[int frame] => frames[Check(frame)];

    /// <summary>A touch of a frame, from 0 up to one below its <see cref="ReplayFrame.TouchCount"/>.</summary>
    public Touch GetTouch(int frame, int index)
    {
        var f = this[frame];
        return index >= 0 && index < f.TouchCount ? touches[f.TouchStart + index] : throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>An action of a frame, from 0 up to one below its <see cref="ReplayFrame.ActionCount"/>.</summary>
    public InputAction GetAction(int frame, int index)
    {
        var f = this[frame];
        return index >= 0 && index < f.ActionCount ? actions[f.ActionStart + index] : throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>An advert event of a frame, from 0 up to one below its <see cref="ReplayFrame.AdvertCount"/>.</summary>
    public AdvertEvent GetAdvert(int frame, int index)
    {
        var f = this[frame];
        return index >= 0 && index < f.AdvertCount ? adverts[f.AdvertStart + index] : throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>Whether the key went down in the frame.</summary>
    public bool GetKeyDown(int frame, Key key) => (this[frame].KeyMask & (1 << (int)key)) != 0;

    /// <summary>A copy holding the same frames, in buffers of its own.</summary>
    public ReplayFrames Copy()
    {
        var copy = new ReplayFrames(0);
        copy.frames = frames[..Math.Max(Count, 16)];
        copy.touches = touches[..Math.Max(touchTotal, 16)];
        copy.actions = actions[..Math.Max(actionTotal, 16)];
        copy.adverts = adverts[..Math.Max(advertTotal, 16)];
        copy.Count = Count;
        copy.touchTotal = touchTotal;
        copy.actionTotal = actionTotal;
        copy.advertTotal = advertTotal;
        return copy;
    }

    /// <summary>Starts a new frame with its time step; false once <see cref="MaxFrames"/> are held.</summary>
    internal bool BeginFrame(float elapsed)
    {
        if (Count == MaxFrames) return false;
        Grow(ref frames, Count);
        frames[Count++] = new ReplayFrame
        {
            Elapsed = elapsed,
            TouchStart = touchTotal,
            ActionStart = actionTotal,
            AdvertStart = advertTotal,
        };
        return true;
    }

    internal void SetFrozen() => frames[Count - 1].Frozen = true;

    internal void SetPointer(bool present, bool moved, Vector2 position)
    {
        ref var f = ref frames[Count - 1];
        f.HasPointer = present;
        f.PointerMoved = moved;
        f.PointerPosition = position;
    }

    internal void SetKeyMask(int mask) => frames[Count - 1].KeyMask = mask;

    internal void AddTouch(Touch touch)
    {
        ref var f = ref frames[Count - 1];
        if (f.TouchCount == InputState.MaxFingers) return;
        Grow(ref touches, touchTotal);
        touches[touchTotal++] = touch;
        f.TouchCount++;
    }

    internal void AddAction(InputAction action)
    {
        ref var f = ref frames[Count - 1];
        if (f.ActionCount == InputState.MaxQueued) return;
        Grow(ref actions, actionTotal);
        actions[actionTotal++] = action;
        f.ActionCount++;
    }

    internal void AddAdvert(AdvertEvent advert)
    {
        ref var f = ref frames[Count - 1];
        if (f.AdvertCount == MaxAdvertsPerFrame) return;
        Grow(ref adverts, advertTotal);
        adverts[advertTotal++] = advert;
        f.AdvertCount++;
    }

    internal Touch TouchAt(int index) => touches[index];

    internal InputAction ActionAt(int index) => actions[index];

    internal AdvertEvent AdvertAt(int index) => adverts[index];

    private int Check(int frame) => frame >= 0 && frame < Count ? frame : throw new ArgumentOutOfRangeException(nameof(frame));

    private static void Grow<T>(ref T[] buffer, int used)
    {
        if (used == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
    }
}
