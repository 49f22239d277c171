using System.Numerics;
using Raylib_cs;
using Twinglow.Game.Content;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop.Art;

/// <summary>
/// The game's icon: the default bulb, lit in its start-screen colour, glowing on a dark rounded button. Drawn
/// with the sprite atlas on the graphics card, so it needs an open window (a hidden one will do).
/// </summary>
public static class WindowIcon
{
    /// <summary>Sizes handed to the window manager, which picks the nearest for title bar and task switcher.</summary>
    private static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    /// <summary>The bulb body's diameter as a share of the icon; its halo reaches nearly to the tile's edge.</summary>
    private const float BulbShare = 0.56f;

    /// <summary>The tile's side as a share of the icon, leaving a margin for its soft shadow.</summary>
    private const float TileShare = 0.92f;

    private static readonly Color Tile = new((byte)30, (byte)33, (byte)56, (byte)255);

    /// <summary>Gives the open window the icon in every size it might show.</summary>
    public static unsafe void Apply(SpriteAtlas atlas)
    {
        // macOS windows have no icons of their own (GLFW only warns); the Dock shows the program's.
        if (OperatingSystem.IsMacOS()) return;
        var images = Render(atlas, WindowSizes);
        try
        {
            fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }

    /// <summary>Draws the icon at each size as straight-alpha RGBA images; the caller unloads them.</summary>
    public static Image[] Render(SpriteAtlas atlas, ReadOnlySpan<int> sizes)
    {
        var glow = SceneDrawer.ToRaylib(MenuContent.MenuBulbColors[0][1]);
        var images = new Image[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
            images[i] = RenderOne(atlas, sizes[i], glow);
        return images;
    }

    private static Image RenderOne(SpriteAtlas atlas, int size, Color glow)
    {
        var target = Raylib.LoadRenderTexture(size, size);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Blank);
            // Colour blends as usual but coverage adds up, so the transparent target ends up with the right
            // alpha (and premultiplied colour, undone below).
            Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            var centre = new Vector2(size * 0.5f);
            atlas.Draw(SpriteNames.Button, centre, new Vector2(size * TileShare), 0f, Tile, size);
            atlas.Draw(SpriteNames.BulbDefault, centre, new Vector2(size * BulbShare), 0f, glow, size);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render targets are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            Unpremultiply(image);
            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static unsafe void Unpremultiply(Image image)
    {
        var data = (byte*)image.Data;
        for (int i = 0; i < image.Width * image.Height; i++)
        {
            var px = data + i * 4;
            int a = px[3];
            if (a == 0 || a == 255) continue;
            for (int c = 0; c < 3; c++) px[c] = (byte)Math.Min(255, (px[c] * 255 + a / 2) / a);
        }
    }
}
