namespace Twinglow.Engine;

public sealed partial class GameRuntime
{
    // The object each finger went down on, so that a release over the same object counts as a click.
    private readonly GameObject?[] pressed = new GameObject?[InputState.MaxFingers];

    private void DispatchPointers()
    {
        var cam = MainCamera;
        if (cam is null) return;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Canceled)
            {
                // Lifted beside the screen: the press is given up, nothing is released.
                pressed[touch.FingerId] = null;
                continue;
            }
            if (touch.Phase is not (TouchPhase.Began or TouchPhase.Ended)) continue;
            var hit = HitAt(cam, touch.Position);
            if (touch.Phase == TouchPhase.Began)
            {
                pressed[touch.FingerId] = hit;
                if (hit is not null) PressOn(hit);
            }
            else
            {
                var downOn = pressed[touch.FingerId];
                pressed[touch.FingerId] = null;
                if (hit is not null) ReleaseOn(hit, downOn == hit);
            }
        }
    }

    /// <summary>The object a pointer at this screen position presses: the topmost as drawn, or null.</summary>
    internal GameObject? HitAt(Camera cam, Vector2 screenPosition)
    {
        var world = cam.ScreenToWorld(new Vector3(screenPosition, 0f));
        return physics.TopmostAt(new Vector2(world.X, world.Y), PointerKey)?.GameObject;
    }

    /// <summary>The press call on every behaviour of the object.</summary>
    internal static void PressOn(GameObject o) => Call(o, static b => b.OnPress());

    /// <summary>The release call and, when the press began on the same object, the click call.</summary>
    internal static void ReleaseOn(GameObject o, bool click)
    {
        Call(o, static b => b.OnRelease());
        if (click && o.IsAlive) Call(o, static b => b.OnClick());
    }

    /// <summary>A scene load forgets which objects the fingers went down on.</summary>
    private void ForgetPresses()
    {
        Array.Clear(pressed);
        Focus.Forget();
    }

    private static void Call(GameObject o, Action<Behaviour> call)
    {
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && Callable(b)) call(b);
    }

    private static long PointerKey(Collider2D c) => DrawKey(c.GameObject);

    /// <summary>
    /// Where the object's own graphics sit in the drawing order, highest first: the sorting order, and at equal
    /// order images and texts above sprites, as the host draws them. An object with no graphic of its own is at
    /// the bottom. The hit test follows it, so a press lands on what the player sees on top.
    /// </summary>
    internal static long DrawKey(GameObject o)
    {
        long best = long.MinValue;
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            long key = list[i] switch
            {
                SpriteRenderer { Enabled: true } sr => Key(sr.SortingOrder, 0),
                UIImage { Enabled: true } img => Key(img.SortingOrder, 2),
                TextLabel { Enabled: true } text => Key(text.SortingOrder, 3),
                _ => long.MinValue,
            };
            if (key > best) best = key;
        }
        return best;

        static long Key(int order, int kind) => ((long)order << 2) | (uint)kind;
    }
}
