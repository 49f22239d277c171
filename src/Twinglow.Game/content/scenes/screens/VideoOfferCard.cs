using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Flow;

namespace Twinglow.Game.Content;

/// <summary>
/// The screen that offers a video after a run, worded by the mode's offer, with what is at stake (the coins it would
/// add, or the score it would keep going and the record to beat): watch it, or no thanks.
/// </summary>
public sealed class VideoOfferCard : ScreenKit
{
    public static GameObject Build(GameObject camera, VideoOffer offer, EndButtons buttons, out TextLabel? score, out TextLabel? coins)
    {
        // Without "Menu" the offer needs no room under its buttons.
        var screen = offer.OffersMenu ? EndScreen(camera, offer.ScreenName, offer.Title) : Screen(camera, offer.ScreenName, offer.Title);
        buttons.VideoScreen = screen;
        score = coins = null;
        if (offer.ShowsScore)
        {
            score = ScreenText(screen, "Continue Score", new Vector2(0f, FlowLayout.ContinueScoreY), "0", FlowLayout.ScoreSize, Color.White);
            var record = screen.AddComponent<RecordToBeat>();
            record.Line = ScreenText(screen, "Continue Record", new Vector2(0f, FlowLayout.ContinueRecordY), "Best 0", FlowLayout.PhraseSize, FlowPalette.Gold);
        }
        else
        {
            // What the video would add: the coins of the level once more.
            coins = Coins(screen, "Video Offer Coins", FlowLayout.OfferCoinsY);
            ScreenText(screen, "Video Offer Plus", new Vector2(FlowLayout.OfferPlusX, FlowLayout.OfferCoinsY), "+", FlowLayout.CoinsSize, FlowPalette.Gold);
        }
        OfferText(screen, offer.TextName, offer.TextTop, offer.Lines);
        buttons.Add(screen, offer.ButtonName, FlowLayout.EndButtonY + FlowLayout.ButtonStep, SpriteNames.IconVideo, "Watch a video", FlowPalette.Primary);
        buttons.Add(screen, ObjectNames.NoButton, FlowLayout.EndButtonY, SpriteNames.IconClose, "No thanks", FlowPalette.Secondary);
        if (offer.OffersMenu) AddMenuButton(screen, buttons);
        return screen;
    }
}
