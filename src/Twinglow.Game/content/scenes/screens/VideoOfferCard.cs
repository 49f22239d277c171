using System.Numerics;
using Twinglow.Engine;
using static Twinglow.Game.Content.ScreenKit;
using L = Twinglow.Game.Content.FlowLayout;
using P = Twinglow.Game.Content.FlowPalette;

namespace Twinglow.Game.Content;

/// <summary>The screen that offers a video after a run, worded by the mode's offer: watch it, or no thanks.</summary>
public static class VideoOfferCard
{
    public static GameObject Build(GameObject camera, VideoOffer offer, EndButtons buttons, out TextLabel? score)
    {
        var screen = Screen(camera, offer.ScreenName, offer.Title);
        buttons.VideoScreen = screen;
        score = offer.ShowsScore
            ? ScreenText(screen, "Continue Score", new Vector2(0f, L.ContinueScoreY), "0", L.ScoreSize, Color.White)
            : null;
        OfferText(screen, offer.TextName, offer.TextTop, offer.Lines);
        buttons.Add(screen, offer.ButtonName, L.EndButtonY + L.ButtonStep, SpriteNames.IconVideo, "Watch a video", P.Primary);
        buttons.Add(screen, ObjectNames.NoButton, L.EndButtonY, SpriteNames.IconClose, "No thanks", P.Secondary);
        return screen;
    }
}
