/*
 * Builds each frame from one sorted list, so whatever has the lower order is painted first,
 * whichever kind it is. Draw stores the viewport, camera place and scale in fields, collects the
 * visible components as SceneItems and sorts them. The planner then splits the list into a bottom
 * run and a top run kept in still layers, with the items between them drawn afresh. Redraw fills a
 * layer through the same DrawItem path by swapping the view field for a while. The drawing helpers
 * read those fields, so they only work once Draw has set them.
 */
using System.Numerics;
using Raylib_cs;
using Twinglow.Engine;
using Color = Raylib_cs.Color;
using Transform = Twinglow.Engine.Transform;
using EngineColor = Twinglow.Engine.Color;

namespace Twinglow.Desktop.Drawing;

/// <summary>
/// Draws one frame of the runtime into the viewport: the camera's backdrop, then sprites, particles, images and
/// texts together by sorting order, then any "Reload" cover. One order for everything lets a screen's dim cover
/// hide the play labels and bars beneath it; at equal order images and texts come last, so labels sit on their faces.
/// </summary>
public sealed class SceneDrawer(SpriteAtlas atlas, FontSet fonts, Backdrop backdrop, AssistOverlay assist) : IDisposable
{
    /// <summary>
    /// The bottom layer starts with the backdrop, which fills the view; the top one is copied over
    /// freshly drawn items, so they must show through its gaps.
    /// </summary>
    private readonly StillLayer bottom = new(opaque: true);
    private readonly StillLayer top = new(opaque: false);
    private readonly LayerPlanner planner = new(atlas);

    // Made once: sorting with an IComparer wraps its Compare in a new delegate on every call.
    private static readonly Comparison<SceneItem> Order = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);
    /// <summary>
    /// Reused from frame to frame; only the first count entries belong to the current frame, and
    /// those beyond may be left over from a longer one.
    /// </summary>
    private SceneItem[] items = new SceneItem[512];

    private Viewport view;
    private Vector3 cameraPosition;
    private Vector3 worldShift;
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
        worldShift = runtime.WorldShift;
        // The orthographic size is half the visible height in world units: a view 1080 pixels high
        // at size 5 gives 108 pixels per unit. The floor of 0.01 keeps a zero size from dividing
        // by zero.
        pixelsPerUnit = view.Height / (2f * MathF.Max(0.01f, camera.OrthographicSize));
        // Read once, so the planner's signature and the backdrop drawn for it agree on the same
        // twinkle step.
        float twinkle = Backdrop.TwinkleTime(Raylib.GetTime());

        int count = 0;
        for (int i = 0; i < runtime.Sprites.Count; i++)
        {
            var s = runtime.Sprites[i];
            // The sequence breaks ties of equal order. Each later kind starts 100,000 higher, so
            // at order 5 sprite 7 (7) comes before text 2 (300,002), as long as no list outgrows
            // its block. Span sorting is not stable, so without distinct sequences equal items
            // could swap between frames and upset the planner's signatures.
            if (Visible(s)) Add(ref items, ref count, new SceneItem(s.SortingOrder, i, ItemKind.Sprite, i));
        }
        for (int i = 0; i < runtime.ParticleSystems.Count; i++)
        {
            var ps = runtime.ParticleSystems[i];
            if (!Visible(ps) || ps.Count == 0) continue;
            var renderer = ps.GameObject.GetComponent<ParticleSystemRenderer>();
            if (renderer is { Enabled: false }) continue;
            // Particles without a renderer component sort at -1, just below order 0.
            Add(ref items, ref count, new SceneItem(renderer?.SortingOrder ?? -1, 100_000 + i, ItemKind.Particles, i));
        }
        for (int i = 0; i < runtime.Images.Count; i++)
        {
            var img = runtime.Images[i];
            if (Visible(img)) Add(ref items, ref count, new SceneItem(img.SortingOrder, 200_000 + i, ItemKind.Image, i));
        }
        for (int i = 0; i < runtime.Texts.Count; i++)
        {
            var t = runtime.Texts[i];
            if (Visible(t)) Add(ref items, ref count, new SceneItem(t.SortingOrder, 300_000 + i, ItemKind.Text, i));
        }
        items.AsSpan(0, count).Sort(Order);

        DrawLayered(runtime, camera, count, twinkle);
        // Covers stay outside the planned items, so a fading cover does not make the kept layers
        // redraw.
        DrawCovers(runtime);
    }

    /// <summary>Draws the sorted items, the still runs at the bottom and the top copied from their layers where the planner keeps them.</summary>
    private void DrawLayered(GameRuntime runtime, Camera camera, int count, float twinkle)
    {
        var plan = planner.Make(runtime, camera, items.AsSpan(0, count), Map, twinkle, bottom, top);
        if (plan.RedrawBottom) Redraw(runtime, camera, bottom, 0, plan.Bottom, plan.BottomSignature, twinkle);
        else if (plan.Bottom == 0) bottom.Forget();
        if (plan.RedrawTop) Redraw(runtime, camera, top, count - plan.Top, count, plan.TopSignature, twinkle);
        else if (plan.Top == 0) top.Forget();

        if (plan.Bottom > 0) bottom.Show(view);
        else backdrop.Draw(view, camera.Background, cameraPosition, worldShift, pixelsPerUnit, twinkle);
        // With 100 items, 60 kept at the bottom and 25 at the top, this draws items 60 to 74.
        for (int i = plan.Bottom; i < count - plan.Top; i++) DrawItem(runtime, items[i]);
        if (plan.Top > 0) top.Show(view);
    }

    private void Redraw(GameRuntime runtime, Camera camera, StillLayer layer, int from, int to, int signature, float twinkle)
    {
        var screen = view;
        // A layer has its own origin, so the view moves to 0,0 for the redraw. Its size stays the
        // same, which keeps pixelsPerUnit valid. The screen's view must be back before anything is
        // placed in the window again.
        view = new Viewport { Width = screen.Width, Height = screen.Height };
        layer.BeginRedraw(view, to - from, signature);
        if (from == 0) backdrop.Draw(view, camera.Background, cameraPosition, worldShift, pixelsPerUnit, twinkle);
        for (int i = from; i < to; i++) DrawItem(runtime, items[i]);
        view = screen;
        layer.EndRedraw(view);
    }

    private static bool Visible(Component c) => c.Enabled && c.IsAlive && c.GameObject.ActiveInHierarchy;

    private static void Add(ref SceneItem[] items, ref int count, SceneItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    /// <summary>
    /// The planner compares signatures, not pixels: a property used here that its Signature leaves
    /// out can change without a kept layer being redrawn.
    /// </summary>
    private void DrawItem(GameRuntime runtime, SceneItem item)
    {
        switch (item.Kind)
        {
            case ItemKind.Sprite:
                var s = runtime.Sprites[item.Index];
                DrawArt(s.Transform, s.Sprite, s.Size, s.Color, 1f);
                if (assist.Marks(s)) assist.Draw(s, ToWindow(s.Transform.Position), pixelsPerUnit * assist.Pop(AnimatorPop.Of(s.Transform)));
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
        float pop = assist.Pop(AnimatorPop.Of(transform));
        var pixels = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * (pop * pixelsPerUnit);
        var centre = ToWindow(transform.Position);
        // World y points up and window y down, so the turn changes sign.
        float degrees = -transform.AngleZ;
        // Off-screen panels of the menu's world are many and large; skip what cannot show.
        var reach = pixels * (0.5f * atlas.ReachOf(sprite)) + new Vector2(SliceMargin * MathF.Min(pixels.X, pixels.Y));
        // A turned item can reach as far as its corner in any direction: half extents of 30 by 40
        // become 50 both ways.
        if (degrees != 0f) reach = new Vector2(reach.Length());
        if (!OnScreen(centre, reach)) return;
        atlas.Draw(sprite, centre, pixels, degrees, ToRaylib(color), pixelsPerUnit, fill);
    }

    private void DrawText(TextLabel label)
    {
        var t = label.Transform;
        // Only the vertical scale counts; stretching a label sideways does not change its text.
        float height = label.FontSize * MathF.Abs(t.LossyScale.Y) * assist.Pop(AnimatorPop.Of(t)) * pixelsPerUnit;
        var anchor = ToWindow(t.Position);
        if (!OnScreen(anchor, new Vector2(fonts.Reach(label.Text, height)))) return;
        fonts.Draw(label.Text, anchor, height, -t.AngleZ, (int)label.Alignment, ToRaylib(label.Color));
    }

    private void DrawParticles(ParticleSystem ps)
    {
        var style = ps.GameObject.GetComponent<ParticleSystemRenderer>()?.Material?.Style;
        foreach (ref readonly var p in ps.Particles)
        {
            // A particle with no lifetime counts as fully aged, which makes its fade zero.
            float age = p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            // Opacity starts at 0.2, completes its rise by age 0.08, then falls with the square of
            // age: 0.75 at half life, 0 at the end.
            float fade = MathF.Min(1f, age * 10f + 0.2f) * (1f - age * age);
            var tint = ToRaylib(p.Color.WithAlpha(p.Color.A * fade));
            float diameter = p.Size * pixelsPerUnit * (0.7f + 0.3f * (1f - age));
            var centre = ToWindow(new Vector3(p.Position, 0f));
            if (OnScreen(centre, new Vector2(diameter))) atlas.DrawParticle(style, centre, diameter, tint);
        }
    }

    private void DrawCovers(GameRuntime runtime)
    {
        var animators = runtime.Animators;
        // By index: a foreach over the read-only list would box its enumerator.
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator.CoverAlpha <= 0f || animator.LastTrigger != "Reload" || !Visible(animator)) continue;
            var o = animator.GameObject;
            // The cover takes the object's sprite colour, else its image colour, else a dark blue,
            // but fills the whole view whatever the object's size.
            var color = o.GetComponent<SpriteRenderer>()?.Color ?? o.GetComponent<UIImage>()?.Color ?? new EngineColor(0.05f, 0.06f, 0.1f, 1f);
            Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, ToRaylib(color.WithAlpha(color.A * animator.CoverAlpha)));
        }
    }

    /// <summary>Sliced art's margin beyond its body, at most this share of its shorter side.</summary>
    private const float SliceMargin = 0.35f;

    /// <summary>
    /// Built from the fields at each use, so it follows the view swapped in by Redraw; a copy kept
    /// for the frame would misplace layer items.
    /// </summary>
    private ScreenMap Map => new(view, cameraPosition, pixelsPerUnit);

    private bool OnScreen(Vector2 centre, Vector2 reach) => Map.OnScreen(centre, reach);

    private Vector2 ToWindow(Vector3 world) => Map.ToWindow(world);

    /// <summary>
    /// Releases only the layers made here; the atlas, fonts, backdrop and assist overlay come from
    /// the caller and are left alone.
    /// </summary>
    public void Dispose()
    {
        bottom.Dispose();
        top.Dispose();
    }

    public static Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Out-of-range channels are clamped after rounding: 0.4 gives 102, and 1.2 gives 306, held to
    /// 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
