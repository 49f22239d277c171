namespace Twinglow.Game.Content;

/// <summary>The lines the end screens draw from.</summary>
public static class Phrases
{
    public static readonly string[] GameOver =
    [
        "So close! Try again",
        "Shake it off and shine",
        "Every glow starts somewhere",
        "Almost had it!",
        "Tap, breathe, try again",
        "The next run is yours",
        "Keep your colours bright",
        "Practice makes perfect",
        "Don't dim now!",
        "One more go?",
        "Bulbs break, legends return",
        "You're getting brighter",
    ];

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
