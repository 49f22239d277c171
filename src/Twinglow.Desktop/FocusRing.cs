using System.Numerics;
using Raylib_cs;
using Twinglow.Engine;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop;

/// <summary>
/// Draws a soft ring round the focused object (moved by keys, the gamepad or the hovering mouse) and shows a
/// hand cursor while the mouse is over something a click would press.
/// </summary>
public sealed class FocusRing
{
    private const float PaddingUnits = 0.12f;
    // Close to the corners of the game's button faces.
    private const float Roundness = 0.6f;
    private bool handShown;

    public void Draw(GameRuntime runtime, Viewport view)
    {
        ShowCursor(runtime.Focus.Hovered is not null);
        if (runtime.Focus.Focused is not { } focused || runtime.MainCamera is not { } camera) return;
        float pixelsPerUnit = view.Height / (2f * MathF.Max(0.01f, camera.OrthographicSize));
        float pulse = 0.75f + 0.25f * MathF.Sin((float)runtime.Time.Time * 5f);
        var color = new Color((byte)255, (byte)208, (byte)64, (byte)(255 * pulse));
        float thickness = MathF.Max(3f, view.Height / 240f);
        var collider = focused.GetComponent<Collider2D>();
        switch (collider)
        {
            case BoxCollider2D box:
            {
                var centre = Window(view, camera, box.WorldCenter);
                var half = (box.HalfExtents + new Vector2(PaddingUnits)) * pixelsPerUnit;
                var rect = new Rectangle(centre.X - half.X, centre.Y - half.Y, half.X * 2f, half.Y * 2f);
                Raylib.DrawRectangleRoundedLinesEx(rect, Roundness, 8, thickness, color);
                break;
            }
            case CircleCollider2D circle:
            {
                var centre = Window(view, camera, circle.WorldCenter);
                float radius = (circle.WorldRadius + PaddingUnits) * pixelsPerUnit;
                Raylib.DrawRing(centre, radius, radius + thickness, 0f, 360f, 48, color);
                break;
            }
        }
    }

    private static Vector2 Window(Viewport view, Camera camera, Vector2 world) =>
        view.ToWindow(camera.WorldToScreen(new Vector3(world, 0f)));

    private void ShowCursor(bool hand)
    {
        if (hand == handShown) return;
        handShown = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
