using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Twinglow.Desktop.Drawing;

/// <summary>
/// A strip across the top of the game's screen while progress cannot be saved, so the player learns it
/// before anything is lost rather than at the next start.
/// </summary>
public sealed class SaveProblemBanner(FontSet fonts)
{
    private const string Title = "Progress cannot be saved";
    private static readonly Color Strip = new((byte)120, (byte)22, (byte)28, (byte)230);
    private static readonly Color Text = new((byte)255, (byte)240, (byte)240, (byte)255);

    /// <summary>Draws the strip when <paramref name="problem"/> is set; draws nothing otherwise.</summary>
    public void Draw(string? problem, Viewport view)
    {
        if (problem is null) return;
        int height = Math.Max(34, view.Height / 18);
        Raylib.DrawRectangle(view.X, view.Y, view.Width, height, Strip);
        float centre = view.X + view.Width * 0.5f;
        float title = height * 0.27f;
        fonts.Draw(Title, new Vector2(centre, view.Y + height * 0.32f), title, 0f, 1, Text);
        // Long reasons shrink to fit the width; a capital of this font is about as wide as it is tall.
        float reason = MathF.Min(title * 0.8f, view.Width * 0.94f / MathF.Max(1, problem.Length) * 1.15f);
        fonts.Draw(problem, new Vector2(centre, view.Y + height * 0.72f), reason, 0f, 1, Text);
    }
}
