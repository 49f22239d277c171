namespace Twinglow.Game.Content;

/// <summary>The lines the end screens draw from; each fits one line of the end-screen panel.</summary>
public static class Phrases
{
    public static readonly string[] GameOver =
    [
        "So close! Try again",
        "Shake it off!",
        "Keep on glowing",
        "Almost had it!",
        "Breathe, then tap",
        "The next run is yours",
        "Stay bright!",
        "Practice pays off",
        "Don't dim now!",
        "One more go?",
        "Legends always return",
        "Getting brighter!",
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
