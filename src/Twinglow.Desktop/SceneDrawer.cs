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
public sealed class SceneDrawer(SpriteAtlas atlas, FontSet fonts, Backdrop backdrop, AssistOverlay assist)
{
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
        backdrop.Draw(view, camera.Background, cameraPosition, pixelsPerUnit);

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
        for (int i = 0; i < count; i++) DrawItem(runtime, items[i]);
        DrawCovers(runtime);
    }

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
        atlas.Draw(sprite, ToWindow(transform.Position), pixels, -transform.AngleZ, ToRaylib(color), pixelsPerUnit, fill);
    }

    private void DrawText(TextLabel label)
    {
        var t = label.Transform;
        float height = label.FontSize * MathF.Abs(t.LossyScale.Y) * AnimatorScale(t) * pixelsPerUnit;
        fonts.Draw(label.Text, ToWindow(t.Position), height, -t.AngleZ, (int)label.Alignment, ToRaylib(label.Color));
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
            atlas.DrawParticle(style, ToWindow(new Vector3(p.Position, 0f)), diameter, tint);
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

    private Vector2 ToWindow(Vector3 world) => new(
        view.X + view.Width * 0.5f + (world.X - cameraPosition.X) * pixelsPerUnit,
        view.Y + view.Height * 0.5f - (world.Y - cameraPosition.Y) * pixelsPerUnit);

    public static Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
