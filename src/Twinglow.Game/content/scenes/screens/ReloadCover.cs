using System.Numerics;
using Twinglow.Engine;
using static Twinglow.Game.Content.Kit;
using static Twinglow.Game.Content.ScreenKit;
using L = Twinglow.Game.Content.FlowLayout;

namespace Twinglow.Game.Content;

/// <summary>The cover that hides the view while a run restarts or the next level loads.</summary>
public static class ReloadCover
{
    public static Animator Build(GameObject camera)
    {
        var cover = Place(camera, "Reload Screen", Vector2.Zero);
        // The sprite only lends the cover its colour; the "Reload" motion draws it while it plays.
        Sprite(cover, SpriteNames.Cover, L.ViewSize, FlowPalette.Ink, L.ReloadOrder).Enabled = false;
        return cover.AddComponent<Animator>();
    }
}
