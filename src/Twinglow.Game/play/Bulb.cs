namespace Twinglow.Game.Play;

/// <summary>A chapters bulb.</summary>
public sealed class Bulb : BulbBase<ChaptersMode>;
