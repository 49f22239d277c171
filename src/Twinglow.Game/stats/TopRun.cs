namespace Twinglow.Game.Stats;

/// <summary>One of the best arcade runs: its score, its UTC date (yyyy-MM-dd) and the replay file kept of it, if any.</summary>
public readonly record struct TopRun(int Score, string Date, string Replay);
