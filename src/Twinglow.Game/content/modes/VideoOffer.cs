namespace Twinglow.Game.Content;

/// <summary>What a mode offers for watching a video after a run, and how its screen words the offer.</summary>
public sealed record VideoOffer(string ScreenName, string Title, string ButtonName, string TextName, float TextTop, string[] Lines)
{
    /// <summary>Whether the screen shows the score the video would keep going.</summary>
    public bool ShowsScore { get; init; }

    /// <summary>
    /// Whether the screen has "Menu" as well. A continue offer has not settled the run yet (record, coins, the
    /// game over count come with the game-over screen), so leaving from it would lose them: it only declines.
    /// </summary>
    public bool OffersMenu { get; init; } = true;
}
