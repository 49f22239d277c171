namespace Twinglow.Engine;

public sealed class FixedClock(DateOnly today) : IClock
{
    public DateOnly Today { get; set; } = today;
}
