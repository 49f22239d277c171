namespace Twinglow.Game.Content;

/// <summary>What a mode offers for watching a video after a run, and how its screen words the offer.</summary>
public sealed record VideoOffer(string ScreenName, string Title, string ButtonName, string TextName, float TextTop, string[] Lines)
{
    /// <summary>Whether the screen shows the score the video would keep going.</summary>
    public bool ShowsScore { get; init; }
}
