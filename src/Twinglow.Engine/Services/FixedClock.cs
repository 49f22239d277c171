namespace Twinglow.Engine;

/// <summary>A clock that shows the date it is given; tests move it.</summary>
public sealed class FixedClock(DateOnly today) : IClock
{
    /// <summary>The date shown.</summary>
    public DateOnly Today { get; set; } = today;
}
