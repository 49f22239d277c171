using System.Numerics;
using Raylib_cs;
using Twinglow.Engine;
using Color = Raylib_cs.Color;
using Transform = Twinglow.Engine.Transform;
using EngineColor = Twinglow.Engine.Color;

namespace Twinglow.Desktop;

/// <summary>
/// Draws one frame of the runtime into the viewport: the camera's backdrop, then sprites, particles, images and
/// texts together by sorting order, then any "Reload" cover. One order for everything lets a screen's dim cover
/// hide the play labels and bars beneath it; at equal order images and texts come last, so labels sit on their faces.
/// </summary>
public sealed class SceneDrawer(SpriteAtlas atlas, FontSet fonts, Backdrop backdrop, AssistOverlay assist) : IDisposable
{
    /// <summary>Below this many still items, keeping them in a layer costs more than it saves.</summary>
    private const int MinimumKept = 8;

    private readonly StillLayer bottom = new(opaque: true);
    private readonly StillLayer top = new(opaque: false);
    private int[] prefix = new int[512], suffix = new int[512], lastPrefix = new int[512], lastSuffix = new int[512];
    private int[] bottomAge = new int[512], topAge = new int[512], signatures = new int[512];
    private float[] coverBelow = new float[512];
    private int lastCount;

    /// <summary>Frames a run must look the same before it is kept.</summary>
    private const int SettleFrames = 6;

    private enum ItemKind : byte { Sprite, Particles, Image, Text }

    private readonly record struct Item(int Order, int Sequence, ItemKind Kind, int Index);

    private sealed class ItemOrder : IComparer<Item>
    {
        public int Compare(Item a, Item b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    }

    private static readonly ItemOrder Order = new();
    private Item[] items = new Item[512];

    private Viewport view;
    private Vector3 cameraPosition;
    private float pixelsPerUnit;

    public void Draw(GameRuntime runtime, Viewport viewport)
    {
        view = viewport;
        assist.BeginFrame(runtime.Prefs);
        var camera = runtime.MainCamera;
        if (camera is null)
        {
            Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, new Color((byte)12, (byte)14, (byte)24, (byte)255));
            return;
        }
        cameraPosition = camera.Transform.Position;
        pixelsPerUnit = view.Height / (2f * MathF.Max(0.01f, camera.OrthographicSize));
        float twinkle = Backdrop.TwinkleTime(Raylib.GetTime());

        int count = 0;
        for (int i = 0; i < runtime.Sprites.Count; i++)
        {
            var s = runtime.Sprites[i];
            if (Visible(s)) Add(ref items, ref count, new Item(s.SortingOrder, i, ItemKind.Sprite, i));
        }
        for (int i = 0; i < runtime.ParticleSystems.Count; i++)
        {
            var ps = runtime.ParticleSystems[i];
            if (!Visible(ps) || ps.Count == 0) continue;
            var renderer = ps.GameObject.GetComponent<ParticleSystemRenderer>();
            if (renderer is { Enabled: false }) continue;
            Add(ref items, ref count, new Item(renderer?.SortingOrder ?? -1, 100_000 + i, ItemKind.Particles, i));
        }
        for (int i = 0; i < runtime.Images.Count; i++)
        {
            var img = runtime.Images[i];
            if (Visible(img)) Add(ref items, ref count, new Item(img.SortingOrder, 200_000 + i, ItemKind.Image, i));
        }
        for (int i = 0; i < runtime.Texts.Count; i++)
        {
            var t = runtime.Texts[i];
            if (Visible(t)) Add(ref items, ref count, new Item(t.SortingOrder, 300_000 + i, ItemKind.Text, i));
        }
        Array.Sort(items, 0, count, Order);

        DrawLayered(runtime, camera, count, twinkle);
        DrawCovers(runtime);
    }

    /// <summary>
    /// Draws the sorted items, keeping the still run at the bottom (with the backdrop) and the still run at the
    /// top each in a layer: running signatures from the bottom up and from the top down tell which runs look
    /// as they did in the last frame, and whether a kept layer still shows what it should.
    /// </summary>
    private void DrawLayered(GameRuntime runtime, Camera camera, int count, float twinkle)
    {
        if (prefix.Length < count)
        {
            int size = Math.Max(count, prefix.Length * 2);
            Array.Resize(ref prefix, size);
            Array.Resize(ref suffix, size);
            Array.Resize(ref lastPrefix, size);
            Array.Resize(ref lastSuffix, size);
            Array.Resize(ref bottomAge, size);
            Array.Resize(ref topAge, size);
            Array.Resize(ref signatures, size);
            Array.Resize(ref coverBelow, size);
        }
        // The backdrop's signature is not part of the runs: its twinkle steps redraw the bottom layer but do not
        // make the items on it count as moving.
        // Items are placed relative to the camera, so its place is part of every run.
        int backdropSignature = HashCode.Combine(camera.Background, twinkle);
        int seed = HashCode.Combine(view.Width, view.Height, cameraPosition, pixelsPerUnit);
        int run = seed;
        float covered = 0f;
        for (int i = 0; i < count; i++)
        {
            signatures[i] = Signature(runtime, items[i]);
            prefix[i] = run = HashCode.Combine(run, signatures[i]);
            coverBelow[i] = covered += Area(runtime, items[i]);
        }
        run = seed;
        for (int i = count - 1; i >= 0; i--) suffix[i] = run = HashCode.Combine(signatures[i], run);

        // A run counts as still once it has looked the same for a few frames: an item that moves only in
        // some frames (its physics step did not run in the others) must not be taken for still.
        bool sameCount = count == lastCount;
        int stillBottom = 0, stillTop = 0;
        for (int i = 0; i < count; i++)
        {
            bottomAge[i] = sameCount && prefix[i] == lastPrefix[i] ? bottomAge[i] + 1 : 0;
            if (bottomAge[i] >= SettleFrames) stillBottom = i + 1;
        }
        for (int k = 0; k < count; k++)
        {
            int i = count - 1 - k;
            topAge[k] = sameCount && suffix[i] == lastSuffix[i] ? topAge[k] + 1 : 0;
            if (topAge[k] >= SettleFrames) stillTop = k + 1;
        }

        int kept = bottom.Fits(view) && bottom.KeptCount > 0 && bottom.KeptCount <= count
            && HashCode.Combine(backdropSignature, prefix[bottom.KeptCount - 1]) == bottom.KeptSignature
            ? bottom.KeptCount : 0;
        // A layer costs a copy of the whole screen: keep one only where its items cover more than that.
        float screenArea = (float)view.Width * view.Height;
        if (stillBottom > 0 && coverBelow[stillBottom - 1] < screenArea) stillBottom = 0;
        if (stillTop > 0 && covered - (count - stillTop > 0 ? coverBelow[count - stillTop - 1] : 0f) < 1.5f * screenArea) stillTop = 0;
        if ((kept == 0 && stillBottom >= MinimumKept) || stillBottom >= kept + MinimumKept)
        {
            kept = stillBottom;
            Redraw(runtime, camera, bottom, 0, kept, HashCode.Combine(backdropSignature, prefix[kept - 1]), twinkle);
        }
        else if (kept == 0) bottom.Forget();
        int room = count - kept;
        int keptTop = top.Fits(view) && top.KeptCount > 0 && top.KeptCount <= room && suffix[count - top.KeptCount] == top.KeptSignature
            ? top.KeptCount : 0;
        if ((keptTop == 0 && Math.Min(stillTop, room) >= MinimumKept) || Math.Min(stillTop, room) >= keptTop + MinimumKept)
        {
            keptTop = Math.Min(stillTop, room);
            Redraw(runtime, camera, top, count - keptTop, count, suffix[count - keptTop], twinkle);
        }
        else if (keptTop == 0) top.Forget();

        if (kept > 0) bottom.Show(view);
        else backdrop.Draw(view, camera.Background, cameraPosition, pixelsPerUnit, twinkle);
        for (int i = kept; i < count - keptTop; i++) DrawItem(runtime, items[i]);
        if (keptTop > 0) top.Show(view);

        (prefix, lastPrefix) = (lastPrefix, prefix);
        (suffix, lastSuffix) = (lastSuffix, suffix);
        lastCount = count;
    }

    private void Redraw(GameRuntime runtime, Camera camera, StillLayer layer, int from, int to, int signature, float twinkle)
    {
        var screen = view;
        view = new Viewport { Width = screen.Width, Height = screen.Height };
        layer.BeginRedraw(view, to - from, signature);
        if (from == 0) backdrop.Draw(view, camera.Background, cameraPosition, pixelsPerUnit, twinkle);
        for (int i = from; i < to; i++) DrawItem(runtime, items[i]);
        view = screen;
        layer.EndRedraw(view);
    }

    /// <summary>Everything that decides how an item looks on screen.</summary>
    private int Signature(GameRuntime runtime, Item item)
    {
        switch (item.Kind)
        {
            case ItemKind.Sprite:
                var s = runtime.Sprites[item.Index];
                return HashCode.Combine(Look(s.Transform), s.Sprite, s.Size, s.Color);
            case ItemKind.Image:
                var img = runtime.Images[item.Index];
                return HashCode.Combine(Look(img.Transform), img.Sprite, img.Size, img.Color, img.FillAmount);
            case ItemKind.Text:
                var t = runtime.Texts[item.Index];
                return HashCode.Combine(Look(t.Transform), t.Text, t.FontSize, t.Color, t.Alignment);
            default:
                // Particles move every frame.
                return HashCode.Combine(runtime.Time.FrameCount, item.Index);
        }
    }

    /// <summary>A rough count of the screen pixels an item paints, clipped to the screen.</summary>
    private float Area(GameRuntime runtime, Item item)
    {
        float screen = (float)view.Width * view.Height;
        switch (item.Kind)
        {
            case ItemKind.Sprite:
                var s = runtime.Sprites[item.Index];
                return MathF.Min(screen, SpriteArea(s.Transform, s.Size, s.Sprite));
            case ItemKind.Image:
                var img = runtime.Images[item.Index];
                return MathF.Min(screen, SpriteArea(img.Transform, img.Size, img.Sprite));
            case ItemKind.Text:
                var t = runtime.Texts[item.Index];
                float h = t.FontSize * MathF.Abs(t.Transform.LossyScale.Y) * pixelsPerUnit;
                if (!OnScreen(ToWindow(t.Transform.Position), new Vector2(t.Text.Length * h, h))) return 0f;
                return MathF.Min(screen, t.Text.Length * h * h);
            default:
                return 0f;
        }
    }

    private float SpriteArea(Transform t, Vector2 size, string sprite)
    {
        var scale = t.LossyScale;
        float reach = atlas.ReachOf(sprite);
        var half = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * (0.5f * reach * pixelsPerUnit);
        if (!OnScreen(ToWindow(t.Position), new Vector2(half.Length()))) return 0f;
        return MathF.Abs(size.X * scale.X * size.Y * scale.Y) * pixelsPerUnit * pixelsPerUnit * reach * reach;
    }

    private int Look(Transform t) => HashCode.Combine(t.Position, t.LossyScale, t.AngleZ, AnimatorScale(t));

    private static bool Visible(Component c) => c.Enabled && c.IsAlive && c.GameObject.ActiveInHierarchy;

    private static void Add(ref Item[] items, ref int count, Item item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private void DrawItem(GameRuntime runtime, Item item)
    {
        switch (item.Kind)
        {
            case ItemKind.Sprite:
                var s = runtime.Sprites[item.Index];
                DrawArt(s.Transform, s.Sprite, s.Size, s.Color, 1f);
                if (assist.Marks(s)) assist.Draw(s, ToWindow(s.Transform.Position), pixelsPerUnit * AnimatorScale(s.Transform));
                break;
            case ItemKind.Image:
                var img = runtime.Images[item.Index];
                DrawArt(img.Transform, img.Sprite, img.Size, img.Color, img.FillAmount);
                break;
            case ItemKind.Text:
                DrawText(runtime.Texts[item.Index]);
                break;
            case ItemKind.Particles:
                DrawParticles(runtime.ParticleSystems[item.Index]);
                break;
        }
    }

    private void DrawArt(Transform transform, string sprite, Vector2 size, EngineColor color, float fill)
    {
        var scale = transform.LossyScale;
        float pop = AnimatorScale(transform);
        var pixels = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * (pop * pixelsPerUnit);
        var centre = ToWindow(transform.Position);
        float degrees = -transform.AngleZ;
        // Off-screen panels of the menu's world are many and large; skip what cannot show.
        var reach = pixels * (0.5f * atlas.ReachOf(sprite)) + new Vector2(SliceMargin * MathF.Min(pixels.X, pixels.Y));
        if (degrees != 0f) reach = new Vector2(reach.Length());
        if (!OnScreen(centre, reach)) return;
        atlas.Draw(sprite, centre, pixels, degrees, ToRaylib(color), pixelsPerUnit, fill);
    }

    private void DrawText(TextLabel label)
    {
        var t = label.Transform;
        float height = label.FontSize * MathF.Abs(t.LossyScale.Y) * AnimatorScale(t) * pixelsPerUnit;
        var anchor = ToWindow(t.Position);
        if (!OnScreen(anchor, new Vector2(fonts.Reach(label.Text, height)))) return;
        fonts.Draw(label.Text, anchor, height, -t.AngleZ, (int)label.Alignment, ToRaylib(label.Color));
    }

    private void DrawParticles(ParticleSystem ps)
    {
        var style = ps.GameObject.GetComponent<ParticleSystemRenderer>()?.Material?.Style;
        foreach (ref readonly var p in ps.Particles)
        {
            float age = p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            float fade = MathF.Min(1f, age * 10f + 0.2f) * (1f - age * age);
            var tint = ToRaylib(p.Color.WithAlpha(p.Color.A * fade));
            float diameter = p.Size * pixelsPerUnit * (0.7f + 0.3f * (1f - age));
            var centre = ToWindow(new Vector3(p.Position, 0f));
            if (OnScreen(centre, new Vector2(diameter))) atlas.DrawParticle(style, centre, diameter, tint);
        }
    }

    private void DrawCovers(GameRuntime runtime)
    {
        foreach (var animator in runtime.Animators)
        {
            if (animator.CoverAlpha <= 0f || animator.LastTrigger != "Reload" || !Visible(animator)) continue;
            var o = animator.GameObject;
            var color = o.GetComponent<SpriteRenderer>()?.Color ?? o.GetComponent<UIImage>()?.Color ?? new EngineColor(0.05f, 0.06f, 0.1f, 1f);
            Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, ToRaylib(color.WithAlpha(color.A * animator.CoverAlpha)));
        }
    }

    private float AnimatorScale(Transform transform)
    {
        float scale = 1f;
        for (var t = transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Animator>() is { } a) scale *= assist.Pop(a.Scale);
        return scale;
    }

    /// <summary>Sliced art's margin beyond its body, at most this share of its shorter side.</summary>
    private const float SliceMargin = 0.35f;

    /// <summary>Whether a box of the given half extents about a window point reaches into the viewport.</summary>
    private bool OnScreen(Vector2 centre, Vector2 reach) =>
        centre.X + reach.X >= view.X && centre.X - reach.X <= view.X + view.Width
        && centre.Y + reach.Y >= view.Y && centre.Y - reach.Y <= view.Y + view.Height;

    private Vector2 ToWindow(Vector3 world) => new(
        view.X + view.Width * 0.5f + (world.X - cameraPosition.X) * pixelsPerUnit,
        view.Y + view.Height * 0.5f - (world.Y - cameraPosition.Y) * pixelsPerUnit);

    public void Dispose()
    {
        bottom.Dispose();
        top.Dispose();
    }

    public static Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
