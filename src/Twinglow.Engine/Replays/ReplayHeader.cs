namespace Twinglow.Engine;

/// <summary>
/// What a replay says about its run before the frames: the game version that recorded it, the mode and level,
/// the seed of the run's random numbers, the equipped skin, and the recorded outcome.
/// </summary>
public sealed record ReplayHeader(string GameVersion, string Mode, int Level, int Seed, string Skin, ReplayOutcome Outcome);
