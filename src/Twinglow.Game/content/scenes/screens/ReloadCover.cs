using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>The cover that hides the view while a run restarts or the next level loads.</summary>
public sealed class ReloadCover : ScreenKit
{
    public static Animator Build(GameObject camera)
    {
        var cover = Place(camera, "Reload Screen", Vector2.Zero);
        // The sprite only lends the cover its colour; the "Reload" motion draws it while it plays.
        Sprite(cover, SpriteNames.Cover, FlowLayout.ViewSize, FlowPalette.Ink, FlowLayout.ReloadOrder).Enabled = false;
        return cover.AddComponent<Animator>();
    }
}
