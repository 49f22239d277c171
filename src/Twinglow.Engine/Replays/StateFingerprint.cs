namespace Twinglow.Engine;

/// <summary>
/// A cheap hash of what the runtime shows at a moment: the frame count and game time, the scene, and every live
/// object's active flag, position and rotation, the sprites' colours and the labels' texts, in creation order.
/// Two runs that show the same thing frame by frame hash alike frame by frame; it allocates nothing.
/// </summary>
public static class StateFingerprint
{
    /// <summary>The hash of the runtime's observable state now.</summary>
    public static ulong Of(GameRuntime runtime)
    {
        var h = new Fnv64();
        h.Add((ulong)runtime.Time.FrameCount);
        h.Add(BitConverter.DoubleToUInt64Bits(runtime.Time.Time));
        h.Add(runtime.ActiveSceneName);
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsAlive) continue;
            bool active = o.ActiveInHierarchy;
            h.Add(active);
            if (!active) continue;
            var p = o.Transform.Position;
            h.Add(p.X);
            h.Add(p.Y);
            h.Add(p.Z);
            var r = o.Transform.Rotation;
            h.Add(r.Z);
            h.Add(r.W);
        }
        var sprites = runtime.Sprites;
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (!s.IsAlive || !s.GameObject.ActiveInHierarchy) continue;
            h.Add(s.Enabled);
            h.Add(s.Color.R);
            h.Add(s.Color.G);
            h.Add(s.Color.B);
            h.Add(s.Color.A);
        }
        var texts = runtime.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (!t.IsAlive || !t.GameObject.ActiveInHierarchy) continue;
            h.Add(t.Enabled);
            h.Add(t.Text);
        }
        return h.Value;
    }
}
