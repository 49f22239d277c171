namespace Twinglow.Engine;

/// <summary>
/// Touches, keys, actions and lane taps of the current frame. The host (or a test) sets what is held down or
/// queues what happened; at the start of each frame the runtime turns that into touch phases, key presses and
/// actions. Changes the host queues are held to the screen: a finger that goes down outside it is not reported
/// at all, and one lifted outside it ends as <see cref="TouchPhase.Canceled"/>, so nothing beside the game's
/// screen is pressed or released.
/// </summary>
public sealed class InputState
{
    /// <summary>Most fingers tracked at once; finger ids run from 0 up to one below it.</summary>
    public const int MaxFingers = 10;

    /// <summary>Most finger changes, actions or lane taps kept for one frame; further ones are dropped.</summary>
    public const int MaxQueued = 32;

    /// <summary>Number of <see cref="Key"/> values.</summary>
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly record struct FingerChange(bool Down, Vector2 Position, bool Cancel);

    private readonly ScreenInfo screen;
    private readonly bool[] wantDown = new bool[MaxFingers];
    private readonly Vector2[] wantPos = new Vector2[MaxFingers];
    private readonly bool[] wasDown = new bool[MaxFingers];
    private readonly bool[] outside = new bool[MaxFingers];
    private readonly bool[] canceled = new bool[MaxFingers];
    private readonly Vector2[] lastPos = new Vector2[MaxFingers];
    private readonly FingerChange[,] changes = new FingerChange[MaxFingers, MaxQueued];
    private readonly int[] changeStart = new int[MaxFingers];
    private readonly int[] changeCount = new int[MaxFingers];
    private readonly Touch[] touches = new Touch[MaxFingers];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyQueued = new bool[KeyCount];
    private readonly InputAction[] actionQueue = new InputAction[MaxQueued];
    private readonly InputAction[] actions = new InputAction[MaxQueued];
    private readonly TapSide[] laneTaps = new TapSide[MaxQueued];
    private readonly int[] keyCodeQueue = new int[MaxQueued];
    private readonly int[] keyCodes = new int[MaxQueued];
    private int actionQueueCount;
    private int keyCodeQueueCount;
    private bool pointerWant;
    private Vector2 pointerWantPos;

    internal InputState(ScreenInfo screen) => this.screen = screen;

    /// <summary>Number of touches reported this frame (including those that just ended).</summary>
    public int TouchCount { get; private set; }

    /// <summary>The touch at the given index, from 0 up to one below <see cref="TouchCount"/>.</summary>
    public Touch GetTouch(int index) =>
        index >= 0 && index < TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>True in the frame in which the key went down.</summary>
    public bool GetKeyDown(Key key) => keyDown[(int)key];

    /// <summary>True while any finger touches the screen (ended touches excluded).</summary>
    public bool AnyFingerDown
    {
        get
        {
            for (int i = 0; i < TouchCount; i++)
                if (touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return true;
            return false;
        }
    }

    /// <summary>Number of actions that happened this frame, in the order they happened.</summary>
    public int ActionCount { get; private set; }

    /// <summary>The action at the given index, from 0 up to one below <see cref="ActionCount"/>.</summary>
    public InputAction GetAction(int index) =>
        index >= 0 && index < ActionCount ? actions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// Number of lane taps of this frame: taps on a half of the screen that came from keys or buttons rather
    /// than fingers. They are known once pointers have been dispatched, and they never press objects.
    /// </summary>
    public int LaneTapCount { get; private set; }

    /// <summary>The lane tap at the given index, from 0 up to one below <see cref="LaneTapCount"/>.</summary>
    public TapSide GetLaneTap(int index) =>
        index >= 0 && index < LaneTapCount ? laneTaps[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// While set (by a screen that waits for the player to choose a key), the host reports each key only by its
    /// code: no action, no <see cref="Key"/>, so the chosen key does nothing else.
    /// </summary>
    public bool CapturingKeys { get; set; }

    /// <summary>Number of keys the host reported by code this frame, while <see cref="CapturingKeys"/>.</summary>
    public int KeyCodeCount { get; private set; }

    /// <summary>The host's code of the key at the given index, from 0 up to one below <see cref="KeyCodeCount"/>.</summary>
    public int GetKeyCode(int index) =>
        index >= 0 && index < KeyCodeCount ? keyCodes[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Whether a pointer (the mouse) hovers over the screen this frame.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>Where the pointer hovers (pixels from the lower-left corner), while <see cref="HasPointer"/>.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True when the pointer appeared or moved since the last frame.</summary>
    public bool PointerMoved { get; private set; }

    // Host side.

    /// <summary>Sets whether a finger is down and where (pixels from the lower-left corner).</summary>
    public void SetFinger(int fingerId, bool down, Vector2 screenPosition)
    {
        wantDown[fingerId] = down;
        if (down) wantPos[fingerId] = screenPosition;
    }

    /// <summary>
    /// Queues a finger going down or up at a position. Each frame takes at most one queued change per finger, so a
    /// press and a release that both came between two frames still make a frame that begins the touch and a
    /// frame that ends it, at the press position.
    /// </summary>
    public void QueueFinger(int fingerId, bool down, Vector2 screenPosition)
    {
        bool onScreen = OnScreen(screenPosition);
        if (outside[fingerId])
        {
            // Went down beside the screen: nothing of it is reported, up to and including its release.
            if (!down) outside[fingerId] = false;
            return;
        }
        if (down && !onScreen)
        {
            outside[fingerId] = true;
            return;
        }
        int count = changeCount[fingerId];
        // A full queue keeps its last slot for the newest change, so the finger still ends where it really is.
        if (count == MaxQueued) count--;
        changes[fingerId, (changeStart[fingerId] + count) % MaxQueued] = new FingerChange(down, screenPosition, !down && !onScreen);
        changeCount[fingerId] = count + 1;
    }

    /// <summary>Moves a finger that is down; ignored while changes of that finger are still queued.</summary>
    public void MoveFinger(int fingerId, Vector2 screenPosition)
    {
        if (changeCount[fingerId] == 0 && wantDown[fingerId]) wantPos[fingerId] = screenPosition;
    }

    /// <summary>Sets whether the pointer hovers over the window and where (pixels from the lower-left corner).</summary>
    public void SetPointer(bool present, Vector2 screenPosition)
    {
        pointerWant = present;
        if (present) pointerWantPos = screenPosition;
    }

    /// <summary>Reports a key press even when it was released before the next frame.</summary>
    public void PressKey(Key key) => keyQueued[(int)key] = true;

    /// <summary>Reports an action for the next frame.</summary>
    public void PressAction(InputAction action)
    {
        if (actionQueueCount < MaxQueued) actionQueue[actionQueueCount++] = action;
    }

    /// <summary>Reports a key by the host's code for it, for the next frame.</summary>
    public void PressKeyCode(int code)
    {
        if (keyCodeQueueCount < MaxQueued) keyCodeQueue[keyCodeQueueCount++] = code;
    }

    /// <summary>Adds a lane tap to this frame.</summary>
    internal void AddLaneTap(TapSide side)
    {
        if (LaneTapCount < MaxQueued) laneTaps[LaneTapCount++] = side;
    }

    /// <summary>Works out this frame's touch phases, key presses, actions and pointer.</summary>
    internal void BeginFrame()
    {
        TouchCount = 0;
        for (int id = 0; id < MaxFingers; id++)
        {
            TakeQueuedChange(id);
            bool now = wantDown[id], before = wasDown[id];
            var at = wantPos[id];
            wasDown[id] = now;
            if (now && !before) touches[TouchCount++] = new Touch(id, at, TouchPhase.Began);
            else if (now) touches[TouchCount++] = new Touch(id, at, at == lastPos[id] ? TouchPhase.Stationary : TouchPhase.Moved);
            else if (before) touches[TouchCount++] = new Touch(id, at, canceled[id] ? TouchPhase.Canceled : TouchPhase.Ended);
            canceled[id] = false;
            lastPos[id] = at;
        }
        for (int k = 0; k < keyDown.Length; k++)
        {
            keyDown[k] = keyQueued[k];
            keyQueued[k] = false;
        }
        Array.Copy(actionQueue, actions, actionQueueCount);
        ActionCount = actionQueueCount;
        actionQueueCount = 0;
        Array.Copy(keyCodeQueue, keyCodes, keyCodeQueueCount);
        KeyCodeCount = keyCodeQueueCount;
        keyCodeQueueCount = 0;
        LaneTapCount = 0;
        bool had = HasPointer;
        var was = PointerPosition;
        HasPointer = pointerWant && OnScreen(pointerWantPos);
        if (HasPointer) PointerPosition = pointerWantPos;
        PointerMoved = HasPointer && (!had || was != PointerPosition);
    }

    /// <summary>
    /// Sets this frame's touches, keys, actions and pointer from a recorded frame. What the host queued is
    /// dropped, so nothing of it leaks into the replay.
    /// </summary>
    internal void BeginReplayFrame(ReplayFrames frames, int frame)
    {
        Suspend();
        var f = frames[frame];
        TouchCount = f.TouchCount;
        for (int i = 0; i < f.TouchCount; i++) touches[i] = frames.TouchAt(f.TouchStart + i);
        for (int k = 0; k < keyDown.Length; k++) keyDown[k] = (f.KeyMask & (1 << k)) != 0;
        ActionCount = f.ActionCount;
        for (int i = 0; i < f.ActionCount; i++) actions[i] = frames.ActionAt(f.ActionStart + i);
        HasPointer = f.HasPointer;
        if (f.HasPointer) PointerPosition = f.PointerPosition;
        PointerMoved = f.PointerMoved;
    }

    /// <summary>Forgets everything held or queued, so nothing begins when input resumes.</summary>
    internal void Suspend()
    {
        TouchCount = 0;
        for (int id = 0; id < MaxFingers; id++)
        {
            changeCount[id] = 0;
            canceled[id] = false;
            wasDown[id] = wantDown[id];
        }
        Array.Clear(keyDown);
        Array.Clear(keyQueued);
        actionQueueCount = 0;
        ActionCount = 0;
        keyCodeQueueCount = 0;
        KeyCodeCount = 0;
        LaneTapCount = 0;
        PointerMoved = false;
    }

    private void TakeQueuedChange(int id)
    {
        if (changeCount[id] == 0) return;
        var change = changes[id, changeStart[id]];
        changeStart[id] = (changeStart[id] + 1) % MaxQueued;
        changeCount[id]--;
        wantDown[id] = change.Down;
        wantPos[id] = change.Position;
        canceled[id] = change.Cancel;
    }

    private bool OnScreen(Vector2 p) => p.X >= 0f && p.Y >= 0f && p.X < screen.Width && p.Y < screen.Height;
}
