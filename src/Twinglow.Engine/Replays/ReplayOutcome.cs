namespace Twinglow.Engine;

/// <summary>How a recorded run ended, as the game reported it: its outcome text, score, coins and length in frames.</summary>
public sealed record ReplayOutcome(string Result, int Score, int Coins, int Frames);
