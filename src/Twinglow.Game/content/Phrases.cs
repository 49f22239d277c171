namespace Twinglow.Game.Content;

/// <summary>
/// The lines the end screens draw from, one list per situation, each line short enough for one line of the panel.
/// A line is drawn at random, so every line of a list must be true of every result it can be drawn for: a loss at
/// the first wall, a score of 0 or a record run.
/// </summary>
public static class Phrases
{
    /// <summary>Any lost run, however short; nothing that claims it came close or got better.</summary>
    public static readonly string[] GameOver =
    [
        "Shake it off!",
        "Keep on glowing",
        "Breathe, then tap",
        "The next run is yours",
        "Stay bright!",
        "Practice pays off",
        "Don't dim now!",
        "One more go?",
        "Legends always return",
        "Tap, match, repeat",
        "Every glow restarts",
        "Watch the colours",
    ];

    /// <summary>An arcade game that beat the record; nothing that sounds like a defeat.</summary>
    public static readonly string[] NewBest =
    [
        "Brightest run yet!",
        "You outshone yourself!",
        "Record smashed!",
        "Higher than ever!",
        "Shine on, champion!",
        "Raising the bar!",
        "That's a record!",
        "Top of the glow chart!",
        "A new high shine!",
        "Glowing legend!",
    ];

    /// <summary>Any completed level, first time or again.</summary>
    public static readonly string[] LevelCompleted =
    [
        "Brilliant!",
        "You're glowing!",
        "Dazzling run!",
        "Bright as ever!",
        "Flawless colours!",
        "Shining star!",
        "Lit it up!",
        "Pure radiance!",
        "Sparkling work!",
        "What a glow-up!",
        "Too bright to stop!",
        "Electric!",
    ];
}
