#pragma warning disable CS1591
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Twinglow.Engine;

/// <summary>Moves bodies, applies effectors and reports trigger contacts after each physics step.</summary>
internal sealed class PhysicsWorld
{
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<PointEffector2D> effectors = new();
    private readonly List<Contact> contacts = new(64);
    private readonly List<ContactEvent> events = new(64);
    /// <summary>Where each touching pair is in <see cref="contacts"/>.</summary>
    private readonly Dictionary<long, int> contactAt = new(64);
    private readonly BroadPhase broadPhase = new();
    private long[] beginning = new long[64];
    private int nextId = 1;
    private long step;

    /// <summary>A touching pair; the list keeps them in the order they began, which sets the order of end events.</summary>
    private struct Contact
    {
        public Collider2D A, B;
        public long Key;
        /// <summary>The last step that found the pair touching.</summary>
        public long Seen;
    }

    internal readonly record struct ContactEvent(Collider2D A, Collider2D B, bool Begin);

    public void Add(Component c)
    {
        switch (c)
        {
            case Rigidbody2D rb: bodies.Add(rb); break;
            case Collider2D col: col.Id = nextId++; colliders.Add(col); break;
            case PointEffector2D pe: effectors.Add(pe); break;
        }
    }

    public void RemoveDestroyed()
    {
        bodies.RemoveAll(static b => !b.IsAlive);
        colliders.RemoveAll(static c => !c.IsAlive);
        effectors.RemoveAll(static e => !e.IsAlive);
        var span = CollectionsMarshal.AsSpan(contacts);
        bool gone = false;
        foreach (ref var c in span)
        {
            if (c.A.IsAlive && c.B.IsAlive) continue;
            c.Seen = Gone;
            gone = true;
        }
        if (gone) DropGone();
    }

    /// <summary>Marks a contact that is over, to be dropped by <see cref="DropGone"/>.</summary>
    private const long Gone = -1;

    /// <summary>Drops the contacts that are over in one pass, keeping the order of the rest.</summary>
    private void DropGone()
    {
        var span = CollectionsMarshal.AsSpan(contacts);
        int kept = 0;
        for (int k = 0; k < span.Length; k++)
        {
            var c = span[k];
            if (c.Seen == Gone)
            {
                contactAt.Remove(c.Key);
                continue;
            }
            if (kept != k)
            {
                span[kept] = c;
                contactAt[c.Key] = kept;
            }
            kept++;
        }
        contacts.RemoveRange(kept, span.Length - kept);
    }

    /// <summary>Every collider, in the order they were added.</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>
    /// Hit test for pointer presses: the enabled collider under the point with the highest key; at equal keys the
    /// one added last, as it is drawn last.
    /// </summary>
    public Collider2D? TopmostAt(Vector2 world, Func<Collider2D, long> key)
    {
        Collider2D? best = null;
        long bestKey = long.MinValue;
        foreach (var c in colliders)
        {
            if (!Usable(c) || !c.Contains(world)) continue;
            long k = key(c);
            if (best is null || k >= bestKey) { best = c; bestKey = k; }
        }
        return best;
    }

    /// <summary>One step: integrate bodies, push by effectors, then find contacts that began or ended.</summary>
    public List<ContactEvent> Step(float dt)
    {
        foreach (var rb in bodies)
        {
            if (!rb.Enabled || !rb.GameObject.ActiveInHierarchy) continue;
            var t = rb.Transform;
            t.Position += new Vector3(rb.Velocity * dt, 0f);
            if (rb.AngularVelocity != 0f) t.RotateZ(rb.AngularVelocity * dt);
            if (rb.Drag > 0f) rb.Velocity *= MathF.Max(0f, 1f - rb.Drag * dt);
        }
        foreach (var pe in effectors)
        {
            if (!pe.Enabled || !pe.GameObject.ActiveInHierarchy) continue;
            var centre = pe.Transform.Position;
            foreach (var rb in bodies)
            {
                if (rb.GameObject == pe.GameObject || !rb.GameObject.ActiveInHierarchy) continue;
                var d = new Vector2(rb.Transform.Position.X - centre.X, rb.Transform.Position.Y - centre.Y);
                float dist = d.Length();
                if (dist > pe.Radius) continue;
                var dir = dist > 1e-4f ? d / dist : Vector2.UnitY;
                float falloff = 1f - dist / pe.Radius;
                rb.Velocity += dir * (pe.Force * falloff / MathF.Max(0.01f, rb.Mass) * dt);
            }
        }
        return FindContacts();
    }

    private List<ContactEvent> FindContacts()
    {
        events.Clear();
        step++;
        foreach (var rb in bodies) rb.GameObject.BodyStep = step;
        broadPhase.Begin(colliders.Count);
        int n = GatherUsable();
        broadPhase.FindPairs(n);
        var pairs = broadPhase.Pairs;
        int seen = 0, begun = 0;
        var known = CollectionsMarshal.AsSpan(contacts);
        for (int p = 0; p < broadPhase.PairCount; p++)
        {
            var a = broadPhase.Collider((int)(pairs[p] >> 32));
            var b = broadPhase.Collider((int)(pairs[p] & 0xFFFFFFFF));
            ref int at = ref CollectionsMarshal.GetValueRefOrNullRef(contactAt, PairKey(a, b));
            bool isKnown = !Unsafe.IsNullRef(ref at);
            if (!Overlap(a, b)) continue;
            if (isKnown)
            {
                known[at].Seen = step;
                seen++;
                continue;
            }
            if (begun == beginning.Length) Array.Resize(ref beginning, begun * 2);
            beginning[begun++] = pairs[p];
        }
        int ended = contacts.Count - seen;
        Begin(begun);
        if (ended > 0) End();
        return events;
    }

    /// <summary>
    /// Records the pairs that began touching, in the order of a plain all-pairs search: by first collider, then
    /// second, in the step's list.
    /// </summary>
    private void Begin(int count)
    {
        var begun = beginning.AsSpan(0, count);
        if (count > 32) begun.Sort();
        else InsertionSort(begun);
        foreach (long pair in begun)
        {
            var a = broadPhase.Collider((int)(pair >> 32));
            var b = broadPhase.Collider((int)(pair & 0xFFFFFFFF));
            long key = PairKey(a, b);
            contactAt[key] = contacts.Count;
            contacts.Add(new Contact { A = a, B = b, Key = key, Seen = step });
            events.Add(new ContactEvent(a, b, true));
        }
    }

    /// <summary>Ends the contacts not found touching in this step, the latest begun first.</summary>
    private void End()
    {
        var span = CollectionsMarshal.AsSpan(contacts);
        for (int k = span.Length - 1; k >= 0; k--)
        {
            ref var c = ref span[k];
            if (c.Seen == step) continue;
            c.Seen = Gone;
            // A contact that vanished because a collider was switched off or its object deactivated ends silently.
            if (Usable(c.A) && Usable(c.B)) events.Add(new ContactEvent(c.A, c.B, false));
        }
        DropGone();
    }

    private static void InsertionSort(Span<long> values)
    {
        for (int k = 1; k < values.Length; k++)
        {
            long value = values[k];
            int j = k - 1;
            for (; j >= 0 && values[j] > value; j--) values[j + 1] = values[j];
            values[j + 1] = value;
        }
    }

    /// <summary>Hands the broad phase every usable collider, in list order, with its bounds and whether it moves.</summary>
    private int GatherUsable()
    {
        int n = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Enabled || !c.IsAlive) continue;
            var owner = c.GameObject;
            if (owner.DestroyRequested) continue;
            // One walk up the hierarchy: every object on the way active, and whether any carries a body.
            bool active = true, moves = false;
            for (var t = owner.Transform; t is not null; t = t.Parent)
            {
                var o = t.GameObject;
                if (!o.ActiveSelf) { active = false; break; }
                if (o.BodyStep == step) moves = true;
            }
            if (!active || !Bounds(c, out var min, out var max)) continue;
            broadPhase.Set(n++, c, min, max, moves);
        }
        return n;
    }

    /// <summary>
    /// One number per pair of colliders. The two ids are scrambled by an odd multiplier, which keeps the numbers
    /// apart: a long's own hash folds its halves together, and neighbours' ids would fold into a handful of values.
    /// </summary>
    private static long PairKey(Collider2D a, Collider2D b) =>
        unchecked((a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id) * -7046029254386353131L);

    /// <summary>World bounds of the shape, a little generous so that rounding never hides a touching pair.</summary>
    private static bool Bounds(Collider2D c, out Vector2 min, out Vector2 max)
    {
        const float Margin = 1e-3f;
        var t = c.Transform;
        // The world pose found once, the same values the shape's own properties give.
        Vector3 position, scale;
        Quaternion rotation;
        if (t.Parent is null)
        {
            position = t.LocalPosition;
            rotation = t.LocalRotation;
            scale = t.LocalScale;
        }
        else
        {
            position = t.Position;
            rotation = t.Rotation;
            scale = t.LossyScale;
        }
        Vector2 centre, half;
        switch (c)
        {
            case BoxCollider2D box:
                var h = box.HalfExtentsAt(scale);
                // Unturned, the angle is exactly zero: its cosine one and its sine zero.
                if (rotation.X == 0f && rotation.Y == 0f && rotation.Z == 0f) half = h;
                else
                {
                    float angle = Mathf.AngleZ(rotation) * Mathf.Deg2Rad, cos = MathF.Abs(MathF.Cos(angle)), sin = MathF.Abs(MathF.Sin(angle));
                    half = new Vector2(cos * h.X + sin * h.Y, sin * h.X + cos * h.Y);
                }
                centre = box.CenterAt(position, rotation, scale);
                break;
            case CircleCollider2D circle:
                half = new Vector2(circle.RadiusAt(scale));
                centre = circle.CenterAt(position, rotation, scale);
                break;
            default:
                min = max = default;
                return false;
        }
        half += new Vector2(Margin);
        min = centre - half;
        max = centre + half;
        return true;
    }

    public static bool Usable(Collider2D c) => c.Enabled && c.IsAlive && !c.GameObject.DestroyRequested && c.GameObject.ActiveInHierarchy;

    internal static bool Overlap(Collider2D a, Collider2D b) => (a, b) switch
    {
        (CircleCollider2D ca, CircleCollider2D cb) => CircleCircle(ca, cb),
        (CircleCollider2D ca, BoxCollider2D bb) => CircleBox(ca, bb),
        (BoxCollider2D ba, CircleCollider2D cb) => CircleBox(cb, ba),
        (BoxCollider2D ba, BoxCollider2D bb) => BoxBox(ba, bb),
        _ => false,
    };

    private static bool CircleCircle(CircleCollider2D a, CircleCollider2D b)
    {
        float r = a.WorldRadius + b.WorldRadius;
        return Vector2.DistanceSquared(a.WorldCenter, b.WorldCenter) <= r * r;
    }

    private static bool CircleBox(CircleCollider2D c, BoxCollider2D b)
    {
        var local = b.ToLocal(c.WorldCenter);
        var h = b.HalfExtents;
        var closest = new Vector2(Mathf.Clamp(local.X, -h.X, h.X), Mathf.Clamp(local.Y, -h.Y, h.Y));
        float r = c.WorldRadius;
        return Vector2.DistanceSquared(local, closest) <= r * r;
    }

    private static bool BoxBox(BoxCollider2D a, BoxCollider2D b)
    {
        Span<Vector2> axes = stackalloc Vector2[4];
        axes[0] = new Vector2(MathF.Cos(a.Angle), MathF.Sin(a.Angle));
        axes[1] = new Vector2(-axes[0].Y, axes[0].X);
        axes[2] = new Vector2(MathF.Cos(b.Angle), MathF.Sin(b.Angle));
        axes[3] = new Vector2(-axes[2].Y, axes[2].X);
        var d = b.WorldCenter - a.WorldCenter;
        var ha = a.HalfExtents;
        var hb = b.HalfExtents;
        foreach (var axis in axes)
        {
            float ra = ha.X * MathF.Abs(Vector2.Dot(axes[0], axis)) + ha.Y * MathF.Abs(Vector2.Dot(axes[1], axis));
            float rb = hb.X * MathF.Abs(Vector2.Dot(axes[2], axis)) + hb.Y * MathF.Abs(Vector2.Dot(axes[3], axis));
            if (MathF.Abs(Vector2.Dot(d, axis)) > ra + rb) return false;
        }
        return true;
    }
}
