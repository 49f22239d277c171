using System.Numerics;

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
            if (touch.Phase is not (TouchPhase.Began or TouchPhase.Ended)) continue;
            var world = cam.ScreenToWorld(new Vector3(touch.Position, 0f));
            var hit = physics.TopmostAt(new Vector2(world.X, world.Y), PointerPriority)?.GameObject;
            if (touch.Phase == TouchPhase.Began)
            {
                pressed[touch.FingerId] = hit;
                if (hit is not null) Call(hit, static b => b.OnPress());
            }
            else
            {
                var downOn = pressed[touch.FingerId];
                pressed[touch.FingerId] = null;
                if (hit is null) continue;
                Call(hit, static b => b.OnRelease());
                if (downOn == hit && hit.IsAlive) Call(hit, static b => b.OnClick());
            }
        }
    }

    /// <summary>A scene load forgets which objects the fingers went down on.</summary>
    private void ForgetPresses() => Array.Clear(pressed);

    private static void Call(GameObject o, Action<Behaviour> call)
    {
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && Callable(b)) call(b);
    }

    /// <summary>UI graphics sit above world sprites; within each, the higher sorting order wins.</summary>
    private static int PointerPriority(Collider2D c)
    {
        var o = c.GameObject;
        if (o.GetComponent<UIImage>() is { } img) return 1_000_000 + img.SortingOrder;
        if (o.GetComponent<TextLabel>() is { } text) return 1_000_000 + text.SortingOrder;
        if (o.GetComponent<SpriteRenderer>() is { } sr) return sr.SortingOrder;
        return int.MinValue + 1;
    }
}
