using System.Collections.Concurrent;
using System.Reflection;

namespace Twinglow.Engine;

// Which objects the focus can rest on, and their reading order.
public sealed partial class FocusNavigator
{
    private static readonly ConcurrentDictionary<Type, bool> PointerTypes = new();

    /// <summary>The focusable objects a tap could press, in reading order.</summary>
    private void Gather(Camera cam)
    {
        entries.Clear();
        var colliders = runtime.PhysicsColliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var o = colliders[i].GameObject;
            if (!o.Focusable || Contains(o) || !Tappable(cam, o, out var at)) continue;
            entries.Add(new Entry(o, at));
        }
        float rowHeight = MathF.Max(1f, runtime.Screen.Height / 40f);
        // A handful of buttons: an insertion sort keeps it stable and allocates nothing.
        for (int i = 1; i < entries.Count; i++)
        {
            var e = entries[i];
            int j = i - 1;
            for (; j >= 0 && ReadsAfter(entries[j], e, rowHeight); j--) entries[j + 1] = entries[j];
            entries[j + 1] = e;
        }
    }

    /// <summary>Rows from the top (centres within a row height of each other share a row), then left to right.</summary>
    private static bool ReadsAfter(Entry a, Entry b, float rowHeight)
    {
        int rowA = (int)MathF.Round(a.Screen.Y / rowHeight), rowB = (int)MathF.Round(b.Screen.Y / rowHeight);
        return rowA != rowB ? rowA < rowB : a.Screen.X > b.Screen.X;
    }

    private bool Contains(GameObject o)
    {
        foreach (var e in entries)
            if (e.Object == o) return true;
        return false;
    }

    /// <summary>Where the focus starts among the gathered objects: the first main choice, else the first read.</summary>
    private int StartIndex()
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Object.FocusFirst) return i;
        return 0;
    }

    private int IndexOfFocused()
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Object == Focused) return i;
        return -1;
    }

    private bool CanTake(Camera cam, GameObject o) => o.Focusable && Tappable(cam, o, out _);

    /// <summary>Pressable, its collider's centre on screen, and a tap there would land on it.</summary>
    private bool Tappable(Camera cam, GameObject o, out Vector2 screen)
    {
        screen = default;
        if (!IsPressable(o) || FirstCollider(o) is not { } c) return false;
        var centre = c.WorldCenter;
        screen = cam.WorldToScreen(new Vector3(centre, 0f));
        if (screen.X < 0f || screen.Y < 0f || screen.X >= runtime.Screen.Width || screen.Y >= runtime.Screen.Height) return false;
        return runtime.HitAt(cam, screen) == o;
    }

    private static Collider2D? FirstCollider(GameObject o)
    {
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider2D c && PhysicsWorld.Usable(c)) return c;
        return null;
    }

    /// <summary>Whether a tap could press the object: active, with an enabled collider and a running behaviour that takes pointer calls.</summary>
    public static bool IsPressable(GameObject o)
    {
        if (!o.IsAlive || o.DestroyRequested || !o.ActiveInHierarchy || FirstCollider(o) is null) return false;
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && GameRuntime.Callable(b) && TakesPointer(b.GetType())) return true;
        return false;
    }

    private static bool TakesPointer(Type type) =>
        PointerTypes.GetOrAdd(type, static t =>
            Overrides(t, nameof(Behaviour.OnPress)) || Overrides(t, nameof(Behaviour.OnRelease)) || Overrides(t, nameof(Behaviour.OnClick)));

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
