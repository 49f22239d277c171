using System.Numerics;
using Raylib_cs;
using Twinglow.Engine;

namespace Twinglow.Desktop;

/// <summary>
/// Turns the mouse and keyboard into the game's fingers and keys: the left button is finger 0, Left/A and
/// Right/D hold fingers 1 and 2 at the quarter points. A press released within one frame still holds its
/// finger for that frame, so even the quickest tap is seen.
/// </summary>
public sealed class InputFeed
{
    public void Feed(InputState input, Viewport view)
    {
        var mouse = view.ToGame(Raylib.GetMousePosition());
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.SetFinger(0, mouseDown, mouse);

        var middle = view.Height * 0.5f;
        input.SetFinger(1, Held(KeyboardKey.Left, KeyboardKey.A), new Vector2(view.Width * 0.25f, middle));
        input.SetFinger(2, Held(KeyboardKey.Right, KeyboardKey.D), new Vector2(view.Width * 0.75f, middle));

        FeedKey(input, Key.Escape, KeyboardKey.Escape);
        FeedKey(input, Key.Space, KeyboardKey.Space);
    }

    /// <summary>F11 or Alt+Enter.</summary>
    public static bool FullscreenToggled() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    private static bool Held(KeyboardKey a, KeyboardKey b) =>
        Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) || Raylib.IsKeyPressed(a) || Raylib.IsKeyPressed(b);

    private static void FeedKey(InputState input, Key key, KeyboardKey raylibKey)
    {
        input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        if (Raylib.IsKeyPressed(raylibKey)) input.PressKey(key);
    }
}
