namespace Twinglow.Engine;

/// <summary>
/// Keyboard and gamepad focus over the objects a tap could press: active, with an enabled collider whose centre
/// lies in the camera's view and is not covered by another collider drawn above it, and with a behaviour that
/// takes presses, releases or clicks. Focus moves in reading order (top to bottom, then left to right) or to
/// the nearest object in a direction, and follows the pointer when it moves. Where nothing has focus yet, it
/// starts on the screen's main choice (<see cref="GameObject.FocusFirst"/>), else on the first in reading
/// order; a press with nothing focused presses that object. Pressing the focused object, or a shortcut bound to
/// an action, gives it a press in this frame and a
/// release and click in the next, exactly as a tap on it would. Steering actions are lane taps while nothing on screen can take focus, so the same keys
/// steer the bulbs in play and walk the buttons of a screen.
/// </summary>
public sealed partial class FocusNavigator
{
    private readonly record struct Entry(GameObject Object, Vector2 Screen);

    // A focus that waits for the next screen takes its first object once that has stopped gliding.
    private const float SteadyPixels = 2f;
    // A camera moving less than this per frame has as good as arrived.
    private const float SettledUnits = 0.02f;

    private readonly GameRuntime runtime;
    private readonly List<Entry> entries = new();
    private readonly Dictionary<InputAction, FocusTarget[]> bindings = new();
    private GameObject? releasePending;
    private bool followScreens;
    private GameObject? settling;
    private Vector2 settlingAt;
    private Vector3 lastCamera;
    private bool cameraSettled;
    private bool sawCamera;

    internal FocusNavigator(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>The object the focus rests on, or null.</summary>
    public GameObject? Focused { get; private set; }

    /// <summary>The object a press under the pointer would land on, if it takes presses; null otherwise.</summary>
    public GameObject? Hovered { get; private set; }

    /// <summary>
    /// Binds a shortcut action (<see cref="InputAction.Pause"/> or <see cref="InputAction.Back"/>) to objects by
    /// name: the first target in the list that could be tapped is pressed. Replaces an earlier binding; a scene
    /// load clears them all, so each scene binds its own (<see cref="SceneBuilder.BindShortcut"/>).
    /// </summary>
    public void Bind(InputAction action, params FocusTarget[] targets) => bindings[action] = targets;

    /// <summary>A scene load forgets focus, hover, a pending release and the shortcuts.</summary>
    internal void Forget()
    {
        bindings.Clear();
        Focused = null;
        Hovered = null;
        releasePending = null;
        settling = null;
        sawCamera = false;
    }

    internal void Step()
    {
        if (releasePending is { } pending)
        {
            releasePending = null;
            if (pending.IsAlive) GameRuntime.ReleaseOn(pending, click: true);
        }
        var cam = runtime.MainCamera;
        if (cam is null)
        {
            Focused = Hovered = null;
            sawCamera = false;
            return;
        }
        var at = cam.Transform.Position;
        cameraSettled = !sawCamera || Vector3.Distance(at, lastCamera) < SettledUnits;
        lastCamera = at;
        sawCamera = true;
        var input = runtime.Input;
        FollowPointer(cam, input);
        if (Focused is { } f && !CanTake(cam, f)) Focused = null;
        if (Focused is null && followScreens) SettleOnFirst(cam);
        for (int i = 0; i < input.ActionCount; i++) Handle(cam, input.GetAction(i));
    }

    private void FollowPointer(Camera cam, InputState input)
    {
        if (!input.HasPointer)
        {
            Hovered = null;
            return;
        }
        var hit = runtime.HitAt(cam, input.PointerPosition);
        Hovered = hit is not null && IsPressable(hit) ? hit : null;
        if (!input.PointerMoved) return;
        followScreens = false;
        Focused = Hovered is { Focusable: true } h ? h : null;
    }

    private void SettleOnFirst(Camera cam)
    {
        Gather(cam);
        if (entries.Count == 0)
        {
            settling = null;
            return;
        }
        var first = entries[StartIndex()];
        if (first.Object == settling && Vector2.Distance(first.Screen, settlingAt) < SteadyPixels) Focused = first.Object;
        settling = first.Object;
        settlingAt = first.Screen;
    }

    private void Handle(Camera cam, InputAction action)
    {
        switch (action)
        {
            case InputAction.TapLeft: runtime.Input.AddLaneTap(TapSide.Left); break;
            case InputAction.TapRight: runtime.Input.AddLaneTap(TapSide.Right); break;
            case InputAction.SteerLeft: Steer(cam, TapSide.Left, new Vector2(-1f, 0f)); break;
            case InputAction.SteerRight: Steer(cam, TapSide.Right, new Vector2(1f, 0f)); break;
            case InputAction.MoveUp: Move(cam, new Vector2(0f, 1f)); break;
            case InputAction.MoveDown: Move(cam, new Vector2(0f, -1f)); break;
            case InputAction.MoveLeft: Move(cam, new Vector2(-1f, 0f)); break;
            case InputAction.MoveRight: Move(cam, new Vector2(1f, 0f)); break;
            case InputAction.Next: Cycle(cam, 1); break;
            case InputAction.Previous: Cycle(cam, -1); break;
            case InputAction.Submit: Submit(cam); break;
            default: Shortcut(cam, action); break;
        }
    }

    private void Steer(Camera cam, TapSide side, Vector2 direction)
    {
        Gather(cam);
        if (entries.Count == 0) runtime.Input.AddLaneTap(side);
        else Move(cam, direction);
    }

    private void Move(Camera cam, Vector2 direction)
    {
        followScreens = true;
        Gather(cam);
        if (entries.Count == 0) return;
        int at = IndexOfFocused();
        if (at < 0)
        {
            Focused = entries[StartIndex()].Object;
            return;
        }
        var from = entries[at].Screen;
        GameObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var e in entries)
        {
            var v = e.Screen - from;
            float along = Vector2.Dot(v, direction);
            if (along < 1f) continue;
            float across = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            // Only what lies roughly that way: Left from a bottom button must not jump to the top of the screen.
            if (across > 2f * along) continue;
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = e.Object; }
        }
        if (best is not null) Focused = best;
    }

    private void Cycle(Camera cam, int step)
    {
        followScreens = true;
        Gather(cam);
        if (entries.Count == 0) return;
        int at = IndexOfFocused();
        // From nothing, Tab lands where the focus starts and Shift+Tab on the object read just before it.
        if (at < 0) at = StartIndex() - (step > 0 ? step : 0);
        int next = (at + step + entries.Count) % entries.Count;
        Focused = entries[next].Object;
    }

    private void Submit(Camera cam)
    {
        followScreens = true;
        if (Focused is { } f)
        {
            Press(f);
            return;
        }
        // Nothing focused (the screen came up after a click, or the pointer left the buttons): the press goes to
        // where the focus starts, the screen's main choice, once the screen stands still.
        Gather(cam);
        if (entries.Count == 0) return;
        var start = entries[StartIndex()].Object;
        Focused = start;
        if (Steady(cam, start)) Press(start);
    }

    private void Shortcut(Camera cam, InputAction action)
    {
        if (!bindings.TryGetValue(action, out var targets)) return;
        foreach (var target in targets)
        {
            var o = FindTarget(cam, target);
            if (o is null) continue;
            followScreens = true;
            Press(o);
            return;
        }
    }

    private void Press(GameObject o)
    {
        if (releasePending is { } earlier && earlier.IsAlive) GameRuntime.ReleaseOn(earlier, click: true);
        GameRuntime.PressOn(o);
        releasePending = o;
    }

    private GameObject? FindTarget(Camera cam, FocusTarget target)
    {
        var colliders = runtime.PhysicsColliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var o = colliders[i].GameObject;
            if (o.Name == target.Name && Within(o, target.Within) && Steady(cam, o) && Tappable(cam, o, out _)) return o;
        }
        return null;
    }

    /// <summary>
    /// Still on screen where the player sees it: carried by the camera, or the camera has arrived. A shortcut
    /// never presses a button on a panel the camera is gliding away from.
    /// </summary>
    private bool Steady(Camera cam, GameObject o)
    {
        if (cameraSettled) return true;
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            if (t == cam.Transform) return true;
        return false;
    }

    private static bool Within(GameObject o, string? ancestor)
    {
        if (ancestor is null) return true;
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.Name == ancestor) return true;
        return false;
    }
}
