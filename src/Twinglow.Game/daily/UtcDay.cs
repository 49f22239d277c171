namespace Twinglow.Game.Daily;

/// <summary>The date in UTC: the day the daily course and the records are kept by, the same everywhere at once.</summary>
public static class UtcDay
{
    public static DateOnly Today(IClock clock) => DateOnly.FromDateTime(clock.Now.UtcDateTime);
}
