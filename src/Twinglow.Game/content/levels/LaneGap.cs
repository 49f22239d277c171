namespace Twinglow.Game.Content.Levels;

/// <summary>
/// The time a bulb has between one contact in its lane and the next, met at row <paramref name="Row"/>
/// (the row count for the finish line).
/// </summary>
public readonly record struct LaneGap(int Row, Lane Lane, float Seconds);
