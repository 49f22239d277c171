using System.Numerics;

namespace Twinglow.Engine;

/// <summary>
/// Touches and keys of the current frame. The host (or a test) sets what is held down;
/// at the start of each frame the runtime turns that into touch phases and key presses.
/// </summary>
public sealed class InputState
{
    /// <summary>Most fingers tracked at once; finger ids run from 0 up to one below it.</summary>
    public const int MaxFingers = 10;

    private readonly bool[] wantDown = new bool[MaxFingers];
    private readonly Vector2[] wantPos = new Vector2[MaxFingers];
    private readonly bool[] wasDown = new bool[MaxFingers];
    private readonly Vector2[] lastPos = new Vector2[MaxFingers];
    private readonly Touch[] touches = new Touch[MaxFingers];
    private readonly bool[] keyWant = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keyDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keyQueued = new bool[Enum.GetValues<Key>().Length];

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

    // Host side.

    /// <summary>Sets whether a finger is down and where (pixels from the lower-left corner).</summary>
    public void SetFinger(int fingerId, bool down, Vector2 screenPosition)
    {
        wantDown[fingerId] = down;
        if (down) wantPos[fingerId] = screenPosition;
    }

    /// <summary>Sets whether a key is held.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held && !keyWant[(int)key]) keyQueued[(int)key] = true;
        keyWant[(int)key] = held;
    }

    /// <summary>Reports a key press even when it was released before the next frame.</summary>
    public void PressKey(Key key) => keyQueued[(int)key] = true;

    /// <summary>Works out this frame's touch phases and key presses.</summary>
    internal void BeginFrame()
    {
        TouchCount = 0;
        for (int id = 0; id < MaxFingers; id++)
        {
            bool now = wantDown[id], before = wasDown[id];
            if (now && !before) touches[TouchCount++] = new Touch(id, wantPos[id], TouchPhase.Began);
            else if (now) touches[TouchCount++] = new Touch(id, wantPos[id], wantPos[id] == lastPos[id] ? TouchPhase.Stationary : TouchPhase.Moved);
            else if (before) touches[TouchCount++] = new Touch(id, lastPos[id], TouchPhase.Ended);
            if (now) lastPos[id] = wantPos[id];
            wasDown[id] = now;
        }
        for (int k = 0; k < keyDown.Length; k++)
        {
            keyDown[k] = keyQueued[k];
            keyQueued[k] = false;
        }
    }

    /// <summary>Forgets everything held, so nothing begins when input resumes.</summary>
    internal void Suspend()
    {
        TouchCount = 0;
        for (int id = 0; id < MaxFingers; id++) wasDown[id] = wantDown[id];
        Array.Clear(keyDown);
        Array.Clear(keyQueued);
    }
}
