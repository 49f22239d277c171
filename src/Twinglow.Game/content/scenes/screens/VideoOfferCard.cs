using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content;

/// <summary>The screen that offers a video after a run, worded by the mode's offer: watch it, or no thanks.</summary>
public sealed class VideoOfferCard : ScreenKit
{
    public static GameObject Build(GameObject camera, VideoOffer offer, EndButtons buttons, out TextLabel? score)
    {
        var screen = EndScreen(camera, offer.ScreenName, offer.Title);
        buttons.VideoScreen = screen;
        score = offer.ShowsScore
            ? ScreenText(screen, "Continue Score", new Vector2(0f, FlowLayout.ContinueScoreY), "0", FlowLayout.ScoreSize, Color.White)
            : null;
        OfferText(screen, offer.TextName, offer.TextTop, offer.Lines);
        buttons.Add(screen, offer.ButtonName, FlowLayout.EndButtonY + FlowLayout.ButtonStep, SpriteNames.IconVideo, "Watch a video", FlowPalette.Primary);
        buttons.Add(screen, ObjectNames.NoButton, FlowLayout.EndButtonY, SpriteNames.IconClose, "No thanks", FlowPalette.Secondary);
        if (offer.OffersMenu) AddMenuButton(screen, buttons);
        return screen;
    }
}
