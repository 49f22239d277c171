using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Content;

namespace Twinglow.Desktop.Drawing;

/// <summary>
/// Decides which runs of a frame's sorted items the still layers keep: the still run at the bottom (with the
/// backdrop) and the still run at the top. Running signatures from the bottom up and from the top down tell which
/// runs look as they did in the last frames, and whether a kept layer still shows what it should.
/// </summary>
internal sealed class LayerPlanner(SpriteAtlas atlas)
{
    /// <summary>Below this many still items, keeping them in a layer costs more than it saves.</summary>
    private const int MinimumKept = 8;

    /// <summary>Frames a run must look the same before it is kept.</summary>
    private const int SettleFrames = 6;

    /// <summary>
    /// A full-screen cover at least this opaque is modal: what lies under it is dimmed past telling small
    /// changes apart and cannot be reached, so it is kept as it looked instead of being drawn fresh.
    /// </summary>
    private const float ModalCoverAlpha = 0.8f;

    /// <summary>What the frame draws: the kept layers' item counts, and which of them to draw again first.</summary>
    public readonly record struct Plan(int Bottom, bool RedrawBottom, int BottomSignature, int Top, bool RedrawTop, int TopSignature);

    private int[] prefix = new int[512], suffix = new int[512], lastPrefix = new int[512], lastSuffix = new int[512];
    private int[] bottomAge = new int[512], topAge = new int[512], signatures = new int[512];
    private float[] coverBelow = new float[512];
    private int lastCount;
    private ScreenMap map;

    public Plan Make(GameRuntime runtime, Camera camera, ReadOnlySpan<SceneItem> items, ScreenMap screen, float twinkle, StillLayer bottom, StillLayer top)
    {
        map = screen;
        int count = items.Length;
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
        int frozen = ModalCover(runtime, items);
        // The backdrop's signature is not part of the runs: its twinkle steps redraw the bottom layer but do not
        // make the items on it count as moving. Under a modal cover it stops twinkling.
        int backdropSignature = HashCode.Combine(camera.Background, frozen > 0 ? 0f : twinkle);
        // Items are placed relative to the camera, so its place is part of every run.
        int seed = HashCode.Combine(map.View.Width, map.View.Height, map.Camera, map.PixelsPerUnit);
        int run = seed;
        float covered = 0f;
        for (int i = 0; i < count; i++)
        {
            signatures[i] = i < frozen ? 0 : Signature(runtime, items[i]);
            prefix[i] = run = HashCode.Combine(run, signatures[i]);
            coverBelow[i] = covered += Area(runtime, items[i]);
        }
        run = seed;
        for (int i = count - 1; i >= 0; i--) suffix[i] = run = HashCode.Combine(signatures[i], run);

        // A run counts as still once it has looked the same for a few frames: an item that moves only in
        // some frames (its physics step did not run in the others) must not be taken for still. What lies under
        // a modal cover is still from the frame the cover is up, so it is kept from the next frame on (not in
        // the very first, which is drawn directly so the window shows sooner).
        bool sameCount = count == lastCount;
        int stillBottom = 0, stillTop = 0;
        for (int i = 0; i < count; i++)
        {
            bottomAge[i] = sameCount && i < frozen ? SettleFrames : sameCount && prefix[i] == lastPrefix[i] ? bottomAge[i] + 1 : 0;
            if (bottomAge[i] >= SettleFrames) stillBottom = i + 1;
        }
        for (int k = 0; k < count; k++)
        {
            int i = count - 1 - k;
            topAge[k] = sameCount && suffix[i] == lastSuffix[i] ? topAge[k] + 1 : 0;
            if (topAge[k] >= SettleFrames) stillTop = k + 1;
        }

        int kept = bottom.Fits(map.View) && bottom.KeptCount > 0 && bottom.KeptCount <= count
            && HashCode.Combine(backdropSignature, prefix[bottom.KeptCount - 1]) == bottom.KeptSignature
            ? bottom.KeptCount : 0;
        // A layer costs a copy of the whole screen: keep one only where its items cover more than that.
        float screenArea = map.ScreenArea;
        if (stillBottom > 0 && coverBelow[stillBottom - 1] < screenArea) stillBottom = 0;
        if (stillTop > 0 && covered - (count - stillTop > 0 ? coverBelow[count - stillTop - 1] : 0f) < 1.5f * screenArea) stillTop = 0;
        bool redrawBottom = (kept == 0 && stillBottom >= MinimumKept) || stillBottom >= kept + MinimumKept;
        if (redrawBottom) kept = stillBottom;
        int bottomSignature = kept > 0 ? HashCode.Combine(backdropSignature, prefix[kept - 1]) : 0;

        int room = count - kept;
        int keptTop = top.Fits(map.View) && top.KeptCount > 0 && top.KeptCount <= room && suffix[count - top.KeptCount] == top.KeptSignature
            ? top.KeptCount : 0;
        int stillInRoom = Math.Min(stillTop, room);
        bool redrawTop = (keptTop == 0 && stillInRoom >= MinimumKept) || stillInRoom >= keptTop + MinimumKept;
        if (redrawTop) keptTop = stillInRoom;
        int topSignature = keptTop > 0 ? suffix[count - keptTop] : 0;

        (prefix, lastPrefix) = (lastPrefix, prefix);
        (suffix, lastSuffix) = (lastSuffix, suffix);
        lastCount = count;
        return new Plan(kept, redrawBottom, bottomSignature, keptTop, redrawTop, topSignature);
    }

    /// <summary>How many items lie under the topmost modal cover (0: none is up).</summary>
    private int ModalCover(GameRuntime runtime, ReadOnlySpan<SceneItem> items)
    {
        for (int i = items.Length - 1; i > 0; i--)
        {
            var item = items[i];
            bool modal = item.Kind switch
            {
                ItemKind.Sprite => runtime.Sprites[item.Index] is var s && Covers(s.Transform, s.Sprite, s.Size, s.Color, 1f),
                ItemKind.Image => runtime.Images[item.Index] is var img && Covers(img.Transform, img.Sprite, img.Size, img.Color, img.FillAmount),
                _ => false,
            };
            if (modal) return i;
        }
        return 0;
    }

    private bool Covers(Transform t, string sprite, Vector2 size, Color color, float fill)
    {
        if (sprite != SpriteNames.Cover || color.A < ModalCoverAlpha || fill < 1f || t.AngleZ != 0f) return false;
        var scale = t.LossyScale;
        var half = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * (0.5f * AnimatorPop.Of(t) * map.PixelsPerUnit);
        return map.Covers(map.ToWindow(t.Position), half);
    }

    /// <summary>Everything that decides how an item looks on screen.</summary>
    private static int Signature(GameRuntime runtime, SceneItem item)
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

    private static int Look(Transform t) => HashCode.Combine(t.Position, t.LossyScale, t.AngleZ, AnimatorPop.Of(t));

    /// <summary>A rough count of the screen pixels an item paints, clipped to the screen.</summary>
    private float Area(GameRuntime runtime, SceneItem item)
    {
        float screen = map.ScreenArea;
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
                float h = t.FontSize * MathF.Abs(t.Transform.LossyScale.Y) * map.PixelsPerUnit;
                if (!map.OnScreen(map.ToWindow(t.Transform.Position), new Vector2(t.Text.Length * h, h))) return 0f;
                return MathF.Min(screen, t.Text.Length * h * h);
            default:
                return 0f;
        }
    }

    private float SpriteArea(Transform t, Vector2 size, string sprite)
    {
        var scale = t.LossyScale;
        float reach = atlas.ReachOf(sprite);
        float ppu = map.PixelsPerUnit;
        var half = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * (0.5f * reach * ppu);
        if (!map.OnScreen(map.ToWindow(t.Position), new Vector2(half.Length()))) return 0f;
        return MathF.Abs(size.X * scale.X * size.Y * scale.Y) * ppu * ppu * reach * reach;
    }
}
