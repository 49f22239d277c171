using System.Numerics;
using Raylib_cs;
using Twinglow.Engine;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop.Drawing;

/// <summary>
/// Draws a soft ring round the focused object (moved by keys, the gamepad or the hovering mouse) and shows a
/// hand cursor while the mouse is over something a click would press.
/// </summary>
public sealed class FocusRing
{
    // Round buttons stand close together on the level panels.
    private const float CirclePaddingUnits = 0.12f;
    // Outside the frame a card draws round itself (the arcade card's reaches 0.15 out), so the ring never hides in it.
    private const float BoxPaddingUnits = 0.2f;
    // The same corner on every size of button, close to the corners of the game's button faces.
    private const float CornerUnits = 0.45f;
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
                var half = (box.HalfExtents + new Vector2(BoxPaddingUnits)) * pixelsPerUnit;
                var rect = new Rectangle(centre.X - half.X, centre.Y - half.Y, half.X * 2f, half.Y * 2f);
                float roundness = MathF.Min(1f, 2f * CornerUnits * pixelsPerUnit / MathF.Max(1f, 2f * MathF.Min(half.X, half.Y)));
                Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 8, thickness, color);
                break;
            }
            case CircleCollider2D circle:
            {
                var centre = Window(view, camera, circle.WorldCenter);
                float radius = (circle.WorldRadius + CirclePaddingUnits) * pixelsPerUnit;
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
