using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineColor = Twinglow.Engine.Color;

namespace Twinglow.Desktop.Drawing;

/// <summary>
/// The camera's background as a gentle vertical gradient with a slowly twinkling starfield that drifts
/// at a fraction of the camera's speed, so climbing feels like depth.
/// </summary>
public sealed class Backdrop(SpriteAtlas atlas) : IDisposable
{
    /// <summary>
    /// Paints the interpolated colour alone. The gradient covers the whole screen every frame; without the
    /// default shader's texture read and without blending, a software renderer spends a fraction on it.
    /// </summary>
    private const string PlainColour = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader plain = Raylib.LoadShaderFromMemory(null, PlainColour);

    private const float TileWidth = 12f, TileHeight = 18f, Parallax = 0.35f;

    private readonly (Vector2 position, float size, float phase)[] stars = MakeStars();

    private static (Vector2, float, float)[] MakeStars()
    {
        var random = new Random(2024);
        var result = new (Vector2, float, float)[70];
        for (int i = 0; i < result.Length; i++)
        {
            var position = new Vector2((float)random.NextDouble() * TileWidth, (float)random.NextDouble() * TileHeight);
            result[i] = (position, 0.05f + 0.12f * (float)Math.Pow(random.NextDouble(), 3), (float)random.NextDouble() * 6.28f);
        }
        return result;
    }

    /// <summary>
    /// The twinkle's clock, in steps of a quarter of a second: too fine to see on so slow a twinkle, and it
    /// lets a still screen keep its drawn backdrop between the steps.
    /// </summary>
    public static float TwinkleTime(double seconds) => (float)(Math.Floor(seconds * 4.0) / 4.0);

    /// <summary>
    /// The gradient and the stars seen from <paramref name="camera"/>; <paramref name="worldShift"/> is how far the
    /// world has been moved (GameRuntime.WorldShift), taken back out so the stars do not jump when it moves.
    /// </summary>
    public void Draw(Viewport view, EngineColor background, Vector3 camera, Vector3 worldShift, float pixelsPerUnit, float time)
    {
        var top = SceneDrawer.ToRaylib(Mix(background, new EngineColor(0.22f, 0.2f, 0.42f, 1f), 0.22f));
        var bottom = SceneDrawer.ToRaylib(Mix(background, new EngineColor(0f, 0f, 0f, 1f), 0.35f));
        DrawGradient(view, top, bottom);

        float halfW = view.Width * 0.5f / pixelsPerUnit, halfH = view.Height * 0.5f / pixelsPerUnit;
        var origin = new Vector2(camera.X, camera.Y) * Parallax - ShiftParallax(worldShift);
        foreach (var (position, size, phase) in stars)
        {
            for (float ox = -TileWidth; ox <= TileWidth; ox += TileWidth)
            {
                // Wrap each star into the tile around the view so the field never runs out.
                float x = Wrap(position.X - origin.X, TileWidth) - TileWidth * 0.5f + ox;
                float y = Wrap(position.Y - origin.Y, TileHeight) - TileHeight * 0.5f;
                if (MathF.Abs(x) > halfW + 0.2f || MathF.Abs(y) > halfH + 0.2f) continue;
                float twinkle = 0.55f + 0.45f * MathF.Sin(time * 1.3f + phase);
                var centre = new Vector2(view.X + view.Width * 0.5f + x * pixelsPerUnit, view.Y + view.Height * 0.5f - y * pixelsPerUnit);
                atlas.DrawParticle("dots", centre, size * 2.4f * pixelsPerUnit, new Color((byte)255, (byte)250, (byte)235, (byte)(150 * twinkle)));
            }
        }
    }

    private void DrawGradient(Viewport view, Color top, Color bottom)
    {
        if (top.A < 255 || bottom.A < 255)
        {
            Raylib.DrawRectangleGradientV(view.X, view.Y, view.Width, view.Height, top, bottom);
            return;
        }
        // Opaque: what lies beneath does not show, so blending it in would change nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(plain);
        Raylib.DrawRectangleGradientV(view.X, view.Y, view.Width, view.Height, top, bottom);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Raylib.UnloadShader(plain);

    /// <summary>The drift the world's shift stands for, within one tile and worked out in doubles, as it only grows.</summary>
    private static Vector2 ShiftParallax(Vector3 shift) =>
        new((float)(shift.X * (double)Parallax % TileWidth), (float)(shift.Y * (double)Parallax % TileHeight));

    private static float Wrap(float v, float period) => ((v % period) + period) % period;

    private static EngineColor Mix(EngineColor a, EngineColor b, float t) => EngineColor.Lerp(a, b, t);
}
