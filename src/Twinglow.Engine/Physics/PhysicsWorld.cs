#pragma warning disable CS1591
using System.Runtime.InteropServices;

namespace Twinglow.Engine;

/// <summary>Moves bodies, applies effectors and reports trigger contacts after each physics step.</summary>
internal sealed class PhysicsWorld
{
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<PointEffector2D> effectors = new();
    private readonly List<Contact> contacts = new();
    private readonly List<ContactEvent> events = new();
    private readonly Dictionary<long, long> lastSeen = new(64);
    private readonly BroadPhase broadPhase = new();
    private int nextId = 1;
    private long step;

    /// <summary>A touching pair; the list keeps them in the order they began, which sets the order of end events.</summary>
    private struct Contact
    {
        public Collider2D A, B;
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
        for (int k = contacts.Count - 1; k >= 0; k--)
        {
            var c = contacts[k];
            if (c.A.IsAlive && c.B.IsAlive) continue;
            contacts.RemoveAt(k);
            lastSeen.Remove(PairKey(c.A, c.B));
        }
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
        int n = GatherUsable();
        broadPhase.FindPairs(n);
        var pairs = broadPhase.Pairs;
        for (int p = 0; p < broadPhase.PairCount; p++)
        {
            // Pairs come in the order of the plain all-pairs search: by first collider, then second.
            var a = broadPhase.Collider((int)(pairs[p] >> 32));
            var b = broadPhase.Collider((int)(pairs[p] & 0xFFFFFFFF));
            if (!Overlap(a, b)) continue;
            ref long seen = ref CollectionsMarshal.GetValueRefOrAddDefault(lastSeen, PairKey(a, b), out bool known);
            seen = step;
            if (!known)
            {
                contacts.Add(new Contact { A = a, B = b });
                events.Add(new ContactEvent(a, b, true));
            }
        }
        for (int k = contacts.Count - 1; k >= 0; k--)
        {
            var c = contacts[k];
            long key = PairKey(c.A, c.B);
            if (lastSeen[key] == step) continue;
            contacts.RemoveAt(k);
            lastSeen.Remove(key);
            // A contact that vanished because a collider was switched off or its object deactivated ends silently.
            if (Usable(c.A) && Usable(c.B)) events.Add(new ContactEvent(c.A, c.B, false));
        }
        return events;
    }

    /// <summary>Hands the broad phase every usable collider, in list order, with its bounds and whether it moves.</summary>
    private int GatherUsable()
    {
        broadPhase.EnsureCapacity(colliders.Count);
        int n = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Usable(c)) continue;
            if (!Bounds(c, out var min, out var max)) continue;
            broadPhase.Set(n++, c, min, max, HasBody(c));
        }
        return n;
    }

    private static long PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>World bounds of the shape, a little generous so that rounding never hides a touching pair.</summary>
    private static bool Bounds(Collider2D c, out Vector2 min, out Vector2 max)
    {
        const float Margin = 1e-3f;
        Vector2 centre, half;
        switch (c)
        {
            case BoxCollider2D box:
                var h = box.HalfExtents;
                float angle = box.Angle, cos = MathF.Abs(MathF.Cos(angle)), sin = MathF.Abs(MathF.Sin(angle));
                half = new Vector2(cos * h.X + sin * h.Y, sin * h.X + cos * h.Y);
                centre = box.WorldCenter;
                break;
            case CircleCollider2D circle:
                half = new Vector2(circle.WorldRadius);
                centre = circle.WorldCenter;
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

    private static bool HasBody(Collider2D c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody2D>() is not null) return true;
        return false;
    }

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
